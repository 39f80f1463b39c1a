#!/usr/bin/env python3
"""Writes the frozen factory's stage scenes and their replays (content/scenes, content/replays).

The factory is right-angled halls of steel: thick walls in L's and T's, pipes (thin straight walls), round tanks,
and roads of tiles. It brings launchers (cannons, thorn shooters, bomb columns) and moving ground (pillars,
roads, slopes). Launchers fire along lines beside the way or across it out of their reach; thorn shooters stand
more than a volley's reach from every wall and from the way; bomb columns and pillars sweep rooms the way skirts,
so a ball that cuts a corner meets them. OPEN marks a turn made on open floor; coins lie on the route's lines.
Run from the repository's root: python3 tools/stages/world3.py
"""
from stagekit import R, bombs, cannon, coins, pillar, place, shooter, stage, trail

W = 3
OPEN = 0


def tank(x, y, radius):
    return ("round", x, y, radius)


# Stage 20: cannons, and a slope. Four corridors one over the other, joined at alternate ends: east along the bottom
# under a cannon firing across it, up past a cannon firing across the bend, back west, up, east under a third, up
# the east bend's slope (it slows a ball climbing it) across a fourth cannon's line, and west to the finish. The
# room over the top corridor, open at its east end, keeps coins and a clock the way never has in view.
S20 = [(14 - R, -8.25, 4), (14 - R, -4.25, OPEN), (-14 + R, -4.25, 4), (-14 + R, -0.25, OPEN), (14 - R, -0.25, 4),
       (14 - R, 3.5, 18), (-11.5, 3.5)]
stage("level2-2", 19, "Stage 20: cannons. Four corridors joined at alternate ends, a cannon firing across the way in each and at the bends, the last bend a slope to climb; the room over the top corridor keeps its coins for whoever looks.",
      28, 20, [(-14, -6.5, 10, -6), (-10, -2.5, 14, -2), (-14, 1.5, 10, 2), (-14, 5.5, 10, 6),
               tank(-6, -9.3, 0.7), tank(4, -3.2, 0.6), tank(-4, 0.8, 0.6), tank(3, 4.8, 0.6)],
      [coins("coin", (-8, -8.25), (1, -8.25), (8, -8.25), (14 - R, -6.7), (6, -4.25), (-2, -4.25), (-9, -4.25),
             (-14 + R, -2.2), (-7, -0.25), (2, -0.25), (9, -0.25), (14 - R, 1), (7, 3.5), (3, 3.5), (-3, 3.5), (-8, 3.5)),
       coins("secret coin", (2, 9.2), (6, 9.2)), place("time pickup", "secret clock", 4, 9.2),
       cannon("cannon 1", -3, -6.9, 5, -90), cannon("cannon 2", 10.6, -6.25, 4, 0),
       cannon("cannon 3", 0, 1.1, 5, -90), cannon("cannon 4", 10.6, 1.75, 4, 0),
       place("slope", "slope", 12.5, 1.75),
       place("finish", "finish", -11.5, 3.5)],
      (-12, -8.25), S20, time=73, world=W)

# Stage 21: thorn shooters and pillars, and the first road. From the north-west along the top, down the middle across
# a pillar's slide, along the bottom, up the east hall round its pipe, past a thorn shooter and across a second
# pillar's slide, then west along the lane over the east hall on a road of six to the finish in the pocket at its end.
# The west hall's south room, behind the other thorn shooter, holds coins and a clock the way never comes near.
S21_WAIT = 264
S21_RIDE = [(16, 8 - R, S21_WAIT), (14.3, 8 - R, OPEN), (10.1, 8 - R, OPEN, 0.282), (7.6, 8 - R, OPEN), (7, 6.5)]
S21 = [(2, 6, OPEN), (2, -8 + R, 4), (16, -8 + R, OPEN), (16, 3 - R, 18), (9.5, 3 - R, OPEN), (9.5, 5.75, OPEN),
       (16, 5.75, OPEN)] + S21_RIDE
