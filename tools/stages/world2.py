#!/usr/bin/env python3
"""Writes the desert ruins' stage scenes and their replays (content/scenes, content/replays).

The ruins are rooms of broken stone: walls with doorways, colonnades of round columns with gaps a ball fits
through, walls fallen aslant. They bring creatures and switches. Creatures pace a line of their own beside the way,
a safe step from it (an eye monster's flames fall just below its way, so the route keeps well clear of it), and a
steady hand passes them; a cut across a room meets them. Switches sit on the way before what they open.
As in the garden, coins and rescues lie on the route's lines and OPEN marks a turn made on open floor.
Run from the repository's root: python3 tools/stages/world2.py
"""
from stagekit import R, barrier, coins, door_switches, eye_monster, patrol, place, roller, spaced, spider, stage, trail

W = 2
OPEN = 0


def column(x, y, radius=0.6):
    return ("round", x, y, radius)


def slow(kind, oid, a, b, at, speed):
    """A creature pacing its beat at its own speed (a fraction per frame): slow enough to be read and timed."""
    script = {"rolling ball": "blackBall", "spider": "SpiderScript"}[kind]
    return patrol(kind, script, oid, [a, b], at, speed=speed)


# Stage 14: rolling balls. Three halls, one above the other, joined at alternate ends; the wall between the middle
# and the top hall is broken by a colonnade: squeezing through its gap is the short way, across a rolling ball's beat.
S14 = [(12, -4.8), (-11.5, -4.8, OPEN), (-11.5, 0, OPEN), (11.5, 0, OPEN), (11.5, 4.8, OPEN), (-14 + R, 4.8)]
S14_ALT = S14[:3] + [(1, 0, OPEN), (1, 4.8, OPEN), (-14 + R, 4.8)]
stage("level1-6", 13, "Stage 14: rolling balls. Three halls joined at alternate ends, a rolling ball in each; a gap in the broken colonnade is the short way, across the third ball's beat. A gallery over the top hall, open at its east end, keeps coins for whoever looks.",
      28, 22, [(-9, -2.7, 14, -1.9), (-14, 1.9, -3, 2.7), column(-2, 2.3), column(0, 2.3), column(2, 2.3),
               (3.4, 1.9, 9, 2.7), (-14, 7, 10, 8), (-14, -11, 14, -7)],
      [coins("coin", *trail(S14[0], S14[1:3] + [(1, 0)], 2.8), (7, 0), (11.5, 2.4), (1, 2.3),
             *trail((1, 4.8), [(-12, 4.8)], 3)),
       coins("secret coin", (-9, 10.3), (-3, 10.3), (3, 10.3)),
       place("alert zone", "hint", 6, -4.8),
       roller("roller 1", (-6, -6.2), (6, -6.2)),
       slow("rolling ball", "roller 2", (4, -1.5), (4, 1.5), (4, -1.35), 0.004),
       slow("rolling ball", "roller 3", (-3, 3.45), (5, 3.45), (-2.6, 3.45), 0.004),
       place("finish", "finish", -12, 4.8)],
      S14[0], S14[1:], time=48, world=W, alt=S14_ALT[1:])

# Stage 15: spiders and the door switch. The switch lies in the far corner of the west room, under a wall from the
# west; a spider paces across the way there, and the door leads to the east room's finish round a wall.
S15 = [(-10, 3.5), (-1.5, 3.5, OPEN), (-1.5, -3.5, OPEN), (-12 + R, -3.5), (0, -3.5, OPEN), (0, 0, OPEN),
       (10.5, 0, OPEN), (10.5, 3.5, OPEN), (3.5 + R, 3.5)]
