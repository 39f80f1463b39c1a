#!/usr/bin/env python3
"""Writes the night castle's stage scenes and their replays (content/scenes, content/replays).

The castle is courtyards behind curtain walls, round towers, gatehouses and long winding ramparts, and it puts
every earlier piece together: creatures pace beside the way, switches open doors and barriers, launchers guard
corners and firing lines, moving ground and slopes lie in the courts, holes, traps and rescues come back from the
garden. Thorn shooters stand a volley's reach from walls and way. OPEN marks a turn on open floor; coins and
rescues lie on the route's lines.
Run from the repository's root: python3 tools/stages/world4.py
"""
from stagekit import (CHECKPOINT, R, barrier, bombs, cannon, coins, door_switches, eye_monster, hole, patrol, pillar, place, roller,
                      shooter, spaced, spider, stage)

W = 4
TIME24 = 36
TIME27 = 27
TIME26 = 16
TIME25 = 39
TIME28 = 33
PAD27 = 30
PADC = 56
OPEN = 0


def tower(x, y, radius):
    return ("round", x, y, radius)


def row(a, b, n):
    """n points evenly along the line a to b, neither end among them: coins strung along a leg of the way."""
    (ax, ay), (bx, by) = a, b
    return [(round(ax + (bx - ax) * k / (n + 1), 3), round(ay + (by - ay) * k / (n + 1), 3)) for k in range(1, n + 1)]


# Stage 24: the gate. The west court winds in three lanes; the switch at the far end of the middle one opens the
# gate in the curtain wall, and past it a cannon covers the east court's way down.
stage("level2-6", 23, "Stage 24: the castle gate. East along the south lane, back west along the middle one to the switch, east again along the north lane past a pacing spider and through the gate, then down the east court's slope and across a cannon's line to the finish.",
      28, 16, [(-14, -3.5, 0, -2.5), (-10.5, 2, 3.5, 3), (3.5, -8, 4.5, 4), (3.5, 6, 4.5, 8), tower(4, 2.9, 0.9),
               tower(4, 7.1, 0.9), tower(10, -0.5, 1.2)],
      [coins("coin", *row((-12.5, -6), (3.24, -6), 5), (3.24, -3), *row((3.24, -0.25), (-13.74, -0.25), 4),
             (-13.74, 2.5), *row((-13.74, 5), (4, 5), 6), (5.5, 5), (6.5, 1.5), (6.5, -1.5), (6.5, -4.5), (9, -8 + R)),
       place("slope", "slope", 6.5, 1.5),
       spider("spider", (-6, 7), (2, 7)),
       cannon("cannon", 13.3, -3.5, 7.5, 180),
       hole("hole", 9.5, 3, sign=True),
       door_switches("door", (-12, -0.25), prefix="switch"),
       place("door", "door", 4, 5),
       place("finish", "finish", 11.5, -7.2)],
      (-12.5, -6), [(3.5 - R, -6), (3.5 - R, -0.25, OPEN), (-14 + R, -0.25), (-14 + R, 5, OPEN), (6.5, 5, OPEN),
                    (6.5, -8 + R), (11.5, -8 + R)],
      time=TIME24, world=W)

# Stage 25: the guard rooms. A rampart winds round the keep; a barrier bars the way in.
stage("level3-1", 24, "Stage 25: the guard rooms. The rampart winds round the keep: along the south past a cannon, up the west, along the north under a sliding pillar, down the east to the switch that lifts the barrier, and into the keep past the bomb column to the finish in its middle.",
      24, 20, [(-8, -6, 12, -5), (-8, -5, -7, 5), (-8, 5, 8, 6), (7, -2, 8, 5), tower(5.5, 3.5, 1)],
      [coins("coin", (6, -8), (2, -8), (-2, -8), (-4, -8), (-6, -8), (-8, -8), (-12 + R, -4), (-12 + R, -2), (-12 + R, 0),
             (-12 + R, 2), (-12 + R, 4), (-6, 8), (-3.5, 8), (-1, 8), (4, 8), (8, 8), (10, 4), (10, -1.5), (5, -3.5), (3.5, -3.5), (2, -3.5)),
       coins("secret coin", (-6.3, 4), (-6.3, -4)),
       cannon("cannon", 11.3, -6.7, 4, 180),
       pillar("pillar", -4, 9.4, 2, 9.4),
       barrier("barrier", (10, 0), spaced((7.5, -5), (7.5, -2)), ((7.5, -5), (7.5, -2)), switch_id="barrier"),
       bombs("bombs", -5, 0, (-1.5, 0), 1.5),
       hole("hole 1", 2, -9.3, sign=True), hole("hole 2", -9, 4),
       place("trap", "trap", 10.9, 3),
       place("finish", "finish", 0, 2.5)],
      (10, -8), [(-12 + R, -8), (-12 + R, 8, OPEN), (10, 8, OPEN), (10, -3.5, OPEN), (0, -3.5, OPEN), (0, 5 - R)],
      time=TIME25, world=W)

