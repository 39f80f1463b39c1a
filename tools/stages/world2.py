#!/usr/bin/env python3
"""Writes the desert ruins' stage scenes and their replays (content/scenes, content/replays).

The ruins bring creatures and switches. Creatures pace the middle of a lane while the way keeps to its walls, so
a steady hand passes them; later stages put more of them closer. Switches sit on the way before what they open.
Run from the repository's root: python3 tools/stages/world2.py
"""
from stagekit import CHECKPOINT, R, barrier, coins, door_switches, eye_monster, place, roller, spaced, spider, stage

W = 2

# Stage 14: rolling balls. Three lanes, a creature pacing each; the hint marks the first.
stage("level1-6", 13, "Stage 14: rolling balls. Up the left, along the top, down the middle, up the right; a creature paces each lane.",
      20, 10, [(-4.5, -5, -3.5, 2.5), (3.5, -2.5, 4.5, 5)],
      [coins("coin", (-8, -2), (-8, 0.5), (-8, 3), (-5, 5 - R), (-1, 5 - R), (3.5 - R, 2), (3.5 - R, -1.5),
             (3.5 - R, -4), (6.5, -5 + R), (10 - R, -2), (10 - R, 1), (10 - R, 3)),
       place("alert zone", "hint", -8, -1.5),
       roller("roller 1", (-5.6, -3), (-5.6, 1.5)), roller("roller 2", (-2.5, -1), (1.5, -1)),
       roller("roller 3", (6.5, -2.5), (6.5, 3.5)),
       place("finish", "finish", 9.2, 4.2)],
      (-8, -4), [(-8, 5 - R), (3.5 - R, 5 - R), (3.5 - R, -5 + R), (10 - R, -5 + R), (10 - R, 5 - R)],
      time=80, world=W)

# Stage 15: spiders and the door switch.
stage("level4-1", 14, "Stage 15: spiders and a switch. Past two spiders; the switch in the middle lane opens the door under the last wall.",
      16, 10, [(-3.5, -5, -2.5, 2.5), (2.5, -3, 3.5, 5)],
      [coins("coin", (-6.5, -1.5), (-6.5, 1.5), (-3, 5 - R), (0, 5 - R), (2.5 - R, 2), (5.5, -5 + R),
             (8 - R, -1), (8 - R, 2)),
       spider("spider 1", (-4.5, -3), (-4.5, 2)), spider("spider 2", (-0.5, -4), (-0.5, 2)),
       door_switches("door", (2.5 - R, -1)),
       place("door", "door", 3, -4),
       place("finish", "finish", 7.2, 4.2)],
      (-6.5, -4), [(-6.5, 5 - R), (2.5 - R, 5 - R), (2.5 - R, -5 + R), (8 - R, -5 + R), (8 - R, 5 - R)],
      time=45, world=W)

