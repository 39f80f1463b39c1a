"""A built stage read back for the audit: its scene file (content/scenes) with every template it places expanded,
sorted into what the ball meets: walls, the gates that open (doors, barriers), ledges, deadly areas, roads, pickups,
slopes, the finish, and the moving hazards with the paths they sweep.
"""
import json
import math
import os
import re

from cannonfire import CannonFire
from roadtiles import RoadTiles
from stagekit import ROOT, closest, nearest_on_segment

CONTENT = os.path.join(ROOT, "content")
# Tags of static areas the ball dies in (a fall), and of what kills on touch.
FALLS = ("hole", "trap", "chute")
KILLS = ("black", "ennemi")
PICKUPS = {"coin": "coins", "time": "clocks", "blue": "rescues"}


def read_json(path):
    """A content file: JSON with whole-line // comments."""
    with open(path) as f:
        return json.loads("\n".join(line for line in f if not line.lstrip().startswith("//")))


def template(name, cache={}):
    if name not in cache:
        cache[name] = read_json(os.path.join(CONTENT, "prefabs", name + ".json"))
    return cache[name]


class Piece:
    """One object of the expanded scene, in world coordinates: its collider (if any) sized by its scale."""

    def __init__(self, node, top, x, y, rotation, scale):
        self.id, self.top, self.tag = node.get("id", ""), top, node.get("tag")
        self.x, self.y, self.rotation, self.scale = x, y, rotation, scale
        self.components = {c["type"]: c for c in node.get("components", [])}
        self.children = []
        self.collider = next((scaled(c, scale) for c in node.get("components", [])
                              if c["type"] in ("BoxCollider", "CircleCollider", "EdgeCollider")), None)

    @property
    def trigger(self):
        return bool(self.collider and self.collider.get("IsTrigger"))

    def closest(self, x, y):
        """The point of this piece's collider nearest to (x, y)."""
        return closest(x, y, {"position": [self.x, self.y], "rotation": self.rotation}, self.collider)

    def gap(self, x, y):
        """How far (x, y) lies from this piece's collider."""
        cx, cy = self.closest(x, y)
        return math.hypot(x - cx, y - cy)

    @property
    def extent(self):
        """How far the collider reaches from the piece's position, whichever way it is turned."""
        c = self.collider
        if "Radius" in c:
            return c["Radius"]
        if "Size" in c:
            return math.hypot(*c["Size"]) / 2
        return max(math.hypot(px, py) for px, py in c["Points"])

    def script(self, kind):
        return self.components.get(kind, {})


def scaled(collider, scale):
    c = dict(collider)
    if "Size" in c:
        c["Size"] = [c["Size"][0] * scale, c["Size"][1] * scale]
    if "Radius" in c:
        c["Radius"] *= scale
    if "Points" in c:
        c["Points"] = [[px * scale, py * scale] for px, py in c["Points"]]
    return c


def resolve(o):
    """A placed object as one node: its template's, with the placing object's position, extra components and set."""
    if "template" not in o:
        return o
    node = json.loads(json.dumps(resolve(template(o["template"]))))
    for key in ("id", "position", "rotation", "scale", "tag", "name"):
        if key in o:
            node[key] = o[key]
    node["components"] = node.get("components", []) + o.get("components", [])
    for path, fields in o.get("set", {}).items():
        target = descendant(node, path)
        for kind, values in fields.items():
            component = next((c for c in target.get("components", []) if c["type"] == kind), None)
            if component is None:
                target.setdefault("components", []).append(dict(values, type=kind))
            else:
                component.update(values)
    return node


def descendant(node, path):
    """The node a set path names: "" for the root, else ids down the path, each found at any depth below."""
    for cid in filter(None, path.split("/")):
        node = search(node, cid)
        if node is None:
            raise KeyError(path)
    return node


def search(node, cid):
    for child in node.get("children", []):
        found = child if child.get("id") == cid else search(child, cid)
        if found:
            return found
    return None