# Stage 26: the great hall. Two rescues, the west hall's eye monster, a thorn shooter among the hall's pillars.
stage("level3-2", 25, "Stage 26: the great hall. Two to rescue: up the west hall past the eye monster, over its wall, down the pillared middle hall beside a thorn shooter, and through the door to the east hall. Two coins behind the eye monster are a detour.",
      30, 16, [(-5.5, -8, -4.5, 3), (5.5, -8, 6.5, -6), (5.5, -4, 6.5, 8), tower(-2.5, 2.5, 0.7), tower(3, -3, 0.7),
               tower(13, -6.5, 1)],
      [coins("coin", (-13, -4), (-13, -1.5), (-13, 2.5), (-13, 4.5), (-11, 5.5), (-9, 5.5), (-7, 5.5), (-5, 5.5),
             (-3.5, 5.5), (-2, 5.5), (0, 3), (0, 1.5), (0, -1.2), (0, -2.5), (2, -5), (3, -5), (4, -5), (8, -5), (9, -5),
             (10, -5), (12, -5), (15 - R, -2), (15 - R, -0.25), (15 - R, 1.5), (15 - R, 3.5), (-7, -7), (-9, -7)),
       place("time pickup", "clock", 0, -4),
       place("ball to rescue", "rescue 1", -13, 0), place("ball to rescue", "rescue 2", 0, 0),
       place("alert zone", "alert", -13, -2.5),
       eye_monster("eye", (-9, -5), (-9, 1), (-7.5, -2)),
       shooter("thorns", 3, 1, 4),
       roller("roller", (9, -2), (9, 6)),
       place("road 6", "road", 7.5, 7),
       place("slope", "slope", -2.5, -5.5),
       hole("hole 1", -10, 3.2, sign=True), hole("hole 2", 9, -6.5),
       place("door", "door", 6, -5),
       place("finish", "finish", 14.2, 5)],
      (-13, -6), [(-13, 5.5, OPEN), (0, 5.5, OPEN), (0, -5, OPEN), (15 - R, -5), (15 - R, 8 - R)],
      time=TIME26, rescues=2, door="door", world=W)

# Stage 27: the armoury. Two halls either side of a long rampart, closed at its west end, so the way runs east over
# the switch in each hall before the door opens; past the door a block splits the north hall into two galleries.
stage("level3-3", 26, "Stage 27: the armoury. West to east along the south hall over its switch and across a cannon's line, north over the east switch and back west through the door; the north hall's block parts two galleries, the wide one round the top or the short one across a spider's beat.",
      36, 18, [(-18, -0.5, 14, 0.5), (-4.5, -5, -3.5, -0.5), (5.5, -9, 6.5, -4), (7.5, 0.5, 8.5, 3), (7.5, 5, 8.5, 9),
               (-10, 3.5, -5.2, 5.5), (-3.8, 3.5, 1, 5.5), (-5.2, 5, -3.8, 5.5), tower(-16, 7, 1)],
      [coins("coin", *row((-12, -6.5), (5.24, -6.5), 6), *row((8, -2.5), (17.74, -2.5), 5), (17.74, -0.5),
             (17.74, 2.5), (14, 4), (11.5, 4), (3.5, 4), (1.26, 6), *row((-1, 7.25), (-12, 7.25), 5)),
       coins("gallery coin", *row((-1, 2), (-12, 2), 6)),
       coins("secret coin", (9, -7.5), (12, -7.5), (15, -7.5)),
       place("time pickup", "clock", 5.5, 4),
       door_switches("door", (5, -5.2), (17.5, 1), prefix="switch"),
       cannon("cannon", 12, -8.3, 10, 90),
       shooter("thorns", -9, -3, 3.5),
       patrol("spider", "SpiderScript", "spider", [(-4.5, 0.9), (-4.5, 4.4)], speed=0.002),
       hole("hole 1", 10, -5.6), hole("hole 2", 12, 7, sign=True),
       place("door", "door", 8, 4),
       place("finish", "finish", -14, 4)],
      (-12, -6.5), [(5.5 - R, -6.5, PADC), (5.5 - R, -2.5, OPEN), (18 - R, -2.5), (18 - R, 4, OPEN), (1 + R, 4),
                    (1 + R, 7.25, OPEN), (-12, 7.25, OPEN), (-14, 4)],
      time=TIME27, world=W,
      alt=[(5.5 - R, -6.5, PADC), (5.5 - R, -2.5, OPEN), (18 - R, -2.5), (18 - R, 4, OPEN), (1 + R, 4, PAD27), (1 + R, 2, OPEN),
           (-12, 2, OPEN), (-14, 4)])

