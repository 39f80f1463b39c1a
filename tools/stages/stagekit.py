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

# What the camera clears to, per world: the wall colour, so that past the surround the walls seem to go on.
WORLDS = {1: {"background": "#B07A4A"}, 2: {"background": "#9A8F86"}, 3: {"background": "#6F7C8C"}, 4: {"background": "#4A3B5C"}}
# Road templates and their tiles. Road gaps and slopes are painted for the factory, where they come from.
ROADS = {"road 6": 6, "road 10": 10}
FACTORY = 3
# How far a pad's or a sign's middle stays from every wall: half its picture, so no wall is drawn over a finish, a
# checkpoint or a danger sign.
PADS = {"finish": 0.8, "checkpoint": 0.5, "danger sign": 0.4}
# A checkpoint beside the wall a route follows: clear of it, and still under the ball rolling along it.
CHECKPOINT = PADS["checkpoint"]
# How far the surround reaches past the outer walls: more than the camera ever shows, as it follows the ball
# right up to a wall (half the view is 8 × 5 units).
SURROUND = (9, 6)


def wall(wid, x0, y0, x1, y1, world=1, solid=True):
    """A wall over the box (x0, y0)–(x1, y1); solid=False draws it without a collider (the surround)."""
    size = [round(x1 - x0, 3), round(y1 - y0, 3)]
    looks = [{"type": "Sprite", "Picture": f"wall-world-{world}", "Size": size, "SortingOrder": 10}]
    return {"id": wid, "position": [round((x0 + x1) / 2, 3), round((y0 + y1) / 2, 3)],
            "components": ([{"type": "BoxCollider", "Size": size}] if solid else []) + looks}


def slab(wid, x, y, length, thickness, angle, world=1):
    """A straight wall length long and thickness thick, its middle at (x, y), turned angle degrees counter-clockwise."""
    o = wall(wid, x - length / 2, y - thickness / 2, x + length / 2, y + thickness / 2, world)
    o["rotation"] = angle
    return o


def round_wall(wid, x, y, radius, world=1):
    """A round wall: a bush in the garden, a column in the ruins, a tank in the factory, a tower in the castle."""
    size = [round(2 * radius, 3)] * 2
    return {"id": wid, "position": [x, y], "components": [
        {"type": "CircleCollider", "Radius": radius},
        {"type": "Sprite", "Picture": f"round-wall-world-{world}", "Size": size, "SortingOrder": 10}]}


def inner_wall(wid, shape, world):
    """An inner wall from its description: a box (x0, y0, x1, y1), ("slab", x, y, length, thickness, angle) or
    ("round", x, y, radius)."""
    if shape[0] == "slab":
        return slab(wid, *shape[1:], world=world)
    if shape[0] == "round":
        return round_wall(wid, *shape[1:], world=world)
    return wall(wid, *shape, world=world)


def surround(x0, y0, x1, y1, world):
    """Wall drawn round the outer walls' box (x0, y0)–(x1, y1), so the view never shows bare background."""
    sx, sy = SURROUND
    return [wall("surround north", x0 - sx, y1, x1 + sx, y1 + sy, world, solid=False),
            wall("surround south", x0 - sx, y0 - sy, x1 + sx, y0, world, solid=False),
            wall("surround west", x0 - sx, y0, x0, y1, world, solid=False),
            wall("surround east", x1, y0, x1 + sx, y1, world, solid=False)]


def place(template, oid, x, y, **extra):
    o = {"id": oid, "template": template, "position": [x, y]}
    o.update(extra)
    return o


def hole(oid, x, y, sign=False):
    """A hole ringed by the scare and the calm that follows it; sign=True puts a danger sign above it, an (dx, dy)
    offset puts it there instead (beside a wall the sign would reach under)."""
    out = [place("hole", oid, x, y),
           place("danger area", oid + " danger", x, y, set={"": {"BoxCollider": {"Size": [2, 2]}}}),
           place("no danger area", oid + " calm", x, y, set={"": {"EdgeCollider": {
               "Points": [[-1.5, -1.5], [1.5, -1.5], [1.5, 1.5], [-1.5, 1.5], [-1.5, -1.5]]}}})]
    if sign:
        dx, dy = (0, 1.2) if sign is True else sign
        out.append(place("danger sign", oid + " sign", round(x + dx, 3), round(y + dy, 3)))
    return out


