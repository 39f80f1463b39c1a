#!/usr/bin/env python3
"""Writes the garden's stage scenes and their replays (content/scenes, content/replays).

Each stage is a walled floor, inner wooden walls, pickups and hazards, and a route of waypoints. The route is
the replay: the stick is held from one waypoint towards the next for as long as the ball takes at 4 units a
second, plus a few frames. Every turn is made against a wall, so a coin bump on the way costs nothing later.
Run from the repository's root: python3 tools/stages/world1.py
"""
from stagekit import CHECKPOINT, R, coins, hole, place, stage

# Stage 1: steering. Up, along, down, around one wall.
stage("level0-1", 0, "Stage 1: steering. Up the left, over the wall along the top, down into the corner.",
      20, 6, [(-0.5, -3, 0.5, 0.5)],
      [coins("coin", (-8.5, 0.5), (-4, 2.74), (4, 2.74), (9.74, 0.3)),
       place("finish", "finish", 9.2, -2.2)],
      (-8.5, -1.8), [(-8.5, 3 - R), (10 - R, 3 - R), (10 - R, -3 + R)], time=60)

# Stage 2: coins along a serpentine.
stage("level0-2", 1, "Stage 2: coins. A serpentine round two walls, a coin at every bend.",
      16, 10, [(-3.5, -5, -2.5, 2.5), (2.5, -2.5, 3.5, 5)],
      [coins("coin", (-6.5, -1.5), (-6.5, 1.5), (-3, 4.74), (0, 4.74), (2.24, 1), (2.24, -2.5), (5, -4.74),
             (7.74, -1), (7.74, 2)),
       place("finish", "finish", 7.2, 4.2)],
      (-6.5, -4), [(-6.5, 5 - R), (2.5 - R, 5 - R), (2.5 - R, -5 + R), (8 - R, -5 + R), (8 - R, 5 - R)], time=42)

# Stage 3: holes. Keep to the walls; the holes sit where the short way runs.
stage("level0-3", 2, "Stage 3: holes. Up the left lane, over the wall, down the right; the holes lie on the short cuts.",
      18, 8, [(-0.5, -4, 0.5, 2)],
      [coins("coin", (-9 + R, -1), (-9 + R, 2), (-4, 4 - R), (3, 4 - R), (9 - R, 1), (9 - R, -2)),
       hole("hole 1", -6.5, -1.5, sign=True), hole("hole 2", -3.5, 1), hole("hole 3", -2.5, -2.5),
       hole("hole 4", 3, 0.5, sign=True), hole("hole 5", 6, -2.5), hole("hole 6", 5.5, 2.2),
       place("finish", "finish", 8.2, -3.2)],
      (-8, -3), [(-9 + R, -3, 4), (-9 + R, 4 - R), (9 - R, 4 - R), (9 - R, -4 + R)], time=52)

# Stage 4: the rescue and the door.
stage("level0-8", 3, "Stage 4: a ball to rescue. The sad blue ball in the far corner opens the door at the foot of the wall.",
      18, 8, [(2.5, -2, 3.5, 4)],
      [coins("coin", (-9 + R, 0), (-3, 4 - R), (2.5 - R, 0), (6, -4 + R), (9 - R, 0)),
       place("ball to rescue", "rescue 1", -9 + R, 3),
       place("door", "door", 3, -3),
       place("finish", "finish", 8.2, 3.2)],
      (-9 + R, -3.2), [(-9 + R, 4 - R), (2.5 - R, 4 - R), (2.5 - R, -4 + R), (9 - R, -4 + R), (9 - R, 4 - R)],
      time=58, rescues=1, door="door")

