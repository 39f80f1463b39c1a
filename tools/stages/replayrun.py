"""A replay track played on a stage model, frame by frame as the game plays it: the stick sets the ball's input at
the end of a frame, physics steps of 0.02 s move it at its pace and slide it along walls, pickups, switches, slopes,
ledges, roads (their gaps open and close on the road's pattern), cannons (their shots fly) and pillars (they slide,
and a knock is noted) do what they do in the game. Other moving hazards are not played: the audit measures how close
the route comes to their paths instead.
"""
import math

from stagekit import FPS, SPEED
from pillarslide import PillarSlide
from stagemodel import cannon_fire

STEP = 0.02
# A dropping ball's gravity: the world's, scaled by 20 (BallMishaps.Drop), on top of its steering.
DROP_GRAVITY = 9.81 * 20
# A released stick steps the input down by 0.2, every 0.12 s across and every 0.2 s up and down (BallSteering).
GLIDE = (0.2, 0.12, 0.2)
TIME_PICKUP = 8
COIN_POINTS = 5
# A slope's pace on entering it from above and from below, and after leaving it (Slope).
SLOPE_DOWN, SLOPE_UP, SLOPE_AFTER = 3.0, -1.0, 4.0


class Run:
    """How a track played: the finish frame (None if it never finished), the ball's path, what it took, the first
    death, if any, as (frame, what), and the first knock by a pillar, if any, the same way (the game shoves the ball
    off its way there, which the model does not play)."""

    def __init__(self):
        self.finish_frame = None
        self.path = []
        self.coins, self.clocks, self.rescues = [], [], []
        self.death = self.knock = None

    def seconds_left(self, countdown):
        """The countdown's seconds at the finish: it ticks once as the stage starts and then once a second."""
        ticks = 1 + (self.finish_frame - 2) // FPS
        return countdown + TIME_PICKUP * len(self.clocks) - ticks

    def score(self, countdown):
        return self.seconds_left(countdown) + COIN_POINTS * len(self.coins)


def frames_of(track):
    """Each frame's stick direction (or None when released), in track order."""
    for step in track["steps"]:
        stick = step.get("stick")
        if stick is not None:
            length = math.hypot(*stick)
            stick = tuple(v / length for v in stick) if length > 1 else tuple(stick)
        for _ in range(step["frames"]):
            yield stick