def castle_scenery(x0, y0, x1, y1):
    """The night castle's walls are hung with pennants and lit by braziers, in turn every four units along the north
    wall and a brazier every eight along the south one: pictures on the walls, nothing the ball meets."""
    out = []
    for i, x in enumerate(range(math.ceil(x0) + 2, math.floor(x1) - 1, 4)):
        if i % 2 == 0:
            out.append(brazier(f"brazier north {i // 2 + 1}", x, y1 + 0.5))
            out.append(brazier(f"brazier south {i // 2 + 1}", x, y0 - 0.5))
        else:
            out.append({"id": f"pennant {i // 2 + 1}", "position": [x, y1 + 0.5], "components": [
                {"type": "Sprite", "Picture": "pennant", "Size": [0.6, 1], "SortingOrder": 11}]})
    return out


def brazier(bid, x, y):
    return {"id": bid, "position": [x, y], "components": [
        {"type": "Sprite", "Picture": "brazier", "Size": [0.9, 0.9], "SortingOrder": 11},
        {"type": "Animator", "Controller": "brazier-flicker"}]}


# What stands on each world's walls besides the walls themselves.
SCENERY = {4: castle_scenery}


def clear_of_walls(scene, objects):
    """Fails when a finish or checkpoint pad or a danger sign would lie under a wall (walls are drawn over them)."""
    walls = [(o, c) for o in objects for c in o.get("components", [])
             if c["type"] in ("BoxCollider", "CircleCollider") and o["id"].startswith("wall")]
    for o in objects:
        reach = PADS.get(o.get("template"))
        if reach is None:
            continue
        x, y = o["position"][:2]
        for w, collider in walls:
            if gap(x, y, w, collider) < reach - 1e-6:
                wid = w["id"]
                raise ValueError(f"{scene}: the {o['template']} '{o['id']}' at ({x}, {y}) lies under {wid}")


def gap(x, y, w, collider):
    """How far the point (x, y) lies from a wall's collider, the wall turned by its rotation."""
    cx, cy = closest(x, y, w, collider)
    return math.hypot(x - cx, y - cy)


def closest(x, y, w, collider):
    """The point of an object's collider (box, circle or edge, turned by the object's rotation) nearest to (x, y);
    (x, y) itself when it lies inside."""
    wx, wy = w["position"][:2]
    turn = math.radians(w.get("rotation", 0))
    cos, sin = math.cos(turn), math.sin(turn)
    dx, dy = x - wx, y - wy
    lx, ly = dx * cos + dy * sin, -dx * sin + dy * cos
    if collider["type"] == "CircleCollider":
        radius, d = collider["Radius"], math.hypot(lx, ly)
        px, py = (lx, ly) if d <= radius else (lx * radius / d, ly * radius / d)
    elif collider["type"] == "EdgeCollider":
        px, py = min((nearest_on_segment(lx, ly, a, b) for a, b in zip(collider["Points"], collider["Points"][1:])),
                     key=lambda p: math.hypot(lx - p[0], ly - p[1]))
    else:
        ww, wh = collider["Size"]
        px, py = max(-ww / 2, min(ww / 2, lx)), max(-wh / 2, min(wh / 2, ly))
    return wx + px * cos - py * sin, wy + px * sin + py * cos


def nearest_on_segment(x, y, a, b):
    """The point of the segment a–b nearest to (x, y)."""
    (ax, ay), (bx, by) = a, b
    length = (bx - ax) ** 2 + (by - ay) ** 2
    k = 0 if length == 0 else max(0, min(1, ((x - ax) * (bx - ax) + (y - ay) * (by - ay)) / length))
    return ax + k * (bx - ax), ay + k * (by - ay)


def inside_floor(scene, objects, w, h):
    """Fails when a slanting wall would reach past the floor into the outer walls (its corners must lie on the floor)."""
    for o in objects:
        if "rotation" not in o or not o["id"].startswith("wall"):
            continue
        (cx, cy), (length, thick) = o["position"][:2], o["components"][0]["Size"]
        turn = math.radians(o["rotation"])
        for sx, sy in ((1, 1), (1, -1), (-1, 1), (-1, -1)):
            lx, ly = sx * length / 2, sy * thick / 2
            x, y = cx + lx * math.cos(turn) - ly * math.sin(turn), cy + lx * math.sin(turn) + ly * math.cos(turn)
            if abs(x) > w / 2 + 1e-6 or abs(y) > h / 2 + 1e-6:
                raise ValueError(f"{scene}: the slanting {o['id']} reaches past the floor at ({x:.2f}, {y:.2f})")