# Stage 5: two rescues among holes.
stage("level0-5", 4, "Stage 5: two to rescue. One in each room; holes wait in the middle of both.",
      20, 10, [(-4.5, -5, -3.5, 2.5), (3.5, -3, 4.5, 5)],
      [coins("coin", (-8, -1.5), (-8, 3.2), (-1, 5 - R), (3.5 - R, 2), (3.5 - R, -3.2), (7, -5 + R),
             (10 - R, -1), (10 - R, 2)),
       place("ball to rescue", "rescue 1", -8, 1), place("ball to rescue", "rescue 2", 3.5 - R, -1),
       hole("hole 1", -1, 1, sign=True), hole("hole 2", 1, -2), hole("hole 3", -2, -3.8), hole("hole 4", 1.5, 3.1),
       hole("hole 5", 7, 0, sign=True), hole("hole 6", 7.2, -3.3),
       place("door", "door", 4, -4),
       place("finish", "finish", 9.2, 4.2)],
      (-8, -4), [(-8, 5 - R), (3.5 - R, 5 - R), (3.5 - R, -5 + R), (10 - R, -5 + R), (10 - R, 5 - R)],
      time=47, rescues=2, door="door")

# Stage 6: the checkpoint.
stage("level0-6", 5, "Stage 6: the checkpoint. Three bends through four rooms of holes; the flag halfway keeps the way won.",
      24, 8, [(-6.5, -4, -5.5, 1.5), (-0.5, -1.5, 0.5, 4), (5.5, -4, 6.5, 1.5)],
      [coins("coin", (-10.5, 0.5), (-8, 4 - R), (-3, 4 - R), (-0.5 - R, 0), (2.5, -4 + R),
             (5.5 - R, 0), (8.5, 4 - R), (12 - R, 0)),
       place("checkpoint", "checkpoint", 0.5 + 1.2, -4 + CHECKPOINT),
       hole("hole 1", -8.5, 0), hole("hole 2", -8.2, -2.6), hole("hole 3", -3, 1, sign=True),
       hole("hole 4", -2.7, -2), hole("hole 5", 2.7, -1.2), hole("hole 6", 3.5, 1.6),
       hole("hole 7", 8.7, 0.6, sign=True), hole("hole 8", 9.8, -2.2),
       place("finish", "finish", 11.2, -3.2)],
      (-10.5, -3), [(-10.5, 4 - R), (-0.5 - R, 4 - R), (-0.5 - R, -4 + R), (5.5 - R, -4 + R), (5.5 - R, 4 - R),
                    (12 - R, 4 - R), (12 - R, -4 + R)],
      time=50)

# Stage 7: the ledge.
stage("level0-7", 6, "Stage 7: the ledge. Down the left lane and over the drop, along the bottom, up past the holes.",
      16, 12, [(-0.5, -3.5, 0.5, 6)],
      [coins("coin", (-8 + R, 3), (-8 + R, -1), (-8 + R, -3.5), (-3, -6 + R), (3, -6 + R), (8 - R, -3),
             (8 - R, 0.5), (8 - R, 4)),
       place("ledge", "ledge", -4.25, 1),
       hole("hole 1", -5, -2, sign=True), hole("hole 2", 5.5, -1.5), hole("hole 3", 5.6, 3, sign=True),
       place("finish", "finish", 7.2, 5.2)],
      (-8 + R, 5 - R), [(-8 + R, -6 + R, 30), (8 - R, -6 + R), (8 - R, 6 - R)],
      time=46, ledge="ledge")

# Stage 8: time pickups. The clock starts short; the clocks on the way make it last.
stage("level0-4", 7, "Stage 8: time pickups. The countdown starts short; three clocks on the way add eight seconds each.",
      20, 10, [(-4.5, -5, -3.5, 2.5), (3.5, -2.5, 4.5, 5)],
      [coins("coin", (-8, 1), (-1.5, 5 - R), (3.5 - R, -1), (10 - R, 0), (10 - R, 3)),
       place("time pickup", "clock 1", -8, 3.5), place("time pickup", "clock 2", 3.5 - R, 2.5),
       place("time pickup", "clock 3", 7, -5 + R),
       hole("hole 1", 0.5, 0, sign=True), hole("hole 2", -1.5, -3), hole("hole 3", 7, -1.5),
       place("finish", "finish", 9.2, 4.2)],
      (-8, -4), [(-8, 5 - R), (3.5 - R, 5 - R), (3.5 - R, -5 + R), (10 - R, -5 + R), (10 - R, 5 - R)],
      time=36)

