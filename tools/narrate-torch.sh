#!/usr/bin/env bash
# Speaks the torch ceremony's narration lines of the English string bank into small mono WAVs beside the
# olympic content: src/Game/content/olympics/voice/<KEY>.wav. Needs espeak-ng; the game only reads the files.
# Run it again after changing a line and commit the result.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
bank="$root/src/Game/content/strings/English.cs"
out="$root/src/Game/content/olympics/voice"
command -v espeak-ng >/dev/null || { echo "espeak-ng is not installed" >&2; exit 1; }
mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
# a slow, grand stadium announcer
grep -oE '\{ "TORCH_NARRATION_[A-Z0-9_]+", "[^"]*" \}' "$bank" | while IFS= read -r entry; do
    key="$(sed -E 's/^\{ "([A-Z0-9_]+)".*/\1/' <<<"$entry")"
    text="$(sed -E 's/^\{ "[A-Z0-9_]+", "(.*)" \}$/\1/' <<<"$entry")"
    # the text goes in on standard input, never through the shell
    printf '%s' "$text" | espeak-ng -v en-gb-x-rp -p 40 -s 140 -a 170 -g 4 -w "$tmp/raw.wav" --stdin
    if command -v sox >/dev/null; then sox "$tmp/raw.wav" -c 1 -b 16 "$out/$key.wav" rate 22050 gain -n -1
    else cp "$tmp/raw.wav" "$out/$key.wav"; fi
    echo "wrote $out/$key.wav"
done