# Stage 28: the throne room. A winding rampart of three walks: a ledge down from the first, a barrier down from
# the second, the throne room's locked door at the end of the third.
stage("level3-4", 27, "Stage 28: the throne room, the game's last. East along the rampart walk under a rolling ball, off its ledge, west along the second walk past a pillar and an eye monster to the switch that lifts the barrier, down through it and east along the third walk past a spider, three rescues on the way, to the throne room's locked door.",
      40, 20, [(-20, 4.7, 8, 5.3), (16, 4.7, 20, 5.3), (-16, -2.3, 20, -1.7), (7.5, -10, 8.5, -7), (7.5, -5, 8.5, -2.3),
               tower(13, -3.8, 1), tower(13, -8.2, 1), tower(-13, 2, 1.2)],
      [coins("coin", (-15, 7.5), (-12.5, 7.5), (-10, 7.5), (-3, 7.5), (4, 7.5), (6.5, 7.5), (9, 7.5), (12, 0.5),
             (8, -1.45), (5, -1.45), (2, -1.45), (-8, -1.45), (-11, -1.45), (-14, -1.45), (-18, -3.2), (-14, -6),
             (-11, -6), (-4, -6), (4, -6), (11, -6), (14, -6)),
       coins("secret coin", (17.5, -3.5), (19, -3.5)),
       place("time pickup", "clock 1", -6, 7.5), place("time pickup", "clock 2", 0, -6),
       place("ledge", "ledge", 12, 5),
       place("ball to rescue", "rescue 1", 0, 7.5), place("ball to rescue", "rescue 2", -4, -1.45),
       place("ball to rescue", "rescue 3", -8, -6),
       place("checkpoint", "checkpoint", -18, -4.5),
       place("alert zone", "alert", -14, 7.5),
       roller("roller", (-14, 9.3), (-2, 9.3)),
       pillar("pillar", -6, 4, -6, 1),
       eye_monster("eye", (2, 3.5), (7, 3.5), (4.5, 2)),
       barrier("barrier", (-10, -1.45), spaced((-20, -2), (-16, -2)), ((-20, -2), (-16, -2)), switch_id="barrier"),
       spider("spider", (-14, -3.5), (4, -3.5)),
       place("slope", "slope", 0, -8.5),
       cannon("cannon", 19.3, -9, 5, 180),
       place("trap", "trap 1", -17.1, -4), place("trap", "trap 2", 12.9, 1.5),
       hole("hole 1", -10, 2, sign=True), hole("hole 2", 4, -8.5),
       place("locked door alert", "locked", 5.5, -6, set={"": {"LockedDoorAlertScript": {"redBall": "ball"}}}),
       place("door", "door", 8, -6),
       place("finish", "finish", 16, -6)],
      (-18, 7.5), [(12, 7.5, OPEN), (12, -1.7 + R, 30), (-18, -1.7 + R, OPEN), (-18, -6, OPEN), (20 - R, -6)],
      time=TIME28, rescues=3, door="door", ledge="ledge", world=W)
