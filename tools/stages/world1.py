#!/usr/bin/env python3
"""Writes the garden's stage scenes and their replays (content/scenes, content/replays).

The garden is open lawn: wooden hedges that stand alone or fence a room, round bushes (round walls) dotted about,
and wide grass between them, so most of a route crosses open ground. Each stage is a floor, its walls, pickups and
hazards, and a route of waypoints. The route is the replay: the stick is held from one waypoint towards the next
for as long as the ball takes at 4 units a second, plus a few frames (a third number sets them: 0 where the ball
turns on open grass, more where it stops against a wall). Coins and rescues sit on the route's lines, so the ball
meets them head on and is never pushed aside.
Run from the repository's root: python3 tools/stages/world1.py
"""
from stagekit import R, coins, hole, place, roller, stage, trail

OPEN = 0


def bush(x, y, radius):
    return ("round", x, y, radius)


# Stage 1: steering. One screen of lawn, a hedge and two bushes; the finish in the bottom right corner.
stage("level0-1", 0, "Stage 1: steering. Up the lawn, along the top past the hedge, down the middle and right to the corner.",
      16, 10, [(-3, -5, -2, 1), bush(3.5, 1, 1.2), bush(5.5, -2.2, 0.8)],
      [coins("coin", (-8 + R, 0), (-4, 5 - R), (0, 1), (3, -5 + R)),
       place("finish", "finish", 6.2, -4.2)],
      (-8 + R, -4), [(-8 + R, 5 - R), (0, 5 - R, OPEN), (0, -5 + R), (8 - R, -5 + R)], time=63)

# Stage 2: coins. Three big bushes in a row; the coins weave between them.
stage("level0-2", 1, "Stage 2: coins. A lawn of three big bushes; the coins weave up and down between them to the finish at the top right.",
      20, 12, [bush(-5, -1, 1.5), bush(0, 1, 1.5), bush(5, -1, 1.5), (5.5, 3, 6.3, 6)],
      [coins("coin", (-5, -4.5), (-2.5, -1.5), (-2.5, 2.5), (0, 4), (2.5, 0.5), (2.5, -3), (5.5, -4.5),
             (8, -1.5), (8, 2)),
       place("finish", "finish", 8, 4.6)],
      (-8, -4.5), [(-2.5, -4.5, OPEN), (-2.5, 4, OPEN), (2.5, 4, OPEN), (2.5, -4.5, OPEN), (8, -4.5, OPEN),
                   (8, 6 - R)], time=40)

# Stage 3: holes, and the first choice: a gap in the hedge between two holes, or the safe way round its end. The
# gap's coins make up for the ones round the top, and it is four seconds shorter.
stage("level0-3", 2, "Stage 3: holes. A hedge splits the lawn; its gap is the short way but a hole guards each side of it. The replay takes the long way round the hedge's top; the other replay threads the gap for as many coins.",
      24, 10, [(-0.5, -5, 0.5, -2.4), (-0.5, -0.6, 0.5, 3), bush(-7, 2.5, 1), bush(7, -1.5, 1.2)],
      [coins("coin", (-9, -3.5), (-7, -3.5), (-2, 0), (1.5, 4), (5, 4), (10, 1.5)),
       coins("gap coin", (-3.65, -2.35), (0, -1.5), (4.2, -2.37), (7.1, -2.93)),
       hole("hole 1", -1.3, -2.1, sign=True), hole("hole 2", 1.3, -0.9), hole("hole 3", -5, 0.5),
       hole("hole 4", 4, 1.5, sign=True), hole("hole 5", 6.5, -3.8), hole("hole 6", 8.5, 2),
       place("finish", "finish", 10, -3.5)],
      (-11, -3.5), [(-2, -3.5, OPEN), (-2, 4, OPEN), (10, 4, OPEN), (10, -5 + R)], time=54,
      alt=[(-6, -3.5, OPEN), (-1.3, -1.2, OPEN), (1.3, -1.8, OPEN), (10, -3.5)])

