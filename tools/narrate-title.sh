#!/usr/bin/env bash
# Renders the title's spoken line to a small mono WAV committed with the content.
# The game never runs a speech engine: run this by hand after changing the line, then commit the file.
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
out="$here/src/Game/content/frontend/audio/title_narration.wav"
line="Floppy... Wicket... Brawl!"
command -v espeak-ng >/dev/null || { echo "espeak-ng is not installed (apt-get install espeak-ng)" >&2; exit 1; }
tmp="$(mktemp --suffix=.wav)"
trap 'rm -f "$tmp"' EXIT
# a brisk, bright announcer: English voice with a little extra pitch and range
espeak-ng -v en-gb+m3 -s 150 -p 62 -a 180 -g 2 -w "$tmp" "$line"
if command -v sox >/dev/null; then
    sox "$tmp" -c 1 -b 16 "$out" rate 22050 gain -n -1
else
    cp "$tmp" "$out"
fi
echo "wrote $out ($(stat -c %s "$out") bytes)"
