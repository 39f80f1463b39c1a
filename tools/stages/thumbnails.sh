#!/usr/bin/env bash
# Renders every stage scene, whole, one second in and without UI, into content/pictures/back/ at 400×250: the stage
# select's cards frame these pictures. Run it after changing a stage. Needs a display (under Xvfb: DISPLAY=:N).
# Run from the repository's root.
set -euo pipefail
dotnet build src/Ravindle.Desktop -v q >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
out=content/pictures/back
mkdir -p "$out"
for scene in $(grep -o '"level[0-9]-[0-9]"' src/Ravindle.Game/catalogue/StageCatalogue.cs | tr -d '"' | sort -u); do
  [ -f "content/scenes/$scene.json" ] || continue
  dotnet src/Ravindle.Desktop/bin/Debug/net10.0/Ravindle.Desktop.dll --data-dir "$data" --mute --scene "$scene" \
    --overview --frames 60 --screenshot "$out/$scene.png" --screenshot-width 400 >/dev/null
  echo "$out/$scene.png"
done
