"""Checks the Flatpak manifest where flatpak-builder cannot run (no runtime can be fetched offline): that it is
YAML of the shape flatpak-builder reads, that every local source it names exists, and that it installs the desktop
entry and the AppStream metainfo under the names the app id asks for."""
import pathlib
import sys

import yaml

here = pathlib.Path(__file__).resolve().parent
manifest = yaml.safe_load((here / "org.ravindle.Ravindle.yml").read_text(encoding="utf-8"))
problems = []
app_id = manifest.get("app-id", "")
for key in ("app-id", "runtime", "runtime-version", "sdk", "command", "modules", "finish-args"):
    if key not in manifest:
        problems.append(f"no '{key}'")
for module in manifest.get("modules", []):
    for source in module.get("sources", []):
        if source.get("type") in ("dir", "file") and not (here / source["path"]).exists() and "bin/Release" not in source["path"]:
            problems.append(f"source {source['path']} does not exist")
layout = (here / "../linux/lay-out.sh").read_text(encoding="utf-8")
metainfo = here / f"../linux/{app_id}.metainfo.xml"
if not metainfo.exists():
    problems.append(f"no metainfo named after the app id ({metainfo.name})")
elif f"<id>{app_id}</id>" not in metainfo.read_text(encoding="utf-8"):
    problems.append(f"{metainfo.name} does not carry the id {app_id}")
if metainfo.name not in layout or "share/applications/ravindle.desktop" not in layout:
    problems.append("lay-out.sh does not install the metainfo and the desktop entry the manifest renames")
if manifest.get("rename-desktop-file") != "ravindle.desktop" or manifest.get("rename-icon") != "ravindle":
    problems.append("the desktop entry and the icon must be renamed to the app id from ravindle.desktop and ravindle")
for problem in problems:
    print(f"flatpak manifest: {problem}", file=sys.stderr)
sys.exit(1 if problems else 0)
