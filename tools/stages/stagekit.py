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


def marker(oid, x, y, trigger=False):
    """An empty point a hazard heads for; eye monsters need it to carry a small trigger."""
    o = {"id": oid, "name": oid, "position": [x, y]}
    if trigger:
        o["components"] = [{"type": "CircleCollider", "Radius": 0.2, "IsTrigger": True}]
    return o


def patrol(template, oid, script, at, ends, keys=("target1", "target2"), trigger=False, **settings):
    """A hazard at `at` going between the points `ends`, named to its script's fields `keys`."""
    points = [marker(f"{oid} end {i + 1}", x, y, trigger) for i, (x, y) in enumerate(ends)]
    settings.update({k: p["id"] for k, p in zip(keys, points)})
    return points + [place(template, oid, at[0], at[1], set={"": {script: settings}})]


def barrier(oid, switch_at, posts):
    """A barrier switch and its posts, the first post holding the edge that closes the way across all of them."""
    (px, py), (qx, qy) = posts[0], posts[-1]
    edge = [[0, 0], [round(qx - px, 3), round(qy - py, 3)]]
    ids = [f"{oid} post {i + 1}" for i in range(len(posts))]
    out = [place("barrier", ids[0], px, py, components=[{"type": "EdgeCollider", "Points": edge}])]
    out += [place("barrier", pid, x, y) for pid, (x, y) in zip(ids[1:], posts[1:])]
    return out + [place("barrier switch", oid, *switch_at, set={"": {"Button2Script": {"obstacles": ids}}})]


def switches(oid, door, *points):
    """Door switches that open `door` once every one of them is pressed."""
    ids = [f"{oid} {i + 1}" for i in range(len(points))]
    return [place("door switch", sid, x, y, set={"": {"button": {"door": door, "doors": ids}}})
            for sid, (x, y) in zip(ids, points)]


def bombs(oid, x, y, to, wait):
    """A bomb column sweeping from (x, y) to `to` and back, turned round by a "Respawn" trigger on its target."""
    end = marker(oid + " end", *to)
    turn = {"id": oid + " turn", "name": oid + " turn", "tag": "Respawn", "position": list(to),
            "components": [{"type": "BoxCollider", "Size": [0.6, 1], "IsTrigger": True}]}
    return [end, turn, place("bomb group", oid, x, y, set={"": {"BombsScript": {"target": end["id"], "timeToLaunch": wait}}})]
