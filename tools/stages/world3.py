#!/usr/bin/env python3
"""Writes the frozen factory's stage scenes and their replays (content/scenes, content/replays).

The factory brings launchers (cannons, thorn shooters, bomb columns) and moving ground (pillars, roads, slopes).
Launchers fire across the lanes on a steady beat, so a route's legs are padded until the ball slips between shots;
most moving ground sits a step off the way, where a stray ball meets it, and where it crosses the way the route
waits for its moment. Every turn is still made against a wall.
Run from the repository's root: python3 tools/stages/world3.py
"""
from stagekit import R, bombs, cannon, coins, pillar, place, shooter, stage

W = 3


# Stage 20: cannons and a slope.
stage("level2-2", 19, "Stage 20: cannons. A cannon fires up the middle room; cross its line between shots, then ride the slope down.",
      20, 10, [(-4.5, -5, -3.5, 2.5), (3.5, -2.5, 4.5, 5)],
      [coins("coin", (-8, -1.5), (-8, 1), (-8, 3.2), (-6, 5 - R), (-1.5, 5 - R), (1.5, 5 - R), (3.5 - R, 2),
             (3.5 - R, -3.2), (7, -5 + R), (10 - R, -1), (10 - R, 1.5), (10 - R, 3.5)),
       cannon("cannon 1", 0, -4.4, 9, 90), cannon("cannon 2", 7, 4.4, 7, -90),
       place("slope", "slope", 2, 0),
       place("finish", "finish", 9.2, 4.2)],
      (-8, -4), [(-8, 5 - R), (3.5 - R, 5 - R), (3.5 - R, -5 + R), (10 - R, -5 + R), (10 - R, 5 - R)],
      time=80, world=W)

# Stage 21: thorn shooters and pillars.
stage("level2-3", 20, "Stage 21: thorn shooters. Two shooters in the middle rooms fill their lanes with volleys up to the walls; in the last one a pillar slides out across the way.",
      24, 12, [(-6.5, -6, -5.5, 3.5), (-0.5, -3.5, 0.5, 6), (5.5, -6, 6.5, 3.5)],
      [coins("coin", (-9, -2.5), (-9, 1), (-9, 4), (-4, 6 - R), (-0.5 - R, 3), (-0.5 - R, -2), (-0.5 - R, -4.5),
             (2.5, -6 + R), (5.5 - R, -3), (5.5 - R, 2), (9, 6 - R), (12 - R, 2), (12 - R, -2.5)),
       place("time pickup", "clock", -7.5, 6 - R),
       shooter("thorns 1", -3, -1, 3), shooter("thorns 2", 3, 1, 3.5),
       place("road 10", "road", -11, -5, rotation=90),
       pillar("pillar 1", 7.5, 1.5, 10, 1.5, (0.015, 0.01), "{oid} end"), pillar("pillar 2", 7.5, -3, 11.5, -3, (0.003, 0.002), "{oid} end"),
       place("finish", "finish", 11.2, -5.2)],
      (-9, -5), [(-9, 6 - R), (-0.5 - R, 6 - R), (-0.5 - R, -6 + R), (5.5 - R, -6 + R), (5.5 - R, 6 - R),
                 (12 - R, 6 - R, 14), (12 - R, -6 + R)],
      time=74, world=W)

# Stage 22: bomb columns, a road over the chasm, a cannon at the start.
stage("level2-4", 21, "Stage 22: bombs. Two bomb columns sweep the middle and the last room; keep to the walls they never reach. A road flickers over the chasm beside the way.",
      24, 12, [(-4.5, -6, -3.5, 3.5), (3.5, -3.5, 4.5, 6)],
      [coins("coin", (-8, -2.5), (-8, 0.5), (-8, 4), (-6, 6 - R), (-1, 6 - R), (2, 6 - R), (3.5 - R, 2),
             (3.5 - R, -2.5), (3.5 - R, -5), (7, -6 + R), (12 - R, -3), (12 - R, 0.5), (12 - R, 4)),
       place("time pickup", "clock", 10, -6 + R),
       cannon("cannon", -11.3, 2.5, 6, 0),
       place("road 10", "road 1", -6, -5, rotation=90),
       bombs("bombs 1", -2.5, 0, (1.5, 0), 1.0, ("back", "respawn")), bombs("bombs 2", 6, 2, (10, 2), 1.5, ("back", "respawn")),
       place("road 6", "road 2", 5.5, -3.8),
       place("slope", "slope", 1.8, -1),
       place("finish", "finish", 11.2, 5.2)],
      (-8, -5), [(-8, 6 - R), (3.5 - R, 6 - R), (3.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=68, world=W)

# Stage 23: the factory's last. Every launcher and every moving ground, and a road tile to wait for.
stage("level2-5", 22, "Stage 23: the whole factory. A cannon, a pillar, a thorn shooter, a bomb column in turn; at the end the road's last tile is the only way up.",
      28, 12, [(-8.5, -6, -7.5, 3.5), (-3, -3.5, -2, 6), (2.5, -6, 3.5, 3.5), (8, -3.5, 9, 6)],
      [coins("coin", (-11, -2.5), (-11, 3), (-9.5, 6 - R), (-6, 6 - R), (-3 - R, 2.5), (-3 - R, -1.5),
             (-3 - R, -5), (0, -6 + R), (2.5 - R, -3), (2.5 - R, 2), (5, 6 - R), (8 - R, 1), (8 - R, -4),
             (11, -6 + R), (14 - R, 0), (14 - R, 4)),
       place("time pickup", "clock 1", -5, 6 - R), place("time pickup", "clock 2", 8 - R, -2),
       cannon("cannon", -13.3, 1, 6, 0),
       pillar("pillar", -6.5, -1, -4.5, -1, (0.02, 0.012), "{oid} end"),
       place("slope", "slope 1", -4.5, 2),
       shooter("thorns", 0.25, 1.5, 3),
       bombs("bombs", 4.2, 0, (6.2, 0), 1.2, ("back", "respawn")),
       place("road 6", "road", 8.74, -4.5),
       place("slope", "slope 2", 12.5, 2),
       place("finish", "finish", 13.2, 5.2)],
      (-11, -5), [(-11, 6 - R), (-3 - R, 6 - R), (-3 - R, -6 + R), (2.5 - R, -6 + R), (2.5 - R, 6 - R),
                  (8 - R, 6 - R), (8 - R, -6 + R), (14 - R, -6 + R, 98), (14 - R, 6 - R, 20)],
      time=60, world=W)
