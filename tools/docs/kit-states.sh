#!/usr/bin/env bash
# Paints docs/kit-states.png, the art notes' sheet of the kit's states (src/Game/Demo/KitStatesSheet.cs): the
# screenshot tour's "kit-states" step alone, in a 540 x 960 window under a virtual display. The same build paints
# the same bytes; the script fails when the picture is 300 KB or more.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
WUXIA_TOUR_STEPS=kit-states WUXIA_DATA_DIR="$out/data" \
    xvfb-run -a -s "-screen 0 1024x1280x24" scripts/run-game.sh --tour "$out/shots"
cp "$out/shots/kit-states.png" docs/kit-states.png
size=$(stat -c %s docs/kit-states.png)
echo "docs/kit-states.png: $size bytes"
[ "$size" -lt 300000 ]