def play(stage, track):
    """Plays track on stage until the finish, a death or the track's end."""
    run, r = Run(), stage.radius
    x, y = stage.start
    inputs, movement, pace = [0.0, 0.0], (0.0, 0.0), SPEED
    taken, pressed, opened, slopes = set(), set(), set(), set()
    dropping, glide, held, clock, accumulator = False, None, False, 0.0, 0.0
    pickups = [(kind, p) for kind, pieces in stage.pickups.items() for p in pieces]
    cannons = [cannon_fire(p) for p in stage.cannons]
    pillars = [PillarSlide(p, at) for p, at in stage.pillars]
    for frame, stick in enumerate(frames_of(track), start=1):
        clock += 1 / FPS
        accumulator += 1 / FPS
        while accumulator >= STEP - 1e-9:
            accumulator -= STEP
            vx, vy = movement
            if dropping:
                vy -= DROP_GRAVITY * STEP
            # A pickup is a solid body until its touch takes it: the step that meets one goes on from the touch
            # along the pickup's face, so a ball that meets it off its middle is turned aside.
            share, met = 1.0, None
            for kind, p in pickups:
                if id(p) not in taken and p.gap(x + vx * STEP, y + vy * STEP) < r:
                    taken.add(id(p))
                    getattr(run, kind).append(p.top)
                    k = touching(p, x, y, vx * STEP, vy * STEP, r)
                    if k < share:
                        share, met = k, p
            x, y = x + vx * STEP * share, y + vy * STEP * share
            if met:
                x, y = along(met, x, y, vx * STEP * (1 - share), vy * STEP * (1 - share))
            solids = stage.walls + [g.piece for g in stage.gates if g.id not in opened]
            solids += [ledge.edge for ledge in stage.ledges if not dropping]
            x, y = slide(x, y, r, solids)
            run.path.append((x, y))
            for p in stage.falls + stage.shooters + [g for road in stage.roads for g in road.open_gaps(frame)]:
                if p.gap(x, y) < r:
                    run.death = (frame, p.top)
                    return run
            for c in cannons:
                if any(math.hypot(x - sx, y - sy) < r + c.radius for sx, sy in c.shots(frame)):
                    run.death = (frame, c.id)
                    return run
            for p in pillars:
                x0, y0, x1, y1 = p.box(frame)
                if run.knock is None and math.hypot(max(x0 - x, 0, x - x1), max(y0 - y, 0, y - y1)) < r:
                    run.knock = (frame, p.id)
            pressed |= {s.top for s in stage.switches if s.gap(x, y) < r}
            opened |= {g.id for g in stage.gates if opens(stage, g, pressed, len(run.rescues))}
            for s in stage.slopes:
                inside = s.gap(x, y) < r
                if inside and s.top not in slopes:
                    pace += SLOPE_DOWN if s.y < y else SLOPE_UP
                elif not inside and s.top in slopes:
                    pace = SLOPE_AFTER
                slopes = slopes | {s.top} if inside else slopes - {s.top}
            for ledge in stage.ledges:
                if not dropping and ledge.jump.gap(x, y) < r:
                    dropping = True
                elif dropping and ledge.ground.gap(x, y) < r:
                    dropping = False
            if stage.finish.gap(x, y) < r:
                run.finish_frame = frame
                return run
        for c in cannons:
            c.fire(frame, (x, y))
        if stick is not None and not dropping and math.hypot(*stick) >= 1e-5:
            inputs, glide = list(stick), None
        elif stick is None and held:
            glide = [clock, clock]
        held = stick is not None
        if glide:
            for axis, pause in ((0, GLIDE[1]), (1, GLIDE[2])):
                while glide[axis] <= clock + 1e-9 and inputs[axis] != 0:
                    inputs[axis] = 0.0 if abs(inputs[axis]) <= GLIDE[0] else inputs[axis] - math.copysign(GLIDE[0], inputs[axis])
                    glide[axis] += pause
        movement = (pace * inputs[0], pace * inputs[1])
    return run


def opens(stage, gate, pressed, rescues):
    if gate.on_rescues and stage.rescues_needed and rescues >= stage.rescues_needed:
        return True
    return any(all(s.top in pressed for s in group) for group in gate.switch_groups)


def along(piece, x, y, dx, dy):
    """(x, y) moved by (dx, dy) less its part into piece, which the ball touches there."""
    cx, cy = piece.closest(x, y)
    d = math.hypot(x - cx, y - cy)
    if d < 1e-9:
        return x, y
    nx, ny = (x - cx) / d, (y - cy) / d
    into = min(dx * nx + dy * ny, 0.0)
    return x + dx - into * nx, y + dy - into * ny


def touching(piece, x, y, dx, dy, r):
    """The share of the move (dx, dy) from (x, y) after which the ball touches piece."""
    low, high = 0.0, 1.0
    if piece.gap(x, y) < r:
        return 0.0
    for _ in range(20):
        middle = (low + high) / 2
        low, high = (middle, high) if piece.gap(x + dx * middle, y + dy * middle) >= r else (low, middle)
    return low


def slide(x, y, r, solids):
    """The ball pushed out of whatever it ran into, along the normal: what is left of its move slides along."""
    for _ in range(3):
        moved = False
        for p in solids:
            cx, cy = p.closest(x, y)
            d = math.hypot(x - cx, y - cy)
            if 1e-9 < d < r:
                x, y = cx + (x - cx) * r / d, cy + (y - cy) * r / d
                moved = True
        if not moved:
            break
    return x, y