# Stage 4: the rescue and the door. A fence with a door across the lawn; the blue ball waits in the far corner, and
# past the door a hedge turns the way round to the finish under it.
stage("level0-8", 3, "Stage 4: a ball to rescue. A fence cuts the lawn, its door shut; the sad blue ball at the top left opens it.",
      20, 10, [(3.5, -5, 4.5, -1), (3.5, 1, 4.5, 5), bush(-3, -1.5, 1.5), bush(0, -3.6, 0.9), bush(7.5, 3, 0.9),
               (4.5, -2.2, 8, -1.6)],
      [coins("coin", (-8, 0), (-3, 3.5), (1, 1.8), (6, 0), (10 - R, -2)),
       place("ball to rescue", "rescue 1", -6, 3.5),
       place("door", "door", 4, 0),
       place("finish", "finish", 6.6, -3.7)],
      (-8, -3.5), [(-8, 3.5, OPEN), (1, 3.5, OPEN), (1, 0, OPEN), (10 - R, 0), (10 - R, -3.7), (5, -3.7)],
      time=62, rescues=1, door="door")

# Stage 5: two rescues among holes: one on the top lawn, one in the bottom room under the long hedge.
stage("level0-5", 4, "Stage 5: two to rescue. One on the top lawn, one in the room under the long hedge; holes lie between the ways, and the door at the foot of the fence opens on the second.",
      24, 12, [(-12, -0.5, 2, 0.5), (5.5, -3, 6.5, 6), (5.5, -6, 6.5, -5), bush(-2, 4.8, 0.8), bush(9, 2.5, 1.5)],
      [coins("coin", (-8, 3), (0, 3), (3.8, 0.5), (-3, -2), (-5, -4), (2, -4), (8, -4)),
       place("ball to rescue", "rescue 1", -4, 3), place("ball to rescue", "rescue 2", -7, -2),
       hole("hole 1", -2, -3, sign=True), hole("hole 2", -6.5, -5.2), hole("hole 3", -6, 1.5),
       hole("hole 4", 1.5, 1.6, sign=True), hole("hole 5", 10, -1),
       place("door", "door", 6, -4),
       place("finish", "finish", 9.5, -4)],
      (-10, 3), [(3.8, 3, OPEN), (3.8, -2, OPEN), (-9, -2, OPEN), (-9, -4, OPEN), (12 - R, -4)],
      time=53, rescues=2, door="door")

# Stage 6: the checkpoint. A long lawn, two slanting hedges and a fence; the flag halfway keeps the way won.
stage("level0-6", 5, "Stage 6: the checkpoint. Along a long lawn past two slanting hedges and round a fence; the flag at the top of the fence keeps the way won.",
      32, 12, [("slab", -9, 1.5, 9, 0.6, 15), (1, -6, 2, 2), ("slab", 10.5, 0.5, 6, 0.6, -30)],
      [coins("coin", (-10, -4), (-6, -4), (-3, 0), (-3, 3), (3, 4), (6, 0), (10, -4), (14, 0)),
       place("checkpoint", "checkpoint", 1.5, 4),
       hole("hole 1", -9, -2), hole("hole 2", -6, 4, sign=True), hole("hole 3", -1, -1), hole("hole 4", 4, -2, sign=True),
       hole("hole 5", 3.5, 1.5), hole("hole 6", 9, -2), hole("hole 7", 12, 2.5), hole("hole 8", 11, -5.2),
       place("finish", "finish", 14, 3.5)],
      (-14, -4), [(-3, -4, OPEN), (-3, 4, OPEN), (6, 4, OPEN), (6, -4, OPEN), (14, -4, OPEN), (14, 6 - R)],
      time=48)