def switch_doors(objects):
    """A door that switches open wears the switch's plate, not the rescues' blue lock."""
    doors = {o["set"][""]["button"]["door"] for o in objects if o.get("template") == "door switch"}
    for o in objects:
        if o.get("template") == "door" and o["id"] in doors:
            o.setdefault("set", {}).setdefault("", {})["Sprite"] = {"Picture": "door-closed-switch"}


def world_look(objects, world):
    """Pieces shared by every world wear the world's own: the face of a ledge, the gaps of a road, a slope."""
    for o in objects:
        if o.get("template") == "ledge" and world != 1:
            o.setdefault("set", {}).update(
                {f"face{i}": {"Sprite": {"Picture": f"ledge-world-{world}"}} for i in range(1, 5)})
        elif o.get("template") == "slope" and world != FACTORY:
            o.setdefault("set", {}).setdefault("", {})["Sprite"] = {"Picture": f"slope-world-{world}"}
        elif o.get("template") in ROADS and world != FACTORY:
            o.setdefault("set", {}).update(
                {f"gap{i}": {"Sprite": {"Picture": f"road-gap-world-{world}"}} for i in range(ROADS[o["template"]])})


def stage(scene, number, about, w, h, inner, things, start, route, time, rescues=0, door=None, ledge=None, world=1,
          alt=None):
    """Writes a stage scene and its replay: walls round a w × h floor, inner walls, the pieces, the ball at start,
    the HUD; the replay holds the stick from waypoint to waypoint (a third number adds frames to that leg, a fourth
    slows its pace; the same waypoint twice waits). alt, a second route, is the other way's replay (SCENE-alt)."""
    look = WORLDS[world]
    x0, x1, y0, y1 = -w / 2, w / 2, -h / 2, h / 2
    objects = [{"id": "floor", "components": [{"type": "Sprite", "Picture": f"floor-world-{world}", "Size": [w, h]}]},
               wall("wall south", x0 - 1, y0 - 1, x1 + 1, y0, world),
               wall("wall north", x0 - 1, y1, x1 + 1, y1 + 1, world),
               wall("wall west", x0 - 1, y0, x0, y1, world),
               wall("wall east", x1, y0, x1 + 1, y1, world)] + surround(x0 - 1, y0 - 1, x1 + 1, y1 + 1, world)
    if world in SCENERY:
        objects += SCENERY[world](x0, y0, x1, y1)
    objects += [inner_wall(f"wall {i + 1}", shape, world) for i, shape in enumerate(inner)]
    for t in things:
        objects += t if isinstance(t, list) else [t]
    world_look(objects, world)
    switch_doors(objects)
    clear_of_walls(scene, objects)
    inside_floor(scene, objects, w, h)
    ball = {"joy": "hud/joyContainer", "scoreImage": "hud/panel", "coinText": "hud/coins",
            "watch_video": "hud/watch video", "replayButton": "hud/replay", "ballToSave": rescues}
    if door:
        ball["door"] = door
    if ledge:
        ball["groundLimit"] = ledge + "/edge"
    objects.append({"id": "ball", "template": "red ball", "position": list(start), "set": {"": {"ballC": ball}}})
    objects.append({"id": "camera", "name": "Main Camera", "position": [start[0], start[1], -100],
                    "components": [{"type": "Camera", "Height": 10, "Aspect": 1.6, "Background": look["background"]},
                                   {"type": "cameraC", "target": "ball", "floor": "floor"}]})
    objects.append({"id": "bg", "name": "bg", "components": [
        {"type": "SoundSource", "Clip": f"music-world-{world}", "Loop": True, "PlayOnEnable": True, "Volume": 0.4,
         "Enabled": False}]})
    hud = {
        "back": {"Button": {"OnClick": [{"object": "ball", "component": "ballC", "method": "menuButton"}]}},
        "replay": {"Button": {"OnClick": [{"object": "ball", "component": "ballC", "method": "replay"}]}},
        "reward": {"Button": {"OnClick": [{"object": "ball", "component": "ballC", "method": "showVideoRewarded"}]}},
        "watch video": {"Button": {"OnClick": [{"object": "ball", "component": "ballC", "method": "showVideoRewarded"}]}},
        "timer": {"countDown": {"time": time}, "Label": {"Text": str(time)}},
        # A stage with nobody to rescue hides the count rather than show 0/0; overrides reach fields, not "active".
        "balls saved": {"RichLabel": {"Text": f"0/{rescues}"} if rescues else {"Enabled": False}},
    }
    if not rescues:
        hud["rescue icon"] = {"Image": {"Enabled": False}}
    objects.append({"id": "hud", "template": "stage-hud", "set": hud})
    text = "{\n  // " + about + "\n  \"objects\": [\n" + ",\n".join(
        "    " + json.dumps(o, separators=(", ", ": ")) for o in objects) + "\n  ]\n}\n"
    with open(os.path.join(ROOT, "content", "scenes", scene + ".json"), "w") as f:
        f.write(text)

    replay(scene, scene, number, start, route)
    if alt:
        replay(scene + "-alt", scene, number, start, alt)