stage("level4-1", 14, "Stage 15: spiders and a switch. The switch lies in the far corner of the west room, a spider pacing across the way to it; the door in the dividing wall opens on the east room and its finish round a wall.",
      24, 10, [(2.5, -5, 3.5, -1), (2.5, 1, 3.5, 5), (-12, -0.4, -3, 0.4), ("slab", -7, 1.8, 3, 0.6, 30),
               (3.5, 1.6, 9, 2.4)],
      [coins("coin", (-7, 3.5), (-3, 3.5), (-1.5, 1.5), (-1.5, -1.5), (-4, -3.5), (-8.5, -3.5), (0, -1.5), (5, 0),
             (8, 0), (10.5, 1.8), (8.5, 3.5), (8, -4)),
       slow("spider", "spider 1", (-4.5, 4.5), (-4.5, 0.9), (-4.5, 3.78), 0.007), spider("spider 2", (5, -3.5), (11, -3.5)),
       door_switches("door", (-10.5, -3.5)),
       place("door", "door", 3, 0),
       place("finish", "finish", 6, 3.5)],
      S15[0], S15[1:], time=35, world=W)
# Stage 16: the eye monster and the barrier.
stage("level4-2", 15, "Stage 16: the eye monster and the barrier. Down past a leaning wall, the barrier switch on the way to the posts at the foot of the long wall, then up the east room clear of the eye monster's flames.",
      28, 14, [(1.5, -5, 2.5, 7), ("slab", -1, 1, 6, 0.6, 60), column(-8, -4), column(-10, -4), column(-12, -4)],
      [coins("coin", *trail((-12, 5), [(-4, 5), (-4, -6), (8, -6), (8, 5.5), (12, 5.5)], 1.4, skip=[(-8, 5), (-1, -6), (2, -6)]), (-12.5, -6)),
       place("time pickup", "clock", -8, 5),
       roller("roller", (-12, 0), (-7, 0)),
       barrier("barrier", (-1, -6), spaced((2, -7), (2, -5)), ((2, -7), (2, -5))),
       eye_monster("eye", (11, -2), (11, 3), (12.5, 0.5)),
       place("finish", "finish", 12, 5.5)],
      (-12, 5), [(-4, 5, OPEN), (-4, -6, OPEN), (8, -6, OPEN), (8, 5.5, OPEN), (14 - R, 5.5)],
      time=21, world=W)

# Stage 17: two switches for one door, in the two rooms on either side of a long wall.
stage("level4-3", 16, "Stage 17: two switches, one door. A switch in the north room and one in the south, a spider pacing each; under a broken arch to the door of the east room.",
      32, 14, [(-16, -0.5, -4, 0.5), (5.5, -7, 6.5, -1), (5.5, 1, 6.5, 7), ("slab", 0, 4, 5, 0.6, -45),
               ("slab", 0, -2, 4, 0.6, 45), column(11, 2, 0.7), column(11, -2, 0.7)],
      [coins("coin", *trail((-14, 3), [(-3, 3), (-3, -3), (-14, -3), (-14, -5), (3, -5), (3, 0), (13, 0)], 2.2, skip=[(-8, 3), (-10, -3), (-14, -4), (6, 0)]), (15, 6.2)),
       place("time pickup", "clock", -14, -4),
       place("alert zone", "hint", -12, 3),
       spider("spider 1", (-14, 5.5), (-6, 5.5)), spider("spider 2", (-14, -1.5), (-6, -1.5)),
       spider("spider 3", (-2, -6.3), (2, -6.3)), spider("spider 4", (8, -4), (14, -4)),
       roller("roller", (8, 4), (14, 4)),
       door_switches("door", (-8, 3), (-10, -3)),
       place("door", "door", 6, 0),
       place("finish", "finish", 13, 0)],
      (-14, 3), [(-3, 3, OPEN), (-3, -3, OPEN), (-14, -3, OPEN), (-14, -5, OPEN), (3, -5, OPEN), (3, 0, OPEN),
                 (16 - R, 0)],
      time=30, world=W)

