"""The pieces every stage generator shares: walls, placed templates, holes, coins, and the stage writer that
turns a description into a scene and its replay track (content/scenes, content/replays).
"""
import json
import math
import os

SPEED = 4.0
FPS = 60
R = 0.26  # the ball's radius and a hair: where its middle stops against a wall
ROOT = os.path.join(os.path.dirname(__file__), "..", "..")

# What the camera shows past a stage's walls, per world (the floor colours of the art direction).
WORLDS = {1: {"background": "#8FD16A"}, 2: {"background": "#F2D49B"}, 3: {"background": "#BFE6F5"}, 4: {"background": "#8C6FC2"}}


def wall(wid, x0, y0, x1, y1, world=1):
    size = [round(x1 - x0, 3), round(y1 - y0, 3)]
    return {
        "id": wid, "position": [round((x0 + x1) / 2, 3), round((y0 + y1) / 2, 3)],
        "components": [{"type": "BoxCollider", "Size": size},
                       {"type": "Sprite", "Picture": f"wall-world-{world}", "Size": size, "SortingOrder": 10}],
    }


def place(template, oid, x, y, **extra):
    o = {"id": oid, "template": template, "position": [x, y]}
    o.update(extra)
    return o


def hole(oid, x, y, sign=False):
    """A hole ringed by the scare and the calm that follows it."""
    out = [place("hole", oid, x, y),
           place("danger area", oid + " danger", x, y, set={"": {"BoxCollider": {"Size": [2, 2]}}}),
           place("no danger area", oid + " calm", x, y, set={"": {"EdgeCollider": {
               "Points": [[-1.5, -1.5], [1.5, -1.5], [1.5, 1.5], [-1.5, 1.5], [-1.5, -1.5]]}}})]
    if sign:
        out.append(place("danger sign", oid + " sign", x, y + 1.2))
    return out


def stage(scene, number, about, w, h, inner, things, start, route, time, rescues=0, door=None, ledge=None, world=1):
    """Writes a stage scene and its replay: walls round a w × h floor, inner walls, the pieces, the ball at start,
    the HUD; the replay holds the stick from waypoint to waypoint (a third number adds frames to that leg)."""
    look = WORLDS[world]
    x0, x1, y0, y1 = -w / 2, w / 2, -h / 2, h / 2
    objects = [{"id": "floor", "components": [{"type": "Sprite", "Picture": f"floor-world-{world}", "Size": [w, h]}]},
               wall("wall south", x0 - 1, y0 - 1, x1 + 1, y0, world),
               wall("wall north", x0 - 1, y1, x1 + 1, y1 + 1, world),
               wall("wall west", x0 - 1, y0, x0, y1, world),
               wall("wall east", x1, y0, x1 + 1, y1, world)]
    objects += [wall(f"wall {i + 1}", *box, world=world) for i, box in enumerate(inner)]
    for t in things:
        objects += t if isinstance(t, list) else [t]
    ball = {"joy": "hud/joyContainer", "scoreImage": "hud/panel", "coinText": "hud/coins",
            "watch_video": "hud/watch video", "replayButton": "hud/replay", "ballToSave": rescues}
    if door:
        ball["door"] = door
    if ledge:
        ball["groundLimit"] = ledge + "/edge"
    objects.append({"id": "ball", "template": "red ball", "position": list(start), "set": {"": {"ballC": ball}}})
    objects.append({"id": "camera", "name": "Main Camera", "position": [start[0], start[1], -100],
                    "components": [{"type": "Camera", "Height": 10, "Aspect": 1.6, "Background": look["background"]},
                                   {"type": "cameraC", "target": "ball"}]})
    objects.append({"id": "bg", "name": "bg", "components": [
        {"type": "SoundSource", "Clip": f"music-world-{world}", "Loop": True, "PlayOnEnable": True, "Volume": 0.4,
         "Enabled": False}]})
    hud = {
        "back": {"Button": {"OnClick": [{"object": "ball", "component": "ballC", "method": "toMenu"}]}},
        "replay": {"Button": {"OnClick": [{"object": "ball", "component": "ballC", "method": "replay"}]}},
        "reward": {"Button": {"OnClick": [{"object": "ball", "component": "ballC", "method": "showVideoRewarded"}]}},
        "watch video": {"Button": {"OnClick": [{"object": "ball", "component": "ballC", "method": "showVideoRewarded"}]}},
        "timer": {"countDown": {"time": time}, "Label": {"Text": str(time)}},
        "balls saved": {"RichLabel": {"Text": f"0/{rescues}"}},
    }
    objects.append({"id": "hud", "template": "stage-hud", "set": hud})
    text = "{\n  // " + about + "\n  \"objects\": [\n" + ",\n".join(
        "    " + json.dumps(o, separators=(", ", ": ")) for o in objects) + "\n  ]\n}\n"
    with open(os.path.join(ROOT, "content", "scenes", scene + ".json"), "w") as f:
        f.write(text)

    steps = [{"frames": 30}]
    here = start
    for point in route:
        pad = 8
        if len(point) == 3:
            pad = point[2]
        dx, dy = point[0] - here[0], point[1] - here[1]
        dist = math.hypot(dx, dy)
        steps.append({"frames": math.ceil(dist / SPEED * FPS) + pad,
                      "stick": [round(dx / dist, 4), round(dy / dist, 4)]})
        here = point[:2]
    steps.append({"frames": 5})
    track = {"scene": scene, "records": {"PlayLevel": number, "SOUND_ON": "true"}, "steps": steps}
    with open(os.path.join(ROOT, "content", "replays", scene + ".json"), "w") as f:
        f.write("{\n  \"scene\": " + json.dumps(scene) + ",\n  \"records\": " + json.dumps(track["records"])
                + ",\n  \"steps\": [\n" + ",\n".join("    " + json.dumps(s) for s in steps) + "\n  ]\n}\n")


