#!/bin/sh
# Lays the published game out as an installed tree under PREFIX (usr for the .deb, a folder the tarball's install
# script copies into ~/.local): the program in lib/ravindle, its desktop entry, icons in the hicolor theme from 16 to
# 512 pixels (painted by the game itself), the AppStream metainfo, the man page and the licences.
#   lay-out.sh PUBLISHED PREFIX EXEC
# PUBLISHED is a `dotnet publish -c Release` folder; EXEC is what the desktop entry runs.
set -eu
published=$1 prefix=$2 exec=$3
here=$(cd "$(dirname "$0")" && pwd)
[ -x "$published/ravindle" ] || { echo "lay-out: no published game in $published (dotnet publish -c Release src/Ravindle.Desktop)" >&2; exit 1; }

install -d "$prefix/lib/ravindle"
install -m 0755 "$published/ravindle" "$prefix/lib/ravindle/ravindle"
# Symbols are of no use to players and a third of the library's size.
install -m 0644 "$published/libraylib.so" "$prefix/lib/ravindle/libraylib.so"
strip --strip-unneeded --remove-section=.comment --remove-section=.note "$prefix/lib/ravindle/libraylib.so"
cp -R "$published/content" "$published/Fonts" "$published/art" "$prefix/lib/ravindle/"

install -d "$prefix/share/applications"
sed -e "s|^Exec=.*|Exec=$exec|" -e "s|^Icon=.*|Icon=ravindle|" "$here/../../src/Ravindle.Desktop/Packaging/ravindle.desktop" \
  > "$prefix/share/applications/ravindle.desktop"
for size in 16 22 24 32 48 64 128 256 512; do
  install -d "$prefix/share/icons/hicolor/${size}x${size}/apps"
  "$published/ravindle" --write-icon "$prefix/share/icons/hicolor/${size}x${size}/apps/ravindle.png" --icon-size "$size"
done
install -D -m 0644 "$here/org.ravindle.Ravindle.metainfo.xml" "$prefix/share/metainfo/org.ravindle.Ravindle.metainfo.xml"
install -d "$prefix/share/man/man6"
gzip -9n < "$here/ravindle.6" > "$prefix/share/man/man6/ravindle.6.gz"
install -D -m 0644 "$published/THIRD-PARTY-NOTICES" "$prefix/share/doc/ravindle/THIRD-PARTY-NOTICES"
install -m 0644 "$published/LICENSE" "$prefix/share/doc/ravindle/LICENSE"

# Files readable by all, folders and programs runnable by all, whatever the umask of the build.
find "$prefix" -type d -exec chmod 0755 {} +
find "$prefix" -type f ! -name ravindle -exec chmod 0644 {} +
