#!/bin/sh
# Installs Ravindle for one user, or takes it away again:
#   ./install.sh              into ~/.local (PREFIX=DIR ./install.sh for another place)
#   ./install.sh --uninstall  removes what an install put there; records, settings and logs stay
# The game then starts from the desktop's menu, or as ~/.local/bin/ravindle.
set -eu
prefix=${PREFIX:-$HOME/.local}
here=$(cd "$(dirname "$0")" && pwd)
sizes="16 22 24 32 48 64 128 256 512"
metainfo=org.ravindle.Ravindle.metainfo.xml

refresh() {
  # The menus and the icon theme notice the change at once where these tools are installed; later otherwise.
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$prefix/share/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" 2>/dev/null || true
}

uninstall() {
  rm -rf "$prefix/lib/ravindle" "$prefix/share/doc/ravindle"
  rm -f "$prefix/bin/ravindle" "$prefix/share/applications/ravindle.desktop" "$prefix/share/metainfo/$metainfo" \
    "$prefix/share/man/man6/ravindle.6.gz"
  for size in $sizes; do rm -f "$prefix/share/icons/hicolor/${size}x${size}/apps/ravindle.png"; done
}

case "${1:-}" in
  --uninstall)
    uninstall
    refresh
    echo "Ravindle is removed from $prefix; your records and settings are still in ~/.local/share/ravindle and ~/.config/ravindle."
    exit 0 ;;
  "") ;;
  *) echo "usage: $0 [--uninstall]" >&2; exit 2 ;;
esac

[ -x "$here/lib/ravindle/ravindle" ] || { echo "install.sh: run me from the unpacked tarball" >&2; exit 1; }
# An older install goes first, so none of its files outlive it.
uninstall
mkdir -p "$prefix/lib" "$prefix/bin" "$prefix/share"
cp -R "$here/lib/ravindle" "$prefix/lib/ravindle"
cp -R "$here/share/." "$prefix/share/"
cp "$here/install.sh" "$prefix/lib/ravindle/install.sh"
printf '#!/bin/sh\nexec "%s/lib/ravindle/ravindle" "$@"\n' "$prefix" > "$prefix/bin/ravindle"
chmod 0755 "$prefix/bin/ravindle"
# The menu runs the launcher by its full path: ~/.local/bin is not on every PATH.
sed -i "s|^Exec=.*|Exec=\"$prefix/bin/ravindle\"|" "$prefix/share/applications/ravindle.desktop"
refresh
echo "Ravindle is installed in $prefix: start it from the menu or as $prefix/bin/ravindle."
echo "To remove it: $prefix/lib/ravindle/install.sh --uninstall"