def coins(prefix, *points):
    return [place("coin", f"{prefix} {i + 1}", x, y) for i, (x, y) in enumerate(points)]


def mark(oid, x, y, trigger=False):
    """An empty point a hazard heads for; trigger=True gives it the small trigger an eye monster notices."""
    o = {"id": oid, "name": oid, "position": [x, y]}
    if trigger:
        o["components"] = [{"type": "CircleCollider", "Radius": 0.2, "IsTrigger": True}]
    return o


def patrol(template, script, oid, a, b, **settings):
    """A creature going to and fro between a and b, starting halfway (a rolling ball or a spider)."""
    ends = [mark(oid + " end 1", *a), mark(oid + " end 2", *b)]
    settings.update({"target1": oid + " end 1", "target2": oid + " end 2"})
    return ends + [place(template, oid, (a[0] + b[0]) / 2, (a[1] + b[1]) / 2, set={"": {script: settings}})]


def roller(oid, a, b):
    return patrol("rolling ball", "blackBall", oid, a, b)


def spider(oid, a, b):
    return patrol("spider", "SpiderScript", oid, a, b)


def eye_monster(oid, p1, p2, p3):
    """An eye monster round three stops, starting at the first; it drops flames a little below its way."""
    stops = [mark(f"{oid} stop {i + 1}", *p, trigger=True) for i, p in enumerate((p1, p2, p3))]
    return stops + [place("eye monster", oid, *p1, set={"": {"EyeMonsterScript": {
        "position1": oid + " stop 1", "position2": oid + " stop 2", "position3": oid + " stop 3"}}})]


def door_switches(door, *points):
    """Door switches that together open door: the door opens once every one of them is pressed."""
    ids = [f"{door} switch {i + 1}" for i in range(len(points))]
    return [place("door switch", sid, x, y, set={"": {"button": {"door": door, "doors": ids}}})
            for sid, (x, y) in zip(ids, points)]


def barrier(oid, switch, start, end, posts=3):
    """A barrier of posts from start to end (a straight gap), and the switch at switch that spins it away."""
    (sx, sy), (ex, ey) = start, end
    ids = [f"{oid} post {i + 1}" for i in range(posts)]
    out = []
    for i, pid in enumerate(ids):
        k = (i + 0.5) / posts
        out.append(place("barrier", pid, round(sx + (ex - sx) * k, 3), round(sy + (ey - sy) * k, 3)))
    first = out[0]["position"]
    out[0]["components"] = [{"type": "EdgeCollider", "Points": [
        [round(sx - first[0], 3), round(sy - first[1], 3)], [round(ex - first[0], 3), round(ey - first[1], 3)]]}]
    out.append(place("barrier switch", oid + " switch", *switch, set={"": {"Button2Script": {"obstacles": ids}}}))
    return out
