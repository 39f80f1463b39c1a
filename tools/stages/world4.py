#!/usr/bin/env python3
"""Writes the night castle's stage scenes and their replays (content/scenes, content/replays).

The castle is courtyards behind curtain walls, round towers, gatehouses and long winding ramparts, and it puts
every earlier piece together: creatures pace beside the way, switches open doors and barriers, launchers guard
corners and firing lines, moving ground and slopes lie in the courts, holes, traps and rescues come back from the
garden. Thorn shooters stand a volley's reach from walls and way. OPEN marks a turn on open floor; coins and
rescues lie on the route's lines.
Run from the repository's root: python3 tools/stages/world4.py
"""
from stagekit import (CHECKPOINT, R, barrier, bombs, cannon, coins, door_switches, eye_monster, hole, pillar, place, roller,
                      shooter, spaced, spider, stage)

W = 4
OPEN = 0


def tower(x, y, radius):
    return ("round", x, y, radius)


# Stage 24: the gate. A curtain wall, its door between two towers; the switch is in the west court.
stage("level2-6", 23, "Stage 24: the castle gate. Round the west court past a rampart and a pacing spider to the switch, then through the gate between its two towers into the east court.",
      26, 14, [(3.5, -7, 4.5, -1), (3.5, 1, 4.5, 7), tower(4, 2.2, 1.2), tower(4, -2.2, 1.2), (-13, -2.5, -7, -1.5),
               tower(-11, 4, 1.2), tower(11.5, -5.8, 1)],
      [coins("coin", (-9, -5), (-6, -5), (-4, -5), (-2, -2), (-2, 0.5), (0, 5), (1.5, 3), (1.5, 1.5), (3, 0), (6, 0),
             (8, 0), (9, 2)),
       spider("spider", (-5.5, -1), (-5.5, 4.5)),
       roller("roller", (6, -3.5), (12, -3.5)),
       hole("hole 1", -8, 2), hole("hole 2", 7, 2.5, sign=True),
       door_switches("door", (-2, 3), prefix="switch"),
       place("door", "door", 4, 0),
       place("finish", "finish", 9, 4.5)],
      (-11, -5), [(-2, -5, OPEN), (-2, 5, OPEN), (1.5, 5, OPEN), (1.5, 0, OPEN), (9, 0, OPEN), (9, 7 - R)],
      time=75, world=W)

# Stage 25: the guard rooms. A rampart winds round the keep; a barrier bars the way in.
stage("level3-1", 24, "Stage 25: the guard rooms. The rampart winds round the keep: along the south past a cannon, up the west, along the north under a sliding pillar, down the east to the switch that lifts the barrier, and into the keep past the bomb column to the finish in its middle.",
      24, 20, [(-8, -6, 12, -5), (-8, -5, -7, 5), (-8, 5, 8, 6), (7, -2, 8, 5), tower(5.5, 3.5, 1)],
      [coins("coin", (6, -8), (2, -8), (-2, -8), (-6, -8), (-10, -4), (-10, 0), (-10, 4), (-6, 8), (-1, 8), (4, 8),
             (8, 8), (10, 4), (10, -1.5), (5, -3.5), (2, -3.5)),
       cannon("cannon", 11.3, -6.7, 4, 180),
       pillar("pillar", -4, 9.4, 2, 9.4),
       barrier("barrier", (10, 0), spaced((7.5, -5), (7.5, -2)), ((7.5, -5), (7.5, -2)), switch_id="barrier"),
       bombs("bombs", -5, 0, (-1.5, 0), 1.5),
       hole("hole 1", 2, -9.3, sign=True), hole("hole 2", -11.3, 4),
       place("trap", "trap", 10.9, 3),
       place("finish", "finish", 0, 2.5)],
      (10, -8), [(-10, -8, OPEN), (-10, 8, OPEN), (10, 8, OPEN), (10, -3.5, OPEN), (0, -3.5, OPEN), (0, 5 - R)],
      time=71, world=W)