# Stage 18: three rescues down three floors of ruins, a barrier in the west, the locked door in the east.
stage("level4-4", 17, "Stage 18: three to rescue, floor by floor. Along the top under the eye monster's tour, back along the middle past a colonnade and a rolling ball, through the barrier to the bottom floor and the door that wants all three. Past the eye monster's tour, against the north wall, coins wait for whoever looks.",
      24, 22, [(-12, 3, 6, 4), (-10, -4, 12, -3), (3.5, -10, 4.5, -7.5), (3.5, -5.5, 4.5, -4), column(-2, 1.8, 0.5),
               column(1, 1.8, 0.5), column(4, 1.8, 0.5), ("slab", 10.5, 8.5, 3, 0.6, -45), (-12, -11, 12, -10)],
      [coins("coin", *trail((-10, 5), [(9, 5), (9, 0), (-11, 0), (-11, -6.5), (9, -6.5)], 2.9, skip=[(0, 5), (9, 2.5), (-4, 0), (-11, -1.5), (-7, 0), (-11, -3.5), (4, -6.5)])),
       place("time pickup", "clock", -11, -1.5),
       coins("secret coin", (-7, 10.5), (-1, 10.5)),
       place("ball to rescue", "rescue 1", 0, 5), place("ball to rescue", "rescue 2", 9, 2.5),
       place("ball to rescue", "rescue 3", -4, 0),
       eye_monster("eye", (-8, 8.5), (4, 8.5), (-2, 9)),
       barrier("barrier", (-7, 0), spaced((-12, -3.5), (-10, -3.5)), ((-12, -3.5), (-10, -3.5))),
       roller("roller 1", (-4, -1.8), (6, -1.8)), roller("roller 2", (-9, -8.7), (2, -8.7)),
       place("locked door alert", "locked", 1.5, -6.5, set={"": {"LockedDoorAlertScript": {"redBall": "ball"}}}),
       place("door", "door", 4, -6.5),
       place("finish", "finish", 9, -6.5)],
      (-10, 5), [(9, 5, OPEN), (9, 0, OPEN), (-11, 0, OPEN), (-11, -6.5, OPEN), (12 - R, -6.5)],
      time=35, rescues=3, door="door", world=W)

# Stage 19: the ruins' last: a west hall, a colonnade, a barrier under the long wall, the locked east room.
stage("level2-1", 18, "Stage 19: the ruins' last. Round the west hall's eye monster, over its wall past a spider, down beside the colonnade to the barrier, under a second eye monster's room, and through the locked door with all three rescued.",
      40, 16, [(-10.5, -8, -9.5, 4), column(-3, -4.5), column(-3, -2), column(-3, 0.5), column(-3, 3), column(-3, 5.5),
               (3.5, -6, 4.5, 8), (11.5, -8, 12.5, -1), (11.5, 1, 12.5, 8), ("slab", 8, 4, 5, 0.6, -40),
               ("slab", 7, -3.5, 3, 0.6, 30)],
      [coins("coin", *trail((-18, -6), [(-18, 6), (-6, 6), (-6, -7), (10, -7), (10, 0), (17, 0)], 2.0, skip=[(-18, 3), (6, -7), (-18, 0), (-6, 0), (10, -4), (1, -7), (-6, -4), (4, -7), (12, 0)]), (19, 7)),
       place("time pickup", "clock 1", -18, 3), place("time pickup", "clock 2", 6, -7),
       place("ball to rescue", "rescue 1", -18, 0), place("ball to rescue", "rescue 2", -6, 0),
       place("ball to rescue", "rescue 3", 10, -4),
       place("checkpoint", "checkpoint", 1, -7),
       eye_monster("eye 1", (-14, -4), (-14, 2), (-12.5, -1)), eye_monster("eye 2", (0, -3), (0, 5), (1.5, 1)),
       spider("spider 1", (-16, 7.4), (-8, 7.4)), spider("spider 2", (14, -4), (19, -4)),
       roller("roller 1", (-1, -5), (3, -5)), roller("roller 2", (14, 4), (19, 4)),
       barrier("barrier", (-6, -4), spaced((4, -8), (4, -6)), ((4, -8), (4, -6))),
       place("locked door alert", "locked", 10, -2, set={"": {"LockedDoorAlertScript": {"redBall": "ball"}}}),
       place("door", "door", 12, 0),
       place("finish", "finish", 17, 0)],
      (-18, -6), [(-18, 6, 4), (-6, 6, 4), (-6, -7, 5), (10, -7, 6), (10, 0, 3), (20 - R, 0)],
      time=27, rescues=3, door="door", world=W)