stage("level2-3", 20, "Stage 21: thorn shooters and the first road. Round two L-shaped halls past thorn shooters and two sliding pillars, then west along a road of flickering tiles to the finish; the west hall's south room keeps its coins for whoever looks.",
      34, 16, [(-6, -8, -5, 3), (-10, 2.5, -6, 3.5), (7, -3, 8, 4.5), (8, -3.5, 11, -2.5), (11, 3, 17, 3.5),
               (8.5, 6.5, 15, 7), (8.5, 4.5, 9, 6.5), (5, 4.5, 8.5, 5), (5, 5, 5.5, 8)],
      [coins("coin", (-6.5, 6), (-1, 6), (2, 2), (2, -4), (5, -8 + R), (13, -8 + R), (16, -4), (16, 0.5),
             (13, 3 - R), (9.5, 4.5), (12, 5.75), (16, 8 - R), (13, 8 - R), (11.5, 8 - R), (10, 8 - R), (8, 8 - R),
             (9, -8 + R)),
       coins("secret coin", (-15, -6.5), (-11, -6.5)), place("time pickup", "secret clock", -16, -3.5),
       shooter("thorns 1", -11.5, -2, 3), shooter("thorns 2", 13.5, 0.25, 3.5),
       place("road 6", "road", 14, 8 - 0.5, rotation=180),
       pillar("pillar 1", -3.4, -1, 5.4, -1, (0.005, 0.005), "{oid} end"),
       pillar("pillar 2", 14, 4, 14, 6, (0.003, 0.003), "{oid} end"),
       place("finish", "finish", 7, 6.5)],
      (-10, 6), S21, time=65, world=W)

# Stage 22: the conveyor run. The only way east is a lane through the steel, walled on both sides and entered
# through a funnel: two roads one after the other, a platform between them where the ball waits for the second
# road's pass. A cannon in the machine room over each road fires across it, starting as the ball comes to that road,
# so the ball rides each road's travelling stretch and slips over the cannon's line between shots. A flag before the
# funnel keeps the way won. Before it, the ball goes round the west hall behind its bomb column, which sweeps the
# hall's middle; after it, along the east hall's three corridors and up a slope. Coins and a clock lie in the east
# hall's south room, under the lane's exit.
S22_RIDE = [(-7.15, 0, OPEN), (-3.1, 0, OPEN, 0.277), (-1.46, 0, OPEN), (-1.46, 0, 97), (-0.2, 0, OPEN),
            (3.85, 0, OPEN, 0.279)]
S22 = [(-20 + R, 8 - R, 4), (-20 + R, -8 + R, 4), (-11.5, -8 + R, OPEN), (-11.5, 0, OPEN)] + S22_RIDE + [
       (14, 0, OPEN), (20 - R, 0, 4), (20 - R, 5 - R, 30), (7.5 + R, 5 - R, 30), (7.5 + R, 8 - R, 8), (19, 8 - R)]
stage("level2-4", 21, "Stage 22: the conveyor run. Round the west hall behind the bomb column, then through a funnel onto two roads through the steel, the only way east, a cannon firing across each; along the east hall's corridors and up a slope to the finish.",
      40, 16, [(-8.5, 0.5, 7.5, 1.5), (-8.5, 1.5, -7.5, 8), (6.5, 1.5, 7.5, 8),
               (-8.5, -1.5, 7.5, -0.5), (-8.5, -8, -7.5, -1.5), (6.5, -8, 7.5, -1.5),
               ("slab", -8.89, 1.11, 1.41, 0.3, -45), ("slab", -8.89, -1.11, 1.41, 0.3, 45),
               (9.5, -3.25, 20, -2.75), (7.5, 1.5, 17.5, 2), (9.5, 5, 20, 5.5)],
      [coins("coin", (-18, 8 - R), (-20 + R, 2), (-20 + R, -2), (-17.5, -8 + R), (-11.5, -4),
             (-6, 0), (-4.5, 0), (-0.5, 0), (2.5, 0), (4, 0),
             (13, 0), (20 - R, 2.5), (14, 5 - R), (7.5 + R, 6.5), (14, 8 - R)),
       coins("secret coin", (8.5, -4.5), (12, -6.5), (15.5, -6.5)), place("time pickup", "secret clock", 19, -6.5),
       place("time pickup", "clock", -14.5, -8 + R),
       place("checkpoint", "checkpoint", -11.5, 0),
       place("road 6", "road 1", -7, 0), place("road 6", "road 2", 1, 0),
       cannon("cannon 1", -4.5, 5, 6.2, -90), cannon("cannon 2", 4, 5, 6.8, -90),
       bombs("bombs", -18, 0, (-13, 0), 3.0, ("back", "respawn")),
       place("slope", "slope", 20 - 1.5, 3.5),
       place("finish", "finish", 19, 7.1)],
      (-15, 8 - R), S22, time=73, world=W)

