#!/usr/bin/env python3
"""The stage audit: for every stage in play order, its shortest safe way and that way's time at full speed, the
reference run (its shipped replay, played on the stage) against the time available, how close that run comes to
every hazard and which moving hazards' paths it crosses, the coins off its way, and any alternative replays
(content/replays/SCENE-alt*.json) scored against it.
Run from the repository's root: python3 tools/stages/audit.py [--json | --check]
  (no option)  the table, one row a stage
  --json       everything measured, for tests and tools
  --check      one line per broken rule below, and a non-zero exit when there is any
"""
import glob
import json
import math
import os
import sys

from replayrun import TIME_PICKUP, play
from shortestway import shortest_way
from stagekit import FPS
from stagemodel import CONTENT, Stage, play_order, read_json

# What --check holds the stages to; tighten them as the stages grow. Stage numbers count from 1, as players do.
# What the camera shows, in units.
VIEW = (16, 10)

RULES = {
    # No stage from this one on is finished by its shortest safe way in under these seconds.
    "shortest_way": {"from_stage": 4, "at_least_seconds": 6.0},
    # The reference run uses at least this share of the time available (countdown and the clocks it takes).
    "time_used": [{"from_stage": 9, "at_least": 0.40}, {"from_world": 4, "at_least": 0.55}],
    # So many stages whose reference run crosses a moving hazard's path.
    "stages_crossing_moving_hazards": 8,
    # So many alternative replays in all.
    "alternative_replays": 6,
    # So many stages with a secret: a coin or clock the reference run leaves and never has in view.
    "stages_with_secrets": 10,
}


def audit_stage(number, world, scene):
    stage = Stage(scene)
    way = shortest_way(stage)
    main, path = run_report(stage, read_json(os.path.join(CONTENT, "replays", scene + ".json")))
    alternatives = {os.path.basename(name)[:-5]: run_report(stage, read_json(name))[0]
                    for name in sorted(glob.glob(os.path.join(CONTENT, "replays", scene + "-alt*.json")))}
    return {
        "stage": number, "world": world, "scene": scene, "countdown": stage.countdown,
        "shortest": None if way is None else {
            "seconds": round(way[0], 2), "length": round(way[1], 2), "visits": way[3],
            "points": [[round(x, 2), round(y, 2)] for x, y in way[2]]},
        "reference": main,
        "passes": passes(stage, path),
        "secrets": secrets(stage, main, path),
        "alternatives": alternatives,
    }


def run_report(stage, track):
    run = play(stage, track)
    report = {"finished": run.finish_frame is not None, "death": run.death and {"frame": run.death[0], "by": run.death[1]},
              "knock": run.knock and {"frame": run.knock[0], "by": run.knock[1]},
              "coins": run.coins, "clocks": run.clocks, "rescues": run.rescues}
    if run.finish_frame is not None:
        available = stage.countdown + TIME_PICKUP * len(run.clocks)
        report.update({"frames": run.finish_frame, "seconds": round(run.finish_frame / FPS, 2),
                       "available": available, "used": round(run.finish_frame / FPS / available, 3),
                       "seconds_left": run.seconds_left(stage.countdown), "score": run.score(stage.countdown)})
    return report, run.path


def passes(stage, path):
    """The closest the run's ball comes to each hazard, edge to edge (0 when it touches or crosses the hazard)."""
    def nearest(gap):
        return round(max(min(gap(x, y) for x, y in path) - stage.radius, 0), 2)

    static = {p.top: nearest(p.gap) for p in stage.deadly}
    moving = {f"{h.kind} '{h.id}'": nearest(h.gap) for h in stage.moving}
    return {"static": static, "moving": moving, "crossed": sorted(k for k, v in moving.items() if v == 0)}


def secrets(stage, main, path):
    """Coins and clocks the run leaves that never come into the camera's view along its way: the view is 16 × 10
    units round the ball, resting on the floor's middle along a side no larger than the view."""
    x0, y0, x1, y1 = stage.bounds
    half_w, half_h = VIEW[0] / 2, VIEW[1] / 2

    def seen(p):
        reach = 0.3  # a pickup shows once its edge is in view
        for x, y in path:
            cx = (x0 + x1) / 2 if x1 - x0 <= VIEW[0] else x
            cy = (y0 + y1) / 2 if y1 - y0 <= VIEW[1] else y
            if abs(p.x - cx) < half_w + reach and abs(p.y - cy) < half_h + reach:
                return True
        return False

    taken = set(main["coins"]) | set(main["clocks"])
    return sorted(p.top for kind in ("coins", "clocks") for p in stage.pickups[kind]
                  if p.top not in taken and not seen(p))


