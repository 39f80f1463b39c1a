#!/bin/sh
# Paints the game's icon at the sizes Windows shows and packs them into ravindle.ico beside this script, which the
# Windows build embeds in ravindle.exe. Run again whenever the painted icon changes.
# Needs a built game (dotnet build) and icotool (Debian's icoutils).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
game="$here/../../src/Ravindle.Desktop/bin/Debug/net10.0/Ravindle.Desktop.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
for size in 16 24 32 48 64 256; do
  dotnet "$game" --write-icon "$work/$size.png" --icon-size "$size"
done
icotool -c -o "$here/ravindle.ico" "$work/16.png" "$work/24.png" "$work/32.png" "$work/48.png" "$work/64.png" -r "$work/256.png"
