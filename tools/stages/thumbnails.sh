#!/usr/bin/env bash
# Renders a 320-pixel thumbnail of every stage scene into docs/stages/: the whole stage one second in, no UI.
# Needs a display (under Xvfb: DISPLAY=:N). Run from the repository's root.
set -euo pipefail
dotnet build src/Ravindle.Desktop -v q >/dev/null
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
mkdir -p docs/stages
for scene in $(grep -o '"level[0-9]-[0-9]"' src/Ravindle.Game/catalogue/HandleStages.cs | tr -d '"' | sort -u); do
  [ -f "content/scenes/$scene.json" ] || continue
  dotnet src/Ravindle.Desktop/bin/Debug/net10.0/Ravindle.Desktop.dll --data-dir "$data" --mute --scene "$scene" \
    --overview --frames 60 --screenshot "docs/stages/$scene.png" --screenshot-width 320 >/dev/null
  echo "docs/stages/$scene.png"
done