# Stage 26: the great hall. Two rescues, the west hall's eye monster, a thorn shooter among the hall's pillars.
stage("level3-2", 25, "Stage 26: the great hall. Two to rescue: up the west hall past the eye monster, over its wall, down the pillared middle hall beside a thorn shooter, and through the door to the east hall. Two coins behind the eye monster are a detour.",
      30, 16, [(-5.5, -8, -4.5, 3), (5.5, -8, 6.5, -6), (5.5, -4, 6.5, 8), tower(-2.5, 2.5, 0.7), tower(3, -3, 0.7),
               tower(13, -6.5, 1)],
      [coins("coin", (-13, -4), (-13, 2.5), (-13, 4.5), (-9, 5.5), (-5, 5.5), (-2, 5.5), (0, 3), (0, -2.5), (2, -5),
             (4, -5), (8, -5), (10, -5), (12, -2), (12, 1.5), (-7, -7), (-9, -7)),
       place("time pickup", "clock", 0, -4),
       place("ball to rescue", "rescue 1", -13, 0), place("ball to rescue", "rescue 2", 0, 0),
       place("alert zone", "alert", -13, -2.5),
       eye_monster("eye", (-9, -5), (-9, 1), (-7.5, -2)),
       shooter("thorns", 3, 1, 4),
       roller("roller", (9, -2), (9, 6)),
       place("road 6", "road", 7.5, 7),
       place("slope", "slope", -2.5, -5.5),
       hole("hole 1", -10, 6.8, sign=(1.2, 0)), hole("hole 2", 9, -6.5),
       place("door", "door", 6, -5),
       place("finish", "finish", 12, 5)],
      (-13, -6), [(-13, 5.5, OPEN), (0, 5.5, OPEN), (0, -5, OPEN), (12, -5, OPEN), (12, 8 - R)],
      time=71, rescues=2, door="door", world=W)

# Stage 27: the armoury. Two halls either side of a long rampart; a switch in each, the door in the north hall.
stage("level3-3", 26, "Stage 27: the armoury. Along the south hall round two bulkheads past a thorn shooter, a switch on each side of the east end, back along the north hall through the door to the finish in the west; bombs and a cannon guard the short way through the west end.",
      36, 18, [(-14, -0.5, 14, 0.5), (-4.5, -5, -3.5, -0.5), (5.5, -9, 6.5, -4), (7.5, 0.5, 8.5, 3), (7.5, 5, 8.5, 9),
               tower(-4, 6.5, 1.2), tower(2, 1.8, 0.8)],
      [coins("coin", (-9, -6.5), (-5, -6.5), (-1, -6.5), (2, -3.5), (5, -2.5), (9, -2.5), (13, -2.5), (16, -0.5),
             (16, 2.5), (13, 4), (10, 4), (5, 4), (0, 4), (-5, 4), (-9, 4)),
       place("time pickup", "clock", -2, 4),
       door_switches("door", (2, -4.5), (16, 1), prefix="switch"),
       cannon("cannon 1", 17.3, -7, 5, 180), cannon("cannon 2", -16, 8.3, 4, -90),
       shooter("thorns", -9, -3, 3.5),
       bombs("bombs", -17, 0, (-15, 0), 1.5),
       spider("spider", (10, 7.5), (16, 7.5)),
       place("road 6", "road 1", 9.5, -7.5), place("road 10", "road 2", -14, 7.8),
       hole("hole 1", 10, -6), hole("hole 2", -8, 2, sign=True),
       place("door", "door", 8, 4),
       place("finish", "finish", -12, 4)],
      (-12, -6.5), [(2, -6.5, OPEN), (2, -2.5, OPEN), (16, -2.5, OPEN), (16, 4, OPEN), (-18 + R, 4)],
      time=58, world=W)

# Stage 28: the throne room. A winding rampart of three walks: a ledge down from the first, a barrier down from
# the second, the throne room's locked door at the end of the third.
stage("level3-4", 27, "Stage 28: the throne room, the game's last. East along the rampart walk under a rolling ball, off its ledge, west along the second walk past a pillar and an eye monster to the switch that lifts the barrier, down through it and east along the third walk past a spider, three rescues on the way, to the throne room's locked door.",
      40, 20, [(-20, 4.7, 8, 5.3), (16, 4.7, 20, 5.3), (-16, -2.3, 20, -1.7), (7.5, -10, 8.5, -7), (7.5, -5, 8.5, -2.3),
               tower(13, -3.8, 1), tower(13, -8.2, 1), tower(-13, 2, 1.2)],
      [coins("coin", (-15, 7.5), (-10, 7.5), (-3, 7.5), (4, 7.5), (9, 7.5), (12, 0.5), (8, -1.45), (2, -1.45),
             (-8, -1.45), (-14, -1.45), (-18, -3.2), (-14, -6), (-4, -6), (4, -6), (11, -6)),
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
      time=61, rescues=3, door="door", ledge="ledge", world=W)