# Stage 10: three rescues and the door, holes in every lane, a checkpoint halfway.
stage("level1-2", 9, "Stage 10: three to rescue, one in each of the first three lanes; the door at the foot of the last wall opens on the third. Holes line every lane.",
      24, 12, [(-6.5, -6, -5.5, 3.5), (-0.5, -3.5, 0.5, 6), (5.5, -4, 6.5, 6)],
      [coins("coin", (-9, -2.5), (-9, 4), (-4, 6 - R), (-2.5, 6 - R), (-0.5 - R, 4), (-0.5 - R, -4.5),
             (1.5, -6 + R), (4.5, -6 + R), (9, -6 + R), (12 - R, -2.5), (12 - R, 0.5), (12 - R, 3), (-9, -4.2)),
       place("time pickup", "clock", -7.5, 6 - R),
       place("ball to rescue", "rescue 1", -9, 1), place("ball to rescue", "rescue 2", -0.5 - R, 2),
       place("ball to rescue", "rescue 3", 3, -6 + R),
       place("checkpoint", "checkpoint", -0.5 - CHECKPOINT, -2.5),
       hole("hole 1", -7.5, -3), hole("hole 2", -7.3, 2.5, sign=True), hole("hole 3", -3, 2), hole("hole 4", -3.5, -2.5),
       hole("hole 5", -2.2, -4.5), hole("hole 6", 2, -3.8, sign=True), hole("hole 7", 4, -1),
       hole("hole 8", 9, -3), hole("hole 9", 9.5, 1.5, sign=True), hole("hole 10", 10, 4.5),
       place("door", "door", 6, -5),
       place("finish", "finish", 11.2, 5.2)],
      (-9, -5), [(-9, 6 - R), (-0.5 - R, 6 - R), (-0.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=70, rescues=3, door="door")

# Stage 11: three ledges, clocks on the long way round.
stage("level1-3", 10, "Stage 11: ledges. Down two drops in the left lane, up the narrow middle, down a third drop on the right; two clocks on the way.",
      20, 16, [(-2.5, -5.5, -1.5, 8), (1.5, -8, 2.5, 5.5)],
      [coins("coin", (-10 + R, 5.5), (-10 + R, 0.5), (-10 + R, -5), (-5, -8 + R), (0, -8 + R), (1.5 - R, -4),
             (1.5 - R, 0), (1.5 - R, 4), (5, 8 - R), (10 - R, 4), (10 - R, -3.5), (10 - R, -6)),
       place("time pickup", "clock 1", -10 + R, -0.4), place("time pickup", "clock 2", 1.5 - R, 6),
       place("ledge", "ledge 1", -6.25, 3), place("ledge", "ledge 2", -6.25, -2), place("ledge", "ledge 3", 6.25, 0),
       hole("hole 1", -0.3, -2), hole("hole 2", -0.3, 3.5, sign=True), hole("hole 3", 6, -4.5, sign=True),
       hole("hole 4", 7, 3.5), hole("hole 5", -6, -5.5),
       place("finish", "finish", 9.2, -7.2)],
      (-10 + R, 8 - R), [(-10 + R, -8 + R, 60), (1.5 - R, -8 + R), (1.5 - R, 8 - R), (10 - R, 8 - R), (10 - R, -8 + R, 30)],
      time=70, ledge="ledge 1")

# Stage 12: traps and chutes close to the way through five lanes.
stage("level1-4", 11, "Stage 12: traps and chutes. A long serpentine through five lanes; the traps sit a short step off the walls the way follows.",
      24, 12, [(-7.5, -6, -6.5, 3.5), (-2.5, -3.5, -1.5, 6), (2.5, -6, 3.5, 3.5), (7.5, -3.5, 8.5, 6)],
      [coins("coin", (-12 + R, -3), (-12 + R, 0), (-12 + R, 3), (-7, 6 - R), (-2.5 - R, 2.5), (-2.5 - R, -2.5),
             (0, -6 + R), (2.5 - R, -2), (2.5 - R, 2), (5, 6 - R), (7.5 - R, 2), (7.5 - R, -3), (10, -6 + R),
             (12 - R, -2), (12 - R, 2)),
       place("time pickup", "clock", -4.5, 6 - R),
       place("checkpoint", "checkpoint", 2.5 - CHECKPOINT, -4),
       place("trap", "trap 1", -10.8, -2), place("trap", "trap 2", -10.8, 2), place("chute", "chute 1", -9.3, 0),
       place("trap", "trap 3", -3.7, 1), place("chute", "chute 2", -5, -2.5),
       place("trap", "trap 4", 0, -4.8), place("chute", "chute 3", 0, 1), place("trap", "trap 5", 1.3, 3.5),
       place("trap", "trap 6", 5.5, 4.8), place("trap", "trap 7", 6.3, -1), place("chute", "chute 4", 4.8, -3),
       place("trap", "trap 8", 10, -4.8), place("trap", "trap 9", 10.8, 0), place("chute", "chute 5", 9.8, 3),
       place("danger sign", "sign", -9.3, 1.6),
       place("finish", "finish", 11.2, 5.2)],
      (-12 + R, -5), [(-12 + R, 6 - R), (-2.5 - R, 6 - R), (-2.5 - R, -6 + R), (2.5 - R, -6 + R), (2.5 - R, 6 - R),
                      (7.5 - R, 6 - R), (7.5 - R, -6 + R), (12 - R, -6 + R), (12 - R, 6 - R)],
      time=65)

# Stage 13: the garden's last: a ledge, three rescues and the door, holes, traps, chutes, clocks.
stage("level1-5", 12, "Stage 13: the garden's last. Over a ledge, three rescues through three lanes of holes and traps, the door, and the run home.",
      28, 16, [(-6.5, -5.5, -5.5, 8), (1.5, -8, 2.5, 5.5), (7.5, -6, 8.5, 8)],
      [coins("coin", (-14 + R, 5), (-14 + R, -1), (-14 + R, -6), (-9, -8 + R), (-3, -8 + R), (-0.5, -8 + R),
             (1.5 - R, -2.5), (1.5 - R, 3), (4, 8 - R), (7.5 - R, -1), (7.5 - R, -5.5), (11, -8 + R),
             (14 - R, -4), (14 - R, 1.5), (14 - R, 6)),
       place("time pickup", "clock 1", 1.5 - R, 5.5), place("time pickup", "clock 2", 14 - R, -6),
       place("ledge", "ledge", -10.25, 2),
       place("ball to rescue", "rescue 1", -14 + R, -4), place("ball to rescue", "rescue 2", 1.5 - R, 0),
       place("ball to rescue", "rescue 3", 7.5 - R, 2),
       place("checkpoint", "checkpoint", 1.5 - CHECKPOINT, -5.5),
       hole("hole 1", -11.5, -2), hole("hole 2", -12.3, -5.5), place("trap", "trap 1", -9, -6.8),
       hole("hole 3", -3, -4), hole("hole 4", -1, 1, sign=True), hole("hole 5", -3, 4.5),
       place("trap", "trap 2", 0.3, -3), place("chute", "chute 1", -1.5, -6.2),
       place("trap", "trap 3", 4, 6.8), hole("hole 6", 5, 2), place("trap", "trap 4", 6.3, -3),
       place("chute", "chute 2", 4.5, -5.5),
       hole("hole 7", 11, -5.5, sign=True), place("trap", "trap 5", 12.8, -1), hole("hole 8", 11, 3),
       place("trap", "trap 6", 12.8, 4.5),
       place("door", "door", 8, -7),
       place("finish", "finish", 13.2, 7.2)],
      (-14 + R, 8 - R), [(-14 + R, -8 + R, 30), (1.5 - R, -8 + R), (1.5 - R, 8 - R), (7.5 - R, 8 - R),
                         (7.5 - R, -8 + R), (14 - R, -8 + R), (14 - R, 8 - R)],
      time=60, rescues=3, door="door", ledge="ledge")