# Stage 7: the ledge. A terrace in the top left; over its edge, round the bushes and up the east lane to the finish
# in the walled nook beside the terrace.
stage("level0-7", 6, "Stage 7: the ledge. Off the terrace in the top left, a one-way drop; across the lawn below and up the right to the finish.",
      16, 16, [(0, 3, 1, 8), (1, 3, 6, 3.6), (6, -3, 6.6, 3.6), bush(-1.5, -2, 1.5), bush(2.5, 0.5, 1.2),
               bush(-3.5, -5, 1)],
      [coins("coin", (-6, 5), (-6, -4), (-2, -8 + R), (2, -8 + R), (7.3, -4), (7.3, 0), (7.3, 3.5), (5, 5.8)),
       place("ledge", "ledge", -4, 3),
       hole("hole 1", 1, -5), hole("hole 2", 4, -1.5, sign=True), hole("hole 3", -3, 0.5, sign=True),
       place("finish", "finish", 3, 5.8)],
      (-6, 6.5), [(-6, -8 + R, 30), (7.3, -8 + R, OPEN), (7.3, 5.8, OPEN), (2, 5.8)],
      time=50, ledge="ledge")

# Stage 8: time pickups. A long lawn and a short clock; the three clocks on the way make it last.
stage("level0-4", 7, "Stage 8: time pickups. A long zigzag past three hedges; the countdown starts short and three clocks on the way add eight seconds each.",
      36, 10, [(-6.5, -5, -5.5, 1.5), (1.5, -1.5, 2.5, 5), (9.5, -5, 10.5, 1.5), bush(-14, 2, 1.5), bush(14, -2, 1.5)],
      [coins("coin", (-13, -3), (-6, 3), (-2, 0), (10, 3), (14, 3)),
       place("time pickup", "clock 1", -10, 0), place("time pickup", "clock 2", 2, -3),
       place("time pickup", "clock 3", 6, 0),
       hole("hole 1", 4, 1, sign=True), hole("hole 2", -8, -1), hole("hole 3", 13, 0),
       place("finish", "finish", 16, 3)],
      (-16, -3), [(-10, -3, OPEN), (-10, 3, OPEN), (-2, 3, OPEN), (-2, -3, OPEN), (6, -3, OPEN), (6, 3, OPEN),
                  (18 - R, 3)],
      time=38)

# Stage 9: everything so far, on a clock that counts. A hedge to stop against at the start, a hole beside the way
# up, a ledge in the middle of the lawn, a slanting hedge and bushes, three rescues, and the fenced corner the door
# opens. The choice at the foot of the lawn: the safe loop round the big bush, or straight up between two holes,
# whose coins make up for the loop's and save its four seconds. The rescue there slows the ball, so the way up
# between the holes holds the stick a few frames longer to line up with the gap.
NINE_START = (-10, -6)
NINE_WAY = [(-10, 6.5, OPEN), (-2, 6.5, OPEN), (-2, -8 + R, 30), (5, -8 + R, OPEN)]
NINE_LOOP = [(12, -8 + R, OPEN), (12, 0.8, OPEN), (5, 0.8, OPEN)]
NINE_END = [(5, 4.5, OPEN), (14 - R, 4.5)]
NINE_SKIP = [(-10, 3), (-10, 5), (-2, 1), (-2, -3), (2, -8 + R), (5, 3), (-4, -5.5)]
stage("level1-1", 8, "Stage 9: everything so far, against the clock. Up the west side past a hole to the clock and the checkpoint, along the top, over the ledge in the middle of the lawn, along the bottom; then round the big bush or straight up between two holes, three rescues on the way, through the door of the fenced corner.",
      28, 16, [(-6, -8, -5, -3), (7.5, 2, 8.5, 3.5), (7.5, 5.5, 8.5, 8), (8.5, 2, 14, 2.5), ("slab", 2, -3.5, 4, 0.6, 45),
               bush(2.5, 5, 1.2), bush(9, -3, 1.5), bush(-12, -7, 0.8)],
      [coins("coin", *trail(NINE_START, NINE_WAY, 2.2, skip=NINE_SKIP)),
       coins("loop coin", (8.5, -8 + R), (12, -5.5), (12, -1.5), (8.5, 0.8)),
       coins("end coin", *trail(NINE_LOOP[-1], [(5, 4.5), (11, 4.5)], 2.8, skip=NINE_SKIP)),
       coins("gap coin", (5, -6), (5, -4.4), (5, -2.8), (5, -1)),
       place("time pickup", "clock", -10, 3),
       place("checkpoint", "checkpoint", -10, 5),
       hole("hole west", -7.5, -1.5, sign=True), hole("hole east", 6.1, -1, sign=(1.2, 0)), hole("hole gap", 3.9, -1),
       place("ledge", "ledge", -2, 1),
       place("trap", "trap", -3.1, -2.5), place("chute", "chute", -4, -5.5),
       place("ball to rescue", "rescue 1", -2, -3), place("ball to rescue", "rescue 2", 2, -8 + R),
       place("ball to rescue", "rescue 3", 5, 3),
       place("door", "door", 8, 4.5),
       place("finish", "finish", 11, 4.5)],
      NINE_START, NINE_WAY + NINE_LOOP + NINE_END, time=40, rescues=3, door="door", ledge="ledge",
      alt=NINE_WAY[:-1] + [(5, -8 + R, 4)] + NINE_END)