def expand(node, top, x=0.0, y=0.0, rotation=0.0, scale=1.0):
    """The piece for node placed inside a parent at (x, y), turned by rotation and scaled, with its children."""
    node = resolve(node)
    lx, ly = (node.get("position") or [0, 0])[:2]
    turn = math.radians(rotation)
    px = x + scale * (lx * math.cos(turn) - ly * math.sin(turn))
    py = y + scale * (lx * math.sin(turn) + ly * math.cos(turn))
    own = scale * (node.get("scale") or [1, 1])[0]
    piece = Piece(node, top, px, py, rotation + node.get("rotation", 0), own)
    piece.children = [expand(c, top, px, py, piece.rotation, own) for c in node.get("children", [])]
    return piece


def every(piece):
    yield piece
    for child in piece.children:
        yield from every(child)


class Capsule:
    """Where a hazard sweeps: the segment a–b grown by radius."""

    def __init__(self, a, b, radius):
        self.a, self.b, self.radius = a, b, radius

    def gap(self, x, y):
        nx, ny = nearest_on_segment(x, y, self.a, self.b)
        return max(math.hypot(x - nx, y - ny) - self.radius, 0)


class Box:
    """Where a hazard sweeps: an upright box (x0, y0)–(x1, y1)."""

    def __init__(self, x0, y0, x1, y1):
        self.x0, self.y0, self.x1, self.y1 = x0, y0, x1, y1

    def gap(self, x, y):
        return math.hypot(max(self.x0 - x, 0, x - self.x1), max(self.y0 - y, 0, y - self.y1))


class Moving:
    """A moving hazard: its kind, its id and the pieces of ground its path sweeps."""

    def __init__(self, kind, hid, pieces):
        self.kind, self.id, self.pieces = kind, hid, pieces

    def gap(self, x, y):
        return min(p.gap(x, y) for p in self.pieces)


class Gate:
    """What blocks the way until it opens: a door's gate or a barrier's edge. A door opens on the stage's rescues or
    on any of its switch groups, every switch of the group pressed; a barrier on its switch."""

    def __init__(self, gid, piece, switch_groups, on_rescues):
        self.id, self.piece, self.switch_groups, self.on_rescues = gid, piece, switch_groups, on_rescues


class Ledge:
    """A one-way drop: its edge at y from x0 to x1, the drop area above and the landing below."""

    def __init__(self, piece):
        self.id = piece.id
        pieces = {c.id: c for c in piece.children}
        self.edge, self.jump, self.ground = pieces["edge"], pieces["jump"], pieces["ground"]
        (ax, _), (bx, _) = self.edge.collider["Points"]
        self.y, self.x0, self.x1 = self.edge.y, self.edge.x + ax, self.edge.x + bx

    def crossed_upward(self, a, b):
        """Whether going from a to b climbs through the edge, which only a dropping ball may pass."""
        if not (a[1] < self.y <= b[1]):
            return False
        k = (self.y - a[1]) / (b[1] - a[1])
        return self.x0 <= a[0] + k * (b[0] - a[0]) <= self.x1


class Road:
    """A road's gaps in tile order, each open while its tile is not there."""

    def __init__(self, piece):
        script = piece.script("road")
        tiles = {c.id: c for c in piece.children}
        self.id = piece.top
        self.gaps = [next(g for g in every(tiles[t]) if g.tag in FALLS) for t in script["tiles"]]
        self.tiles = RoadTiles(len(self.gaps), script.get("rateTiles", 0.5))

    def open_gaps(self, frame):
        """The gaps a ball falls into in that frame's physics."""
        return [g for i, g in enumerate(self.gaps) if not self.tiles.shown(i, frame)]


