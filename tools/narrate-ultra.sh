#!/usr/bin/env bash
# Speaks ultra cricket's narrated lines of the English string bank (the chapters, the crowns, the quips and
# the tales of the green) into small mono WAVs beside the ultra content: src/Game/content/ultra/voice/<KEY>.wav.
# Needs espeak-ng (and sox to trim and level); the game only reads the files.
# Run it again after changing a line and commit the result.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
bank="$root/src/Game/content/strings/English.cs"
out="$root/src/Game/content/ultra/voice"
command -v espeak-ng >/dev/null || { echo "espeak-ng is not installed (apt-get install espeak-ng)" >&2; exit 1; }
mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
pattern='ULTRA_((STORY|PLUGIN|TIED|END)_[0-9]_[AB]|TROPHY_STORY_[0-9]|CROWN_(ONE|TIED|WIN)_[0-9]|(DECIDER|BOWLING|CLOSING)_QUIP_[0-9]|(BREAK|TEA)_TALE_[0-9](_MORE)?)'
# a warm storyteller, unhurried; a line break in the subtitle is a pause in the voice
grep -oE "\{ \"$pattern\", \"[^\"]*\" \}" "$bank" | while IFS= read -r entry; do
    key="$(sed -E 's/^\{ "([A-Z0-9_]+)".*/\1/' <<<"$entry")"
    text="$(sed -E 's/^\{ "[A-Z0-9_]+", "(.*)" \}$/\1/; s/\\n/, /g' <<<"$entry")"
    # the text goes in on standard input, never through the shell
    printf '%s' "$text" | espeak-ng -v en-gb+m7 -p 38 -s 148 -a 170 -g 3 -w "$tmp/raw.wav" --stdin
    if command -v sox >/dev/null; then sox "$tmp/raw.wav" -c 1 -b 16 "$out/$key.wav" gain -3 rate 16000 silence 1 0.02 0.5% reverse silence 1 0.05 0.5% reverse gain -n -1
    else cp "$tmp/raw.wav" "$out/$key.wav"; fi
    echo "wrote $out/$key.wav"
done
