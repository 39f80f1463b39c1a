#!/usr/bin/env python3
"""Writes the night castle's stage scenes and their replays (content/scenes, content/replays).

The castle puts every earlier piece together: creatures pace the lanes beside the way, switches open doors and
barriers, launchers fire across corridors, moving ground and slopes lie in the rooms, and holes, traps and
rescues come back from the garden. As in the garden, every turn of a route is made against a wall.
Run from the repository's root: python3 tools/stages/world4.py
"""
from stagekit import (CHECKPOINT, R, barrier, bombs, cannon, coins, door_switches, eye_monster, hole, pillar, place, roller,
                      shooter, spider, stage)


W = 4

# Stage 24: creatures and a door switch in four lanes.
stage("level2-6", 23, "Stage 24: the castle gate. A spider and a rolling ball pace beside the way; a switch in the second lane opens the door in the last wall.",
      24, 12, [(-6.5, -6, -5.5, 3.5), (-0.5, -3.5, 0.5, 6), (5.5, -4, 6.5, 6)],
      [coins("coin", (-9, -2.5), (-9, 1), (-9, 4), (-4, 6 - R), (-2.5, 6 - R), (-0.5 - R, 4), (-0.5 - R, -4.5),
             (1.5, -6 + R), (4.5, -6 + R), (9, -6 + R), (12 - R, -2.5), (12 - R, 0.5), (12 - R, 3)),
       spider("spider", (-3, 3.5), (-3, -3.5), (-3, 0)),
       roller("roller", (9, 3.5), (9, -3), (9, 0)),
       hole("hole 1", -7.5, -3), hole("hole 2", 3, 2, sign=True),
       door_switches("door", (-0.5 - R, -1.5), prefix="switch"),
       place("door", "door", 6, -5),
       place("finish", "finish", 11.2, 5.2)],
      (-9, -5), [(-9, 6 - R), (-0.5 - R, 6 - R), (-0.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=76, world=W)

# Stage 25: a barrier, a pillar, a cannon and a bomb column in five lanes.
stage("level3-1", 24, "Stage 25: the guard rooms. A switch lifts the barrier over the third wall; a pillar pounds beside the second lane, a cannon guards the first and a bomb column sweeps the fourth.",
      24, 12, [(-7.5, -6, -6.5, 3.5), (-2.5, -3.5, -1.5, 6), (2.5, -6, 3.5, 3.5), (7.5, -3.5, 8.5, 6)],
      [coins("coin", (-12 + R, -2), (-12 + R, 1), (-12 + R, 4), (-7, 6 - R), (-2.5 - R, 2.5), (-2.5 - R, -2.5),
             (0, -6 + R), (2.5 - R, -3), (2.5 - R, 2), (5, 6 - R), (7.5 - R, 2), (7.5 - R, -3), (10, -6 + R),
             (12 - R, -2), (12 - R, 2)),
       cannon("cannon", -9.5, -5.4, 4),
       pillar("pillar", -4.5, 2.5, -4.5, -2.5),
       barrier("barrier", (2.5 - R, 0), [(3, 3.6), (3, 4.7), (3, 5.8)], switch_id="barrier"),
       bombs("bombs", 4.2, 0, (6, 0), 1.5),
       hole("hole 1", 0.5, 0.5, sign=True), hole("hole 2", 10.2, 1),
       place("trap", "trap", 10, -4.8),
       place("finish", "finish", 11.2, 5.2)],
      (-12 + R, -5), [(-12 + R, 6 - R), (-2.5 - R, 6 - R), (-2.5 - R, -6 + R), (2.5 - R, -6 + R), (2.5 - R, 6 - R),
                      (7.5 - R, 6 - R), (7.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=75, world=W)

# Stage 26: two rescues behind a door, an eye monster, a thorn shooter, a road over the dark and a slope.
stage("level3-2", 25, "Stage 26: the great hall. Two to rescue past an eye monster that drops flames and a thorn shooter's volleys; a road of tiles and a slope lie in the first room; the door waits in the last wall.",
      26, 14, [(-6.5, -7, -5.5, 4.5), (-0.5, -4.5, 0.5, 7), (5.5, -5, 6.5, 7)],
      [coins("coin", (-13 + R, -3), (-13 + R, 1), (-13 + R, 5), (-9, 7 - R), (-4, 7 - R), (-0.5 - R, 4),
             (-0.5 - R, -2), (2.5, -7 + R), (8, -7 + R), (10.5, -7 + R), (13 - R, -3), (13 - R, 1), (13 - R, 4.5)),
       place("time pickup", "clock", -0.5 - R, -5.5),
       place("ball to rescue", "rescue 1", -0.5 - R, 1), place("ball to rescue", "rescue 2", 4.5, -7 + R),
       place("road 6", "road", -11.8, -4), place("slope", "slope", -9.5, 1),
       eye_monster("eye", (-4, 3.5), (-2.2, 3.5), (-3, -2.5), (-3, 1), "{oid} end {n}"),
       place("alert zone", "alert", -3, -5.7),
       shooter("thorns", 3, 2, 4),
       roller("roller", (9.5, 4), (9.5, -4), (9.5, 0)),
       hole("hole 1", -9, -4.5 + 3), hole("hole 2", 10, 5, sign=True),
       place("door", "door", 6, -6),
       place("finish", "finish", 12.2, 6.2)],
      (-13 + R, -6), [(-13 + R, 7 - R), (-0.5 - R, 7 - R), (-0.5 - R, -7 + R), (13 - R, -7 + R), (13 - R, 7 - R)],
      time=72, rescues=2, door="door", world=W)

# Stage 27: two switches for one door past cannons, thorns, bombs, a spider and a road the way crosses.
stage("level3-3", 26, "Stage 27: the armoury. Two switches, one in the second lane and one in the fourth, open the door in the last wall; cannons, a thorn shooter, a bomb column and a spider crowd the rooms, and the way down the fourth lane crosses a road of tiles.",
      33, 12, [(-9.5, -6, -8.5, 3.5), (-3.5, -3.5, -2.5, 6), (2.5, -6, 3.5, 3.5), (8.5, -4, 9.5, 6)],
      [coins("coin", (-16.5 + R, -2), (-16.5 + R, 2), (-12, 6 - R), (-6, 6 - R), (-3.5 - R, 3), (-3.5 - R, -2),
             (-0.5, -6 + R), (2.5 - R, -2.5), (2.5 - R, 2), (6, 6 - R), (8.5 - R, 2.5), (8.5 - R, -2.5),
             (12.5, -6 + R), (16.5 - R, -2), (16.5 - R, 2)),
       place("time pickup", "clock", 0, -6 + R),
       door_switches("door", (-3.5 - R, -4.5), (8.5 - R, 0), prefix="switch"),
       cannon("cannon 1", 15, 2, 5, 180),
       cannon("cannon 2", -13, -5.3, 4),
       shooter("thorns", 0, 1.5, 3.5),
       place("road 6", "road 1", -15, -1), place("road 10", "road 2", 6.5, -1),
       bombs("bombs", -8, 0, (-5.5, 0), 1.5),
       spider("spider 2", (12.5, 3.5), (12.5, -3.5), (12.5, 0)),
       hole("hole 1", -13, 3, sign=True), hole("hole 2", 6, -3.8),
       place("door", "door", 9, -5),
       place("finish", "finish", 15.7, 5.2)],
      (-16.5 + R, -5), [(-16.5 + R, 6 - R), (-3.5 - R, 6 - R), (-3.5 - R, -6 + R), (2.5 - R, -6 + R),
                        (2.5 - R, 6 - R), (8.5 - R, 6 - R), (8.5 - R, -6 + R), (16.5 - R, -6 + R), (16.5 - R, 6 - R)],
      time=70, world=W)

# Stage 28: the finale, everything at once.
stage("level3-4", 27, "Stage 28: the throne room, the game's last. Over a ledge, three rescues past a rolling ball, a pillar, an eye monster and a spider; a barrier over the second wall, a cannon over the last lane, the door, and the run home.",
      28, 16, [(-6.5, -5.5, -5.5, 8), (1.5, -8, 2.5, 5.5), (7.5, -6, 8.5, 8)],
      [coins("coin", (-14 + R, 5), (-14 + R, -1), (-14 + R, -6), (-9, -8 + R), (-3, -8 + R), (-0.5, -8 + R),
             (1.5 - R, -2.5), (1.5 - R, 3), (4, 8 - R), (7.5 - R, -1), (7.5 - R, -5.5), (11, -8 + R),
             (14 - R, -4), (14 - R, 1.5), (14 - R, 6)),
       place("time pickup", "clock 1", 1.5 - R, 5.3), place("time pickup", "clock 2", 14 - R, -6),
       place("ledge", "ledge", -10.25, 2),
       place("ball to rescue", "rescue 1", -14 + R, -4), place("ball to rescue", "rescue 2", 1.5 - R, 0),
       place("ball to rescue", "rescue 3", 7.5 - R, 2),
       place("checkpoint", "checkpoint", 1.5 - CHECKPOINT, -5.5),
       roller("roller", (-12.4, -3.5), (-8, -3.5), (-10, -3.5)),
       hole("hole 1", -10, 5.5, sign=True),
       pillar("pillar", -3, -3, -3, -6.2),
       eye_monster("eye", (-4, 5), (-1.2, 5), (-2.5, 1), (-2.5, 3), "{oid} end {n}"),
       barrier("barrier", (1.5 - R, 4.2), [(2, 5.6), (2, 6.75), (2, 7.9)], switch_id="barrier"),
       spider("spider", (4.5, 5), (4.5, -3.3), (4.5, 0)),
       place("slope", "slope", 4.5, -6.3),
       cannon("cannon", 10.5, 7.2, 5, -90),
       place("trap", "trap 1", 12.8, -1), place("trap", "trap 2", 12.8, 4.5), hole("hole 2", 11, -5.3),
       place("alert zone", "alert", -3, 6.9),
       place("locked door alert", "locked", 6.3, -7, set={"": {"LockedDoorAlertScript": {"redBall": "ball"}}}),
       place("door", "door", 8, -7),
       place("finish", "finish", 13.2, 7.2)],
      (-14 + R, 8 - R), [(-14 + R, -8 + R, 30), (1.5 - R, -8 + R), (1.5 - R, 8 - R), (7.5 - R, 8 - R),
                         (7.5 - R, -8 + R), (14 - R, -8 + R), (14 - R, 8 - R)],
      time=60, rescues=3, door="door", ledge="ledge", world=W)