# Stage 10: the hedge maze, the garden's set piece. Four rows of hedges, each open at one end, with stubs that make
# the way weave; rolling balls cross the second and the last rows, so the ball waits and slips behind them. Three
# rescues on the way open the door of the room at the foot of the maze. Coins hide in the pockets behind two stubs.
stage("level1-2", 9, "Stage 10: the hedge maze. Four rows of hedges, each open at one end: weave along the top, back along the second row behind a rolling ball, along the third round two stubs, back along the last behind another rolling ball to the door of the room at the foot of the maze.",
      40, 20, [(-20, 4.7, 15, 5.3), (-15, -0.3, 20, 0.3), (-20, -5.3, 15, -4.7),
               (-8.3, 6.3, -7.7, 10), (3.7, 5.3, 4.3, 8.7), (-5.3, -3.0, -4.7, -0.3), (4.7, -4.7, 5.3, -2.0),
               (-14.5, -10, -13.5, -8.65), (-14.5, -6.65, -13.5, -5.3), bush(-2, 3.6, 0.7), bush(10, -8.9, 0.7)],
      [coins("coin", (-14, 8.5), (-10, 7.2), (-7, 5.9), (0, 5.9), (2, 8), (10, 9.2), (17.5, 6), (12, 1.5),
             (0, 1.5), (-6, 1.5), (-17.5, 0), (-11, -3.6), (-1, -3.6), (2, -2.4), (14, -1.2), (17.5, -4),
             (12, -7.65), (-4, -7.65), (-10, -7.65)),
       coins("pocket coin", (7.2, -3.8), (-6.5, 8.8)),
       place("time pickup", "clock", 6, 9.2),
       place("ball to rescue", "rescue 1", -4, 5.9), place("ball to rescue", "rescue 2", -12, 1.5),
       place("ball to rescue", "rescue 3", 10, -1.2),
       place("checkpoint", "checkpoint", -17.5, -2),
       roller("roller 1", (6, 0.75), (6, 4.25), speed=0.003), roller("roller 2", (0, -9.55), (0, -5.75), speed=0.004),
       hole("hole 1", 12, 3.8), hole("hole 2", -10, -9.2), hole("hole 3", 18.5, 8.8),
       place("door", "door", -14, -7.65),
       place("finish", "finish", -17.5, -7.65)],
      (-18, 8.5), [(-10, 8.5, OPEN), (-10, 5.9, OPEN), (2, 5.9, OPEN), (2, 9.2, OPEN), (17.5, 9.2, OPEN),
                   (17.5, 1.5, OPEN), (-17.5, 1.5, OPEN), (-17.5, -3.6, OPEN), (2, -3.6, OPEN), (2, -1.2, OPEN),
                   (17.5, -1.2, OPEN), (17.5, -7.65, OPEN), (-20 + R, -7.65)],
      time=96, rescues=3, door="door")