# Stage 23: the factory's last, and a choice. The long way goes round the west hall under and behind its bomb
# column and up its slope, along the top, down the middle hall's west side across a cannon's line, along the bottom
# across a pillar's slide, and up the east hall's slope to the finish. The short way keeps on along the middle hall's
# north wall and drops onto the road's last two tiles as its first pass reaches them, beside a thorn shooter, to
# cross east through the gap in the wall: a moment late and the road is gone, and the next pass is six seconds off.
# The east hall's east end, behind its tank, keeps coins and a clock neither way has in view.
S23_LONG = [(-20 + R, -8 + R, 4), (-20 + R, 8 - R, 20), (-4, 8 - R, OPEN), (-4, -8 + R, 4), (10.5 + R, -8 + R, 3),
            (10.5 + R, 5.5, 20), (18.5, 5.5)]
S23_SHORT = [(-20 + R, -8 + R, 4), (-20 + R, 8 - R, 20), (5.5, 8 - R, OPEN), (9.5 - R, 4, OPEN), (11.5, 4, OPEN),
             (13, 5.5, OPEN), (18.5, 5.5)]
stage("level2-5", 22, "Stage 23: the whole factory, and a choice. The long way goes round the bomb hall, down past a cannon's line, along the bottom across a pillar's slide and up the east hall's slope; the short way runs along the middle hall's north wall and rides a road of flickering tiles through a gap in the east wall, under a thorn shooter. The replay takes the long way; the other waits in the north-east corner of the hall for the road and takes the coins along the north wall. The east hall's east end keeps its coins for whoever looks.",
      40, 16, [(-8.5, -8, -7.5, 3), (-2, -1.5, 10, -0.5), (9.5, -0.5, 10.5, 3), (9.5, 5, 10.5, 8), tank(2, 4, 1.2),
               tank(15, -4, 1.2)],
      [coins("coin", (-14, -8 + R), (-18, -8 + R), (-20 + R, -3.5), (-20 + R, 2.5), (-17, 8 - R), (-13, 8 - R),
             (-9, 8 - R), (-4, 4.5), (-4, 0), (-4, -4), (-2, -8 + R), (1.5, -8 + R), (5.5, -8 + R), (9, -8 + R),
             (10.5 + R, -3), (10.5 + R, 1.5), (14, 5.5), (16.5, 5.5)),
       coins("wall coin", (-2, 8 - R), (1, 8 - R), (4, 8 - R), (6.7, 6.54), (8, 5.24), (9.5 - R, 4), (9.8, 4), (12.25, 4.75)),
       coins("secret coin", (19.5, -7.3), (19.5, -2)), place("time pickup", "secret clock", 19.5, -4.6),
       place("time pickup", "clock 1", -20 + R, 6), place("time pickup", "clock 2", -6, 8 - R),
       cannon("cannon", -6.9, 1, 5, 0),
       bombs("bombs", -16, -1, (-12.5, -1), 1.2, ("back", "respawn")),
       place("slope", "slope 1", -18.5, 0),
       pillar("pillar", 3, -7.5, 3, -3, (0.008, 0.008), "{oid} end"),
       shooter("thorns", 4, 4.5, 3),
       place("road 6", "road", 5, 4),
       place("slope", "slope 2", 11.5, 1.5),
       place("finish", "finish", 18.5, 6.2)],
      (-10, -8 + R), S23_LONG, time=41, world=W, alt=S23_SHORT)