def replay(name, scene, number, start, route):
    """Writes content/replays/NAME.json: the stick held from waypoint to waypoint, at the ball's full pace unless a
    waypoint's fourth number holds it only so far over, for a slower one; a waypoint where the last one was lets the
    stick go for its third number of frames."""
    steps = [{"frames": 30}]
    here = start
    for point in route:
        pad = point[2] if len(point) > 2 else 8
        pace = point[3] if len(point) > 3 else 1
        dx, dy = point[0] - here[0], point[1] - here[1]
        dist = math.hypot(dx, dy)
        if dist == 0:
            steps.append({"frames": pad})
            continue
        steps.append({"frames": math.ceil(dist / (SPEED * pace) * FPS) + pad,
                      "stick": [round(dx / dist * pace, 4), round(dy / dist * pace, 4)]})
        here = point[:2]
    steps.append({"frames": 5})
    records = {"PlayLevel": number, "SOUND_ON": "true"}
    with open(os.path.join(ROOT, "content", "replays", name + ".json"), "w") as f:
        f.write("{\n  \"scene\": " + json.dumps(scene) + ",\n  \"records\": " + json.dumps(records)
                + ",\n  \"steps\": [\n" + ",\n".join("    " + json.dumps(s) for s in steps) + "\n  ]\n}\n")


def coins(prefix, *points):
    return [place("coin", f"{prefix} {i + 1}", x, y) for i, (x, y) in enumerate(points)]


def mark(oid, x, y, trigger=False):
    """An empty point a hazard heads for; trigger=True gives it the small trigger an eye monster notices."""
    o = {"id": oid, "name": oid, "position": [x, y]}
    if trigger:
        o["components"] = [{"type": "CircleCollider", "Radius": 0.2, "IsTrigger": True}]
    return o


def patrol(template, script, oid, ends, at=None, keys=("target1", "target2"), names="{oid} end {n}", trigger=False,
           **settings):
    """A hazard going between the points ends, its script's fields keys naming them; it starts at at, else halfway
    between the first two. names spells each point's id from the hazard's id and the point's number."""
    points = [mark(names.format(oid=oid, n=i + 1), x, y, trigger) for i, (x, y) in enumerate(ends)]
    if at is None:
        at = ((ends[0][0] + ends[-1][0]) / 2, (ends[0][1] + ends[-1][1]) / 2)
    fields = {k: p["id"] for k, p in zip(keys, points)}
    fields.update(settings)
    return points + [place(template, oid, at[0], at[1], set={"": {script: fields}})]


def roller(oid, a, b, at=None, speed=None):
    """A rolling ball between a and b; speed (a fraction a frame) when its template's pace will not do."""
    return patrol("rolling ball", "blackBall", oid, [a, b], at, **({"speed": speed} if speed else {}))


def spider(oid, a, b, at=None, speed=None):
    """A spider pacing between a and b; speed as for the rolling ball."""
    return patrol("spider", "SpiderScript", oid, [a, b], at, **({"speed": speed} if speed else {}))


def eye_monster(oid, p1, p2, p3, at=None, names="{oid} stop {n}"):
    """An eye monster round three stops, starting at the first unless told; it drops flames a little below its way."""
    return patrol("eye monster", "EyeMonsterScript", oid, [p1, p2, p3], at or p1,
                  ("position1", "position2", "position3"), names, trigger=True)