# Stage 16: the eye monster and the barrier.
stage("level4-2", 15, "Stage 16: the eye monster and the barrier. A rolling ball in the second lane, the barrier switch on the way to the posts, the eye monster dropping flames in the last lane.",
      24, 12, [(-6.5, -6, -5.5, 3.5), (-0.5, -3.5, 0.5, 6), (5.5, -4, 6.5, 6)],
      [coins("coin", (-9, -2.5), (-9, 1), (-9, 4), (-4, 6 - R), (-2, 6 - R), (-0.5 - R, 3), (-0.5 - R, -1),
             (-0.5 - R, -4.5), (1.5, -6 + R), (8.5, -6 + R), (12 - R, -2.5), (12 - R, 0.5), (12 - R, 3.5)),
       place("time pickup", "clock", -7.5, 6 - R),
       roller("roller", (-3.5, -4), (-3.5, 2)),
       barrier("barrier", (3.5, -6 + R), spaced((6, -6), (6, -4)), ((6, -6), (6, -4))),
       eye_monster("eye", (8, -1.5), (8, 4), (9.5, 1)),
       place("finish", "finish", 11.2, 5.2)],
      (-9, -5), [(-9, 6 - R), (-0.5 - R, 6 - R), (-0.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=80, world=W)

# Stage 17: two switches for one door, a creature in every lane.
stage("level4-3", 16, "Stage 17: two switches, one door. Five lanes, a creature pacing each; the switches in the second and fourth lanes open the door under the last wall.",
      24, 12, [(-7.5, -6, -6.5, 3.5), (-2.5, -3.5, -1.5, 6), (2.5, -6, 3.5, 3.5), (7.5, -4, 8.5, 6)],
      [coins("coin", (-12 + R, -2.5), (-12 + R, 0.5), (-12 + R, 3.5), (-7, 6 - R), (-2.5 - R, 2.5), (-2.5 - R, -3),
             (0, -6 + R), (2.5 - R, -2), (2.5 - R, 2), (5, 6 - R), (7.5 - R, 3), (7.5 - R, -3), (10, -6 + R),
             (12 - R, -2), (12 - R, 2)),
       place("time pickup", "clock", -4.5, 6 - R),
       place("alert zone", "hint", -12 + R, -1),
       spider("spider 1", (-9.5, -4), (-9.5, 2)), spider("spider 2", (-5, -4.5), (-5, 2.5)),
       spider("spider 3", (0, -5.7), (0, 6)), spider("spider 4", (5, -4.5), (5, 3)),
       roller("roller", (10, -3.5), (10, 4)),
       door_switches("door", (-2.5 - R, 0), (7.5 - R, 0)),
       place("door", "door", 8, -5),
       place("finish", "finish", 11.2, 5.2)],
      (-12 + R, -5), [(-12 + R, 6 - R), (-2.5 - R, 6 - R), (-2.5 - R, -6 + R), (2.5 - R, -6 + R), (2.5 - R, 6 - R),
                      (7.5 - R, 6 - R), (7.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=70, world=W)

# Stage 18: three rescues behind creatures, a barrier and the locked door.
stage("level4-4", 17, "Stage 18: three to rescue past creatures. The eye monster in the first lane, the barrier under the middle wall, rolling balls beyond, the door that wants all three.",
      24, 12, [(-6.5, -6, -5.5, 3.5), (-0.5, -4, 0.5, 6), (5.5, -4, 6.5, 6)],
      [coins("coin", (-12 + R, -3), (-12 + R, 3.5), (-4, 6 - R), (-2.5, 6 - R), (-0.5 - R, 4), (-0.5 - R, -2),
             (-0.5 - R, -4.5), (1.5, -6 + R), (4.5, -6 + R), (9, -6 + R), (12 - R, -2.5), (12 - R, 0.5),
             (12 - R, 3)),
       place("time pickup", "clock", -7.5, 6 - R),
       place("ball to rescue", "rescue 1", -12 + R, 1), place("ball to rescue", "rescue 2", -0.5 - R, 2),
       place("ball to rescue", "rescue 3", 3, -6 + R),
       eye_monster("eye", (-8.5, -2.5), (-8.5, 2), (-7.6, -0.3)),
       barrier("barrier", (-0.5 - R, 0), spaced((0, -6), (0, -4)), ((0, -6), (0, -4))),
       roller("roller 1", (2, -5.7), (2, 2)), roller("roller 2", (9, -3), (9, 4)),
       place("locked door alert", "locked", 4.5, -5, set={"": {"LockedDoorAlertScript": {"redBall": "ball"}}}),
       place("door", "door", 6, -5),
       place("finish", "finish", 11.2, 5.2)],
      (-12 + R, -5), [(-12 + R, 6 - R), (-0.5 - R, 6 - R), (-0.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=75, rescues=3, door="door", world=W)

# Stage 19: the ruins' last: everything the desert has, and three rescues.
stage("level2-1", 18, "Stage 19: the ruins' last. Three rescues through four lanes: spiders, two eye monsters, rolling balls, the barrier at the top of the second wall and the door that wants all three.",
      28, 16, [(-6.5, -5.5, -5.5, 8), (1.5, -8, 2.5, 6), (7.5, -6, 8.5, 8)],
      [coins("coin", (-14 + R, 5), (-14 + R, -1), (-14 + R, -6), (-9, -8 + R), (-3, -8 + R), (-0.5, -8 + R),
             (1.5 - R, -2.5), (1.5 - R, 5), (4, 8 - R), (7.5 - R, 4), (7.5 - R, -1), (7.5 - R, -5.5), (11, -8 + R),
             (14 - R, -4), (14 - R, 1.5), (14 - R, 6)),
       place("time pickup", "clock 1", 1.5 - R, 0.5), place("time pickup", "clock 2", 14 - R, -6),
       place("ball to rescue", "rescue 1", -14 + R, -4), place("ball to rescue", "rescue 2", 1.5 - R, -5),
       place("ball to rescue", "rescue 3", 7.5 - R, 2),
       place("checkpoint", "checkpoint", 1.5 - CHECKPOINT, -6.5),
       eye_monster("eye 1", (-10, -3), (-10, 5), (-8.5, 1)), eye_monster("eye 2", (-3.5, -4), (-3.5, 4), (-1.5, 0)),
       spider("spider 1", (-8.5, -7.6), (-8.5, -5)), spider("spider 2", (11, -5), (11, 5)),
       roller("roller 1", (4.5, -5), (4.5, 5)), roller("roller 2", (10.5, 6.5), (12, 6.5)),
       barrier("barrier", (1.5 - R, 3), spaced((2, 6), (2, 8)), ((2, 6), (2, 8))),
       place("locked door alert", "locked", 6.3, -7, set={"": {"LockedDoorAlertScript": {"redBall": "ball"}}}),
       place("door", "door", 8, -7),
       place("finish", "finish", 13.2, 7.2)],
      (-14 + R, 8 - R), [(-14 + R, -8 + R), (1.5 - R, -8 + R), (1.5 - R, 8 - R), (7.5 - R, 8 - R),
                         (7.5 - R, -8 + R), (14 - R, -8 + R), (14 - R, 8 - R)],
      time=60, rescues=3, door="door", world=W)
