#!/usr/bin/env bash
# Speaks every commentary line of the English string bank into a small mono WAV beside the commentary
# content: src/Game/content/commentary/voice/<KEY>.wav. Needs espeak-ng (apt-get install espeak-ng) and
# python3. The game only reads the WAV files; run this again after changing a line and commit the result.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
bank="$root/src/Game/content/strings/English.cs"
out="$root/src/Game/content/commentary/voice"
command -v espeak-ng >/dev/null || { echo "espeak-ng is not installed" >&2; exit 1; }
mkdir -p "$out"
tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT

# two commentators in the box: the lead calls the play, his partner has the second line of each bank
voices=(en-gb en-gb-x-rp en-gb-scotland)
count=0
# { "COMMENT_KEY", "text" },  (texts hold no escaped quotes)
grep -oE '\{ "COMMENT_[A-Z0-9_]+", "[^"]*" \}' "$bank" | while IFS= read -r entry; do
    key="$(sed -E 's/^\{ "([A-Z0-9_]+)".*/\1/' <<<"$entry")"
    text="$(sed -E 's/^\{ "[A-Z0-9_]+", "(.*)" \}$/\1/' <<<"$entry")"
    n="${key##*_}"
    voice="${voices[$(( (n - 1) % ${#voices[@]} ))]}"
    pitch=45; speed=165
    # the big moments are called higher and faster
    case "$key" in
        *HIT_SIX*|*TEAM_WON*|*KNIGHTED*|*INTERRUPT*|*KNOCKED_OUT*|*HEAD_SHOT*|*MORE_RUNS1*) pitch=68; speed=180 ;;
        *TEA_TIME*|*RAIN*|*GENERAL_1*|*GENERAL_2*|*GENERAL_3*|*STATUS*) pitch=38; speed=150 ;;
    esac
    # the text goes in on standard input, never through the shell
    printf '%s' "$text" | espeak-ng -v "$voice" -p "$pitch" -s "$speed" -w "$tmp/raw.wav" --stdin
    python3 - "$tmp/raw.wav" "$out/$key.wav" <<'PY'
import struct, sys, wave
# halve the rate (22050 to 11025 Hz) with a two-tap average, keep 16-bit mono, trim the silent tail
with wave.open(sys.argv[1]) as w:
    assert w.getnchannels() == 1 and w.getsampwidth() == 2
    rate, frames = w.getframerate(), w.readframes(w.getnframes())
s = struct.unpack('<%dh' % (len(frames) // 2), frames)
half = [(s[i] + s[i + 1]) // 2 for i in range(0, len(s) - 1, 2)]
end = len(half)
while end > 0 and abs(half[end - 1]) < 64: end -= 1
half = half[:min(len(half), end + rate // 40)]
with wave.open(sys.argv[2], 'wb') as o:
    o.setnchannels(1); o.setsampwidth(2); o.setframerate(rate // 2)
    o.writeframes(struct.pack('<%dh' % len(half), *half))
PY
    count=$((count + 1))
done
echo "rendered into $out"