class Stage:
    """A stage scene sorted into what the audit needs."""

    def __init__(self, scene):
        self.scene = scene
        objects = read_json(os.path.join(CONTENT, "scenes", scene + ".json"))["objects"]
        tops = {o["id"]: expand(o, o["id"]) for o in objects if o.get("template") != "stage-hud"}
        pieces = [p for top in tops.values() for p in every(top)]
        named = {o["id"]: tops[o["id"]] for o in objects if o["id"] in tops}
        floor = next(o for o in objects if o["id"] == "floor")["components"][0]["Size"]
        self.bounds = (-floor[0] / 2, -floor[1] / 2, floor[0] / 2, floor[1] / 2)
        ball = named["ball"]
        self.start = (ball.x, ball.y)
        self.radius = ball.collider["Radius"]
        player = ball.script("ballC")
        self.rescues_needed = player.get("ballToSave", 0)
        self.countdown = next(c for o in objects if o.get("template") == "stage-hud"
                              for c in [o["set"]["timer"]["countDown"]])["time"]
        templated = {p.id: o.get("template") for o in objects for p in [tops.get(o["id"])] if p}

        self.gates = self._gates(named, player)
        gate_pieces = {id(g.piece) for g in self.gates}
        self.ledges = [Ledge(named[i]) for i, t in templated.items() if t == "ledge"]
        ledge_parts = {id(p) for ledge in self.ledges for p in every(named[ledge.id])}
        self.walls = [p for p in pieces if p.collider and not p.trigger and not p.tag and id(p) not in gate_pieces
                      and id(p) not in ledge_parts and p.collider["type"] != "EdgeCollider"]
        self.roads = [Road(p) for p in named.values() if "road" in p.components]
        roads = {id(p) for road in self.roads for p in every(named[road.id])}
        self.falls = [p for p in pieces if p.tag in FALLS and p.trigger and id(p) not in roads]
        self.shooters = [p for p in pieces if "ThornScript" in p.components]
        self.deadly = self.falls + self.shooters
        self.pickups = {kind: [p for p in pieces if p.tag == tag and p.collider] for tag, kind in PICKUPS.items()}
        self.finish = next(p for p in pieces if p.tag == "finish")
        self.slopes = [p for p in pieces if "descent" in p.components]
        self.switches = [p for p in pieces if "button" in p.components or "Button2Script" in p.components]
        self.moving = self._moving(named, templated)
        self.cannons = [p for p in named.values() if "cannon" in p.components]
        self.pillars = [(p, (named[t].x, named[t].y)) for p in named.values() if "PillarScript" in p.components
                        for t in [p.script("PillarScript")["target"]]]

    def _gates(self, named, player):
        gates = []
        doors = {i: p for i, p in named.items() if p.children and p.children[0].id == "gate"}
        for did, door in doors.items():
            groups = {tuple(p.script("button")["doors"]) for p in named.values()
                      if p.script("button").get("door") == did}
            gates.append(Gate(did, door.children[0], [[named[s] for s in g] for g in groups],
                              player.get("door") == did))
        for switch in (p for p in named.values() if "Button2Script" in p.components):
            posts = switch.script("Button2Script")["obstacles"]
            gates.append(Gate(posts[0], named[posts[0]], [[switch]], False))
        return gates

    def _moving(self, named, templated):
        at = {i: (p.x, p.y) for i, p in named.items()}
        out = []
        for hid, t in templated.items():
            p = named[hid]
            if "blackBall" in p.components or "SpiderScript" in p.components:
                script = p.script("blackBall") or p.script("SpiderScript")
                a, b = at[script["target1"]], at[script["target2"]]
                r = p.collider["Radius"]
                out.append(Moving(t, hid, [Capsule(a, b, r), Capsule((p.x, p.y), a, r)]))
            elif "EyeMonsterScript" in p.components:
                out += self._eye(p, at)
            elif "cannon" in p.components:
                out.append(self._cannon(p))
            elif "BombsScript" in p.components:
                tx = at[p.script("BombsScript")["target"]][0] - p.x
                bombs = [b for b in p.children if b.tag in KILLS]
                r = max(b.collider["Radius"] for b in bombs)
                xs = [b.x for b in bombs] + [b.x + tx for b in bombs]
                ys = [b.y for b in bombs]
                out.append(Moving(t, hid, [Box(min(xs) - r, min(ys) - r, max(xs) + r, max(ys) + r)]))
            elif "PillarScript" in p.components:
                tx, ty = at[p.script("PillarScript")["target"]]
                w, h = p.collider["Size"]
                out.append(Moving(t, hid, [Box(min(p.x, tx) - w / 2, min(p.y, ty) - h / 2,
                                               max(p.x, tx) + w / 2, max(p.y, ty) + h / 2)]))
            elif "road" in p.components:
                gaps = [g for g in every(p) if g.tag in FALLS]
                out.append(Moving(t, hid, [Box(g.x - s / 2, g.y - s / 2, g.x + s / 2, g.y + s / 2)
                                           for g in gaps for s in [g.collider["Size"][0]]]))
            elif "ThornScript" in p.components:
                out.append(self._volley(p))
        return out

    def _eye(self, p, at):
        script = p.script("EyeMonsterScript")
        stops = [at[script[k]] for k in ("position1", "position2", "position3")]
        body = next(c for c in p.children if c.tag in KILLS)
        legs = [((p.x, p.y), stops[0])] + list(zip(stops, stops[1:] + stops[:1]))
        flame = expand(template(script.get("flame", "flame group")), "flame")
        fire = next(c for c in flame.children if c.tag in KILLS)
        shadow = next(c for c in flame.children if c is not fire)
        mouth = p.children[0].y - p.y
        # Flames fall from the mouth onto their shadow, below wherever the monster is on its tour.
        drops = [Capsule((a[0], a[1] + mouth + dy), (b[0], b[1] + mouth + dy), fire.collider["Radius"])
                 for a, b in legs for dy in (0, shadow.y / 2, shadow.y)]
        return [Moving("eye monster", p.id, [Capsule(a, b, body.collider["Radius"]) for a, b in legs]),
                Moving("flames", p.id, drops)]

    def _cannon(self, p):
        fire = cannon_fire(p)
        a = fire.muzzle
        b = (a[0] + fire.reach * fire.aim[0], a[1] + fire.reach * fire.aim[1])
        return Moving("cannon", p.id, [Capsule(a, b, fire.radius)])

    def _volley(self, p):
        thorn = expand(template(p.script("ThornScript")["thornBall"]), "thorn")
        script = thorn.script("ThornBallScript")
        reach = script["speed"] * script["lifeTime"]
        # The diagonals were taken from a tilted vector: they fly at 0.85 of the axes' pace (ThornLauncher).
        rays = [(1, 0), (0, 1), (-1, 0), (0, -1)] + [(sx * 0.62751, sy * 0.57358) for sx in (1, -1) for sy in (1, -1)]
        return Moving("thorns", p.id, [Capsule((p.x, p.y), (p.x + dx * reach, p.y + dy * reach),
                                                           thorn.collider["Radius"]) for dx, dy in rays])


def cannon_fire(piece):
    """A cannon's shots, flying as its shot's template says."""
    return CannonFire(piece, expand(template(piece.script("cannon").get("cannonBall", "cannon ball")), "shot"))


def play_order():
    """The scenes in play order, as the catalogue (src/Ravindle.Game/catalogue/StageCatalogue.cs) lists them."""
    with open(os.path.join(ROOT, "src", "Ravindle.Game", "catalogue", "StageCatalogue.cs")) as f:
        code = f.read()
    scenes = dict(re.findall(r'CatalogueStage (\w+) = new\("[^"]*", (?:"[^"]*", )?\d+, \d+, \d+, "([^"]+)"\)', code))
    worlds = re.findall(r"CatalogueWorld \w+ = new\(new\[\] \{([^}]*)\}\)", code)
    return [[scenes[v.strip()] for v in world.split(",")] for world in worlds]