def pillar(oid, x, y, tx, ty, speeds=None, names="{oid} end {n}"):
    """A pillar sliding out to (tx, ty) and back; speeds (forward, back) when its template's pace will not do."""
    pace = {"forwardSpeed": speeds[0], "backSpeed": speeds[1]} if speeds else {}
    return patrol("pillar", "PillarScript", oid, [(tx, ty)], (x, y), ("target",), names, **pace)


def cannon(oid, x, y, reach, angle=None, shot_template=None):
    """A cannon that fires once the ball is within reach; angle (degrees) turns it from its template's aim;
    shot_template names another shot than the template's (a short one that dies in the wall across a walk)."""
    shot = {"distanceFromBall": reach}
    if shot_template:
        shot["cannonBall"] = shot_template
    if angle is None:
        return place("cannon", oid, x, y, set={"": {"cannon": shot}})
    shot["rotationEnnemi"] = angle
    return place("cannon", oid, x, y, rotation=angle, set={"": {"cannon": shot}})


def shooter(oid, x, y, every):
    """A thorn shooter throwing a volley every so many seconds. Its thorns are the short ones, which die before
    they reach the walls of a five-unit lane when it stands in the lane's middle; thorns have no wall rule."""
    return place("thorn shooter", oid, x, y,
                 set={"": {"ThornScript": {"ballInterval": every, "thornBall": "short thorn ball"}}})


def bombs(oid, x, y, to, wait, turn=("turn", "turn")):
    """A bomb column sweeping from (x, y) to to and back, turned round by a "Respawn" trigger on its target; turn
    holds that trigger's id and name after the column's id."""
    end = mark(oid + " end", *to)
    back = {"id": f"{oid} {turn[0]}", "name": f"{oid} {turn[1]}", "tag": "Respawn", "position": list(to),
            "components": [{"type": "BoxCollider", "Size": [0.6, 1], "IsTrigger": True}]}
    return [end, back, place("bomb group", oid, x, y, set={"": {"BombsScript": {"target": end["id"], "timeToLaunch": wait}}})]


def door_switches(door, *points, prefix=None):
    """Door switches that together open door: the door opens once every one of them is pressed."""
    prefix = prefix or door + " switch"
    ids = [f"{prefix} {i + 1}" for i in range(len(points))]
    return [place("door switch", sid, x, y, set={"": {"button": {"door": door, "doors": ids}}})
            for sid, (x, y) in zip(ids, points)]


def spaced(start, end, posts=3):
    """Points evenly along a straight gap, each in the middle of its share: where a barrier's posts stand."""
    (sx, sy), (ex, ey) = start, end
    shares = [(i + 0.5) / posts for i in range(posts)]
    return [(round(sx + (ex - sx) * k, 3), round(sy + (ey - sy) * k, 3)) for k in shares]


def barrier(oid, switch, posts, edge=None, switch_id=None):
    """A barrier of posts and the switch at switch that spins it away; the first post holds the edge that closes the
    way, from edge's start to its end (else from the first post to the last)."""
    px, py = posts[0]
    ids = [f"{oid} post {i + 1}" for i in range(len(posts))]

    def offset(x, y):
        return [round(x - px, 3), round(y - py, 3)]

    line = [offset(*edge[0]), offset(*edge[1])] if edge else [[0, 0], offset(*posts[-1])]
    out = [place("barrier", ids[0], px, py, components=[{"type": "EdgeCollider", "Points": line}])]
    out += [place("barrier", pid, x, y) for pid, (x, y) in zip(ids[1:], posts[1:])]
    return out + [place("barrier switch", switch_id or oid + " switch", *switch,
                        set={"": {"Button2Script": {"obstacles": ids}}})]


def trail(start, route, every, skip=()):
    """Coin points every so many units along a route's lines from start (none within a unit of a turn, the start
    or the route's end), leaving out those within a unit of any point of skip."""
    out, here = [], start
    for point in route:
        (hx, hy), (px, py) = here[:2], point[:2]
        length = math.hypot(px - hx, py - hy)
        count = max(int((length - 2) // every), 0)
        for i in range(count + 1):
            k = (1 + i * (length - 2) / max(count, 1)) / length if count else 0.5
            x, y = round(hx + (px - hx) * k, 2), round(hy + (py - hy) * k, 2)
            if length > 2 and all(math.hypot(x - sx, y - sy) > 1 for sx, sy in skip):
                out.append((x, y))
        here = point
    return out
