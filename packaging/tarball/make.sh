#!/bin/sh
# Makes ravindle-<version>-linux-x64.tar.gz from a `dotnet publish -c Release src/Ravindle.Desktop` folder: the game
# laid out as installed, with install.sh, which installs it for one user into ~/.local (and --uninstall removes it).
#   packaging/tarball/make.sh [PUBLISHED [OUT]]
# PUBLISHED defaults to the folder that command makes, OUT to the current folder.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
published=$(cd "${1:-$here/../../src/Ravindle.Desktop/bin/Release/net10.0/linux-x64/publish}" && pwd)
out=$(cd "${2:-.}" && pwd)
version=$("$published/ravindle" --version | cut -d' ' -f2)
name="ravindle-$version"

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
"$here/../linux/lay-out.sh" "$published" "$work/$name" ravindle
install -m 0755 "$here/install.sh" "$work/$name/install.sh"
install -m 0644 "$published/LICENSE" "$published/THIRD-PARTY-NOTICES" "$work/$name/"
tarball="$out/$name-linux-x64.tar.gz"
tar -C "$work" --owner=0 --group=0 --numeric-owner -czf "$tarball" "$name"
echo "$tarball"