def audit():
    return [audit_stage(number, world, scene) for number, (world, scene) in
            enumerate(((w + 1, s) for w, scenes in enumerate(play_order()) for s in scenes), start=1)]


def broken(stages):
    """One line per broken rule."""
    out = []
    for s in stages:
        name = f"stage {s['stage']} ({s['scene']})"
        ref = s["reference"]
        for label, run in [("reference run", ref)] + [(f"alternative {n}", a) for n, a in s["alternatives"].items()]:
            if run["death"]:
                out.append(f"{name}: the {label} dies on frame {run['death']['frame']} at '{run['death']['by']}'")
            elif run["knock"]:
                out.append(f"{name}: the {label} is knocked by '{run['knock']['by']}' on frame {run['knock']['frame']}")
            elif not run["finished"]:
                out.append(f"{name}: the {label} never reaches the finish")
            elif run["seconds_left"] <= 0:
                out.append(f"{name}: the {label} finishes after the time runs out")
        if s["shortest"] is None:
            out.append(f"{name}: no safe way reaches the finish")
            continue
        rule = RULES["shortest_way"]
        if s["stage"] >= rule["from_stage"] and s["shortest"]["seconds"] < rule["at_least_seconds"]:
            out.append(f"{name}: the shortest way takes {s['shortest']['seconds']} s, under {rule['at_least_seconds']} s")
        for rule in RULES["time_used"]:
            if s["stage"] >= rule.get("from_stage", 0) and s["world"] >= rule.get("from_world", 0) \
                    and ref["finished"] and ref["used"] < rule["at_least"]:
                out.append(f"{name}: the reference run uses {ref['used']:.0%} of the time, under {rule['at_least']:.0%}")
    totals = [("stages_crossing_moving_hazards", sum(1 for s in stages if s["passes"]["crossed"]),
               "stages whose reference run crosses a moving hazard's path"),
              ("alternative_replays", sum(len(s["alternatives"]) for s in stages), "alternative replays"),
              ("stages_with_secrets", sum(1 for s in stages if s["secrets"]), "stages with secrets")]
    out += [f"{count} {what}, under {RULES[key]}" for key, count, what in totals if count < RULES[key]]
    return out


def table(stages):
    head = ["#", "scene", "shortest s", "run s", "of s", "used", "closest static", "closest moving", "crosses",
            "secrets", "alternatives"]
    rows = [head]
    for s in stages:
        ref, p = s["reference"], s["passes"]
        closest_static = min(p["static"].items(), key=lambda kv: kv[1], default=None)
        closest_moving = min(p["moving"].items(), key=lambda kv: kv[1], default=None)
        alts = ", ".join(f"{n} {a.get('score', 'unfinished')} vs {ref.get('score')}" for n, a in s["alternatives"].items())
        rows.append([str(s["stage"]), s["scene"], str(s["shortest"]["seconds"]) if s["shortest"] else "none",
                     str(ref.get("seconds", "-")), str(ref.get("available", "-")),
                     f"{ref['used']:.0%}" if ref["finished"] else "-",
                     f"{closest_static[0]} {closest_static[1]}" if closest_static else "-",
                     f"{closest_moving[0]} {closest_moving[1]}" if closest_moving else "-",
                     ", ".join(p["crossed"]) or "-", str(len(s["secrets"])), alts or "-"])
    return "\n".join("| " + " | ".join(row) + " |" + ("\n|" + "---|" * len(head) if i == 0 else "")
                     for i, row in enumerate(rows))


def main(args):
    stages = audit()
    if "--json" in args:
        print(json.dumps({"rules": RULES, "stages": stages, "broken": broken(stages)}, indent=1))
    elif "--check" in args:
        lines = broken(stages)
        print("\n".join(lines) if lines else f"stage audit: all {len(stages)} stages keep the rules")
        return 1 if lines else 0
    else:
        print(table(stages))
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