# Stage 11: three ledges down a tall garden of terraces; below the first, a grassy slope speeds the ball down to the
# second terrace. A coin waits behind the bush at the second terrace's east end, off the way.
stage("level1-3", 10, "Stage 11: ledges. Three terraces, each left by its one-way drop: west, then east, then west again; two clocks on the way down.",
      20, 24, [(-2, 4.7, 10, 5.3), (-10, -3.3, 2, -2.7), (-2, -8.3, 10, -7.7), bush(6, 1, 1.2), bush(2, 7, 0.8)],
      [coins("coin", (5, 9), (3, 9), (0.5, 9), (-2, 9), (-4.5, 9), (-6, 3), (-6, 1), (-4.5, -1), (-3, -1), (0, -1),
             (1.5, -1), (4.5, -1), (4, -6), (1.5, -6), (0, -6), (-3, -6), (-6, -10), (-2, -12 + R), (2, -12 + R),
             (5, -12 + R), (8, -12 + R)),
       coins("hidden coin", (9, 3.5)),
       place("slope", "slope", -6, 0.8),
       place("time pickup", "clock 1", -6, 7), place("time pickup", "clock 2", 3, -1),
       place("ledge", "ledge 1", -6, 5), place("ledge", "ledge 2", 6, -3), place("ledge", "ledge 3", -6, -8),
       hole("hole 1", -1, 7, sign=True), hole("hole 2", -8, -0.5), hole("hole 3", 3, 2.5), hole("hole 4", 8.5, -5.5, sign=True),
       hole("hole 5", 4, -10),
       place("finish", "finish", 6, -11.2)],
      (7, 9), [(-6, 9, OPEN), (-6, -2.7 + R, 30), (-6, -1, OPEN), (6, -1, OPEN), (6, -7.7 + R, 30), (6, -6, OPEN),
               (-6, -6, OPEN), (-6, -12 + R, 30), (10 - R, -12 + R)],
      time=36, ledge="ledge 1")

# Stage 12: traps and chutes among slanting hedges, a rolling ball across the first climb. At the end a short cut
# threads two traps over the last hedge for two coins; the long way round it takes three and costs six seconds, so
# the short cut, played cleanly, scores a little more. The replay takes the long way; the other replay the short cut.
# Up the west edge from the start, behind the first slanting hedge, a chute guards three coins in the corner.
stage("level1-4", 11, "Stage 12: traps and chutes. Round three slanting hedges with traps a short step off the way; at the end, a short cut squeezes between traps over the last hedge, while the long way round it holds the coins.",
      28, 14, [("slab", -7, 0, 10, 0.6, 60), ("slab", 2, 0, 10, 0.6, -60), ("slab", 9, 1, 8, 0.6, 60)],
      [coins("coin", (-11, -5.5), (-10, -5.5), (-8, -5.5), (-6, -5.5), (-4.5, -5.5), (-3, -3), (-3, -2.2), (-3, -1.5), (-3, 0), (-3, 1.5),
             (-3, 3), (-3, 4.4), (-1.5, 5.7), (0, 5.7), (1.5, 5.7), (3, 5.7), (4.5, 5.7), (6, 0), (9, -5.5), (12, 0)),
       coins("short cut coin", (8, 5.722), (9.7, 5.741)),
       coins("corner coin", (-13.2, 1.2), (-13.2, 6.2), (-11.7, 6.2)),
       roller("roller", (-6.5, -3.3), (2.5, -3.3), speed=0.003),
       place("time pickup", "clock", -3, -4.5),
       place("checkpoint", "checkpoint", 6, -2),
       place("trap", "trap 1", -8, -6.2), place("trap", "trap 2", -3.9, 0), place("trap", "trap 3", -2.1, 3),
       place("trap", "trap 4", 1, 6.5), place("trap", "trap 5", 5.1, -1), place("trap", "trap 6", 9, -6.3),
       place("trap", "trap 7", 12.9, 0), place("trap", "trap 8", 9.2, 6.5), place("trap", "trap 9", 10, 5),
       place("chute", "chute 1", -9, 2), place("chute", "chute 2", 0, -2), place("chute", "chute 3", 3, 3.5),
       place("chute", "chute 4", 9, -3.8), place("chute", "chute 5", -12, 4),
       place("danger sign", "sign", 7.5, 6.3),
       place("finish", "finish", 12, 5.2)],
      (-12, -5.5), [(-3, -5.5, 2), (-3, 5.7, 4), (6, 5.7, 2), (6, -5.5, OPEN), (12, -5.5, OPEN), (12, 7 - R)],
      time=28, alt=[(-3, -5.5, 2), (-3, 5.7, 4), (6, 5.7, 2), (10.5, 5.75, OPEN), (13, 5.2)])

