#!/usr/bin/env python3
"""Writes the desert ruins' stage scenes and their replays (content/scenes, content/replays).

The ruins bring creatures and switches. Creatures pace the middle of a lane while the way keeps to its walls, so
a steady hand passes them; later stages put more of them closer. Switches sit on the way before what they open.
Run from the repository's root: python3 tools/stages/world2.py
"""
from stagekit import R, barrier, coins, door_switches, eye_monster, place, roller, spider, stage

W = 2

# Stage 14: rolling balls. Three lanes, a creature pacing each; the hint marks the first.
stage("level1-6", 13, "Stage 14: rolling balls. Up the left, along the top, down the middle, up the right; a creature paces each lane.",
      20, 10, [(-4.5, -5, -3.5, 2.5), (3.5, -2.5, 4.5, 5)],
      [coins("coin", (-8, -2), (-8, 0.5), (-8, 3), (-5, 5 - R), (-1, 5 - R), (3.5 - R, 2), (3.5 - R, -1.5),
             (3.5 - R, -4), (6.5, -5 + R), (10 - R, -2), (10 - R, 1), (10 - R, 3)),
       place("alert zone", "hint", -8, -1.5),
       roller("roller 1", (-5.6, -3), (-5.6, 1.5)), roller("roller 2", (-2.5, -1), (1.5, -1)),
       roller("roller 3", (6.5, -2.5), (6.5, 3.5)),
       place("finish", "finish", 9.4, 4.4)],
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
       place("finish", "finish", 7.4, 4.4)],
      (-6.5, -4), [(-6.5, 5 - R), (2.5 - R, 5 - R), (2.5 - R, -5 + R), (8 - R, -5 + R), (8 - R, 5 - R)],
      time=45, world=W)
