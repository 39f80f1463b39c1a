#!/bin/sh
# Makes the .deb and the tarball from a published folder and checks them as a packager and a player would: lintian,
# desktop-file-validate and appstreamcli on what they install (each skipped, saying so, where it is not installed),
# the Flatpak manifest's shape, then the tarball installed into a scratch home, the game started headless from
# there, and uninstalled again.
#   packaging/check.sh PUBLISHED
# Prints one line per check; exits 1 when any failed.
set -u
here=$(cd "$(dirname "$0")" && pwd)
published=$(cd "$1" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
failed=0
pass() { echo "packaging: $1"; }
fail() { echo "packaging: FAILED: $1"; failed=1; }

stray=$(cd "$published" && find . -name '*.pdb' -o -name '*.dbg')
[ -z "$stray" ] && pass "the published folder holds no debugging symbols" || fail "debugging symbols in the published folder: $stray"
for file in LICENSE THIRD-PARTY-NOTICES; do
  [ -s "$published/$file" ] && pass "$file is in the published folder" || fail "no $file in the published folder"
done

if deb=$("$here/deb/make.sh" "$published" "$work" 2>"$work/deb.log"); then
  pass "made $(basename "$deb")"
  mkdir "$work/deb-root" && dpkg-deb -x "$deb" "$work/deb-root"
  if command -v lintian >/dev/null 2>&1; then
    lintian --fail-on error "$deb" >"$work/lintian.log" 2>&1 && pass "lintian finds no error in the .deb" \
      || { cat "$work/lintian.log"; fail "lintian finds errors in the .deb"; }
  else
    echo "packaging: lintian is not installed; the .deb's lint is skipped"
  fi
else
  cat "$work/deb.log"
  fail "packaging/deb/make.sh"
fi

if tarball=$("$here/tarball/make.sh" "$published" "$work" 2>"$work/tarball.log"); then
  pass "made $(basename "$tarball")"
else
  cat "$work/tarball.log"
  fail "packaging/tarball/make.sh"
fi

if [ -d "$work/deb-root" ]; then
  if command -v desktop-file-validate >/dev/null 2>&1; then
    desktop-file-validate "$work/deb-root/usr/share/applications/ravindle.desktop" && pass "desktop-file-validate passes the desktop entry" \
      || fail "desktop-file-validate refuses the desktop entry"
  else
    echo "packaging: desktop-file-validate is not installed; the desktop entry's check is skipped"
  fi
  if command -v appstreamcli >/dev/null 2>&1; then
    appstreamcli validate --no-net "$work"/deb-root/usr/share/metainfo/*.metainfo.xml >"$work/appstream.log" 2>&1 \
      && pass "appstreamcli passes the metainfo" || { cat "$work/appstream.log"; fail "appstreamcli refuses the metainfo"; }
  else
    echo "packaging: appstreamcli is not installed; the metainfo's check is skipped"
  fi
fi

if python3 -c 'import yaml' 2>/dev/null; then
  python3 "$here/flatpak/check.py" && pass "the Flatpak manifest reads and names the metainfo and the desktop entry" \
    || fail "the Flatpak manifest"
else
  echo "packaging: python3 with yaml is not installed; the Flatpak manifest's check is skipped"
fi

# A player's install: into a home of its own, started from there, then taken away again.
if [ -n "${tarball:-}" ]; then
  home="$work/home"
  mkdir -p "$home" "$work/unpacked"
  tar -C "$work/unpacked" -xzf "$tarball"
  if HOME=$home "$work"/unpacked/ravindle-*/install.sh >/dev/null \
    && env -u RAVINDLE_DATA_DIR -u XDG_DATA_HOME -u XDG_CONFIG_HOME -u XDG_STATE_HOME HOME="$home" \
      "$home/.local/bin/ravindle" --headless --frames 60 >/dev/null \
    && [ -f "$home/.local/share/ravindle/prefs.json" ] && [ -f "$home/.local/state/ravindle/ravindle.log" ]; then
    pass "the tarball installs into ~/.local and the game starts from there, its log in ~/.local/state/ravindle"
  else
    fail "the tarball's install, or the game started from it"
  fi
  HOME=$home "$home/.local/lib/ravindle/install.sh" --uninstall >/dev/null
  left=$(cd "$home/.local" && find . -type f -path '*ravindle*' ! -path './share/ravindle/*' ! -path './state/ravindle/*')
  [ -z "$left" ] && pass "install.sh --uninstall removes the game and leaves the player's records" || fail "left after uninstalling: $left"
fi

exit "$failed"