# Stage 13: the garden's last: a ledge, three rescues, the door, holes, traps, chutes, clocks, and two rolling balls
# across the way up and the way down, each crossed behind its back.
stage("level1-5", 12, "Stage 13: the garden's last. Off the terrace, three rescues round a lawn of bushes, a slanting hedge, holes and traps, then through the door of the fenced room.",
      36, 18, [(-10, 4, -9, 9), (8, -9, 9, -6), (8, -4, 9, 1), (9, 0.5, 18, 1.5), bush(-11, -3, 2), bush(11, 5, 1.5),
               bush(-13, 0, 1), ("slab", -1, -1, 9, 0.6, 75)],
      [coins("coin", (-16, 5.5), (-16, 0), (-16, -6), (-13, -9 + R), (-9, -9 + R), (-6, -7), (-6, -3), (-6, 4.5),
             (-3, 6.5), (2.5, 6.5), (4, 4), (4, 1.5), (4, -3.5), (6, -5), (11, -5), (-16, 3), (-16, -1.5),
             (-7.5, -9 + R), (-6, -1.5), (-6, 1), (-4.5, 6.5), (-1, 6.5), (4, 5.5), (4, 0.5)),
       coins("corner coin", (17, 8), (16, 8)),
       roller("roller 1", (-9, -1.5), (-3.2, -1.5), speed=0.004), roller("roller 2", (2.6, 4.2), (7.2, 4.2), speed=0.0045),
       place("time pickup", "clock 1", -11, -9 + R), place("time pickup", "clock 2", 1, 6.5),
       place("ledge", "ledge", -14, 4),
       place("ball to rescue", "rescue 1", -16, -3), place("ball to rescue", "rescue 2", -6, 2),
       place("ball to rescue", "rescue 3", 4, -1),
       place("checkpoint", "checkpoint", -6, -5),
       hole("hole 1", -14, -6), hole("hole 2", -8, -6.5, sign=True), hole("hole 3", -8, 4), hole("hole 4", -2, 7.8),
       hole("hole 5", 2, 2, sign=True), hole("hole 6", 6, -7.5), hole("hole 7", 12, -2), hole("hole 8", 15, -7.5),
       place("trap", "trap 1", -15.1, -5.5), place("trap", "trap 2", -6.9, 0), place("trap", "trap 3", -3, 5.6),
       place("trap", "trap 4", 4.9, 2.5), place("trap", "trap 5", 3.1, -3), place("trap", "trap 6", 11, -4.2),
       place("chute", "chute 1", -3.5, -7), place("chute", "chute 2", 1, -7),
       place("door", "door", 8.5, -5),
       place("finish", "finish", 14, -5)],
      (-16, 7), [(-16, -9 + R, 30), (-6, -9 + R, 2), (-6, 6.5, 3), (4, 6.5, 3), (4, -5, OPEN), (18 - R, -5)],
      time=26, rescues=3, door="door", ledge="ledge")
