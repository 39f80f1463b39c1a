#!/bin/sh
# Makes ravindle-<version>-win-x64.zip: the Windows folder players get, a windowed ravindle.exe with its icon and the
# runtime inside, no debugging files.
#   packaging/windows/make.sh [PUBLISHED [OUT]]
# PUBLISHED is a `dotnet publish -c Release -r win-x64 src/Ravindle.Desktop` folder (made here when not given),
# OUT the folder the zip goes to (the current one by default). Needs zip.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
project="$here/../../src/Ravindle.Desktop"
out=$(cd "${2:-.}" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ -n "${1:-}" ]; then
  published=$(cd "$1" && pwd)
else
  published="$work/publish"
  dotnet publish -c Release -r win-x64 "$project" -o "$published" -v quiet -nologo >&2
fi
[ -f "$published/ravindle.exe" ] || { echo "make.sh: no ravindle.exe in $published" >&2; exit 1; }
# The Windows program cannot run here to say its version: the project file, where it is written, does.
version=$(dotnet msbuild "$project" -getProperty:Version)
stray=$(cd "$published" && find . -name '*.pdb' -o -name 'createdump*' -o -name '*msquic*' -o -name 'mscordbi*')
[ -z "$stray" ] || { echo "make.sh: files players need not have: $stray" >&2; exit 1; }
mkdir "$work/ravindle-$version"
cp -R "$published/." "$work/ravindle-$version/"
zip="$out/ravindle-$version-win-x64.zip"
rm -f "$zip"
(cd "$work" && zip -qr9 "$zip" "ravindle-$version")
echo "$zip"
