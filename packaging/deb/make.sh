#!/bin/sh
# Makes ravindle_<version>_amd64.deb from a `dotnet publish -c Release src/Ravindle.Desktop` folder:
#   packaging/deb/make.sh [PUBLISHED [OUT]]
# PUBLISHED defaults to the folder that command makes, OUT to the current folder. Needs dpkg-deb, strip and gzip.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
published=$(cd "${1:-$here/../../src/Ravindle.Desktop/bin/Release/net10.0/linux-x64/publish}" && pwd)
out=$(cd "${2:-.}" && pwd)
version=$("$published/ravindle" --version | cut -d' ' -f2)

# The release notes must know the release: the changelog and the metainfo are written by hand.
changelog_version=$(sed -n '1s/^ravindle (\([^)]*\)).*/\1/p' "$here/changelog")
[ "$changelog_version" = "$version" ] || { echo "make.sh: packaging/deb/changelog starts at $changelog_version, the game is $version" >&2; exit 1; }
grep -q "<release version=\"$version\"" "$here/../linux/org.ravindle.Ravindle.metainfo.xml" \
  || { echo "make.sh: packaging/linux/org.ravindle.Ravindle.metainfo.xml has no release $version" >&2; exit 1; }

root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT
chmod 0755 "$root"
"$here/../linux/lay-out.sh" "$published" "$root/usr" ravindle
install -d "$root/usr/games"
cat > "$root/usr/games/ravindle" <<'LAUNCHER'
#!/bin/sh
exec /usr/lib/ravindle/ravindle "$@"
LAUNCHER
chmod 0755 "$root/usr/games/ravindle"
# Debian ships the very same Quicksand files: the game reads those.
for font in "$root"/usr/lib/ravindle/Fonts/*.ttf; do
  ln -sf "../../../share/fonts/truetype/quicksand/$(basename "$font")" "$font"
done
# Debian keeps the licences in copyright and wants the changelog compressed.
rm "$root/usr/share/doc/ravindle/LICENSE"
install -m 0644 "$here/copyright" "$root/usr/share/doc/ravindle/copyright"
gzip -9n < "$here/changelog" > "$root/usr/share/doc/ravindle/changelog.gz"
chmod 0644 "$root/usr/share/doc/ravindle/changelog.gz"

install -d "$root/DEBIAN"
size=$(du -sk --exclude=DEBIAN "$root" | cut -f1)
sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$size/" "$here/control" > "$root/DEBIAN/control"
deb="$out/ravindle_${version}_amd64.deb"
dpkg-deb --root-owner-group -Zxz --build "$root" "$deb" >/dev/null
echo "$deb"
