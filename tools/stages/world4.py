#!/usr/bin/env python3
"""Writes the night castle's stage scenes and their replays (content/scenes, content/replays).

The castle puts every earlier piece together: creatures pace the lanes beside the way, switches open doors and
barriers, launchers fire across corridors, moving ground and slopes lie in the rooms, and holes, traps and
rescues come back from the garden. As in the garden, every turn of a route is made against a wall.
Run from the repository's root: python3 tools/stages/world4.py
"""
from stagekit import R, barrier, coins, hole, patrol, place, stage, switches

W = 4

# Stage 24: creatures and a door switch in four lanes.
stage("level2-6", 23, "Stage 24: the castle gate. A spider and a rolling ball pace beside the way; a switch in the second lane opens the door in the last wall.",
      24, 12, [(-6.5, -6, -5.5, 3.5), (-0.5, -3.5, 0.5, 6), (5.5, -4, 6.5, 6)],
      [coins("coin", (-9, -2.5), (-9, 1), (-9, 4), (-4, 6 - R), (-2.5, 6 - R), (-0.5 - R, 4), (-0.5 - R, -4.5),
             (1.5, -6 + R), (4.5, -6 + R), (9, -6 + R), (12 - R, -2.5), (12 - R, 0.5), (12 - R, 3)),
       patrol("spider", "spider", "SpiderScript", (-3, 0), [(-3, 3.5), (-3, -3.5)]),
       patrol("rolling ball", "roller", "blackBall", (9, 0), [(9, 3.5), (9, -3)]),
       hole("hole 1", -7.5, -3), hole("hole 2", 3, 2, sign=True),
       switches("switch", "door", (-0.5 - R, -1.5)),
       place("door", "door", 6, -5),
       place("finish", "finish", 11.4, 5.4)],
      (-9, -5), [(-9, 6 - R), (-0.5 - R, 6 - R), (-0.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=80, world=W)

# Stage 25: a barrier, a pillar and a cannon in five lanes.
stage("level3-1", 24, "Stage 25: the guard rooms. A switch lifts the barrier over the third wall; a pillar pounds beside the second lane and a cannon guards the first.",
      24, 12, [(-7.5, -6, -6.5, 3.5), (-2.5, -3.5, -1.5, 6), (2.5, -6, 3.5, 3.5), (7.5, -3.5, 8.5, 6)],
      [coins("coin", (-12 + R, -2), (-12 + R, 1), (-12 + R, 4), (-7, 6 - R), (-2.5 - R, 2.5), (-2.5 - R, -2.5),
             (0, -6 + R), (2.5 - R, -3), (2.5 - R, 2), (5, 6 - R), (7.5 - R, 2), (7.5 - R, -3), (10, -6 + R),
             (12 - R, -2), (12 - R, 2)),
       place("cannon", "cannon", -9.5, -5.4, set={"": {"cannon": {"distanceFromBall": 4}}}),
       patrol("pillar", "pillar", "PillarScript", (-4.5, 2.5), [(-4.5, -2.5)], keys=("target",)),
       barrier("barrier", (2.5 - R, 0), [(3, 3.6), (3, 4.7), (3, 5.8)]),
       patrol("spider", "spider", "SpiderScript", (5.5, 0), [(5.5, 3.5), (5.5, -3.5)]),
       hole("hole 1", 0.5, 0.5, sign=True), hole("hole 2", 10.2, 1),
       place("trap", "trap", 10, -4.8),
       place("finish", "finish", 11.4, 5.4)],
      (-12 + R, -5), [(-12 + R, 6 - R), (-2.5 - R, 6 - R), (-2.5 - R, -6 + R), (2.5 - R, -6 + R), (2.5 - R, 6 - R),
                      (7.5 - R, 6 - R), (7.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=80, world=W)
