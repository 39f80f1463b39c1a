#!/usr/bin/env python3
"""Writes the night castle's stage scenes and their replays (content/scenes, content/replays).

The castle is courtyards behind curtain walls, round towers, gatehouses and long winding ramparts, and it puts
every earlier piece together and asks for timing: creatures, cannons, pillars and thorn volleys cross the way, which
waits for their beat against a wall where it must (a waypoint's third number: the frames held there); switches open
doors and barriers, moving ground and slopes lie in the courts, holes, traps and rescues come back from the garden.
Thorn shooters stand a volley's reach from walls. Every stage keeps a few coins out of sight of the way. OPEN marks
a turn on open floor; coins and rescues lie on the route's lines.
Run from the repository's root: python3 tools/stages/world4.py
"""
from stagekit import (R, barrier, bombs, cannon, coins, door_switches, eye_monster, hole, pillar, place, roller,
                      shooter, spaced, spider, stage)

W = 4
TIME24 = 47
TIME25 = 54
TIME26 = 37
TIME27 = 35
TIME28 = 35
# Frames the armoury's way waits at the switch for the cannon's shot to pass.
PADC = 56
OPEN = 0
# The embrasure cannons' shot, which dies in the wall across a rampart walk.
SHORT_SHOT = "short cannon ball"


def tower(x, y, radius):
    return ("round", x, y, radius)


# Stage 24: the gate. The west court winds in three lanes, a spider pacing across the north one; the switch at the
# far end of the middle lane opens the gate in the curtain wall, and past it a cannon fires across the east court's
# way down the slope; a loop round the finish takes four coins, worth more than its seconds. The east court runs on
# past the edge of the view to a tower room with three coins.
stage("level2-6", 23, "Stage 24: the castle gate. East along the south lane, back west along the middle one to the switch, east again along the north lane across a pacing spider's beat and through the gate, then down the east court's slope and across a cannon's line to the finish; the tower room at the court's far end keeps three coins.",
      34, 16, [(-17, -3.5, -3, -2.5), (-13.5, 2, 0.5, 3), (0.5, -8, 1.5, 4), (0.5, 6, 1.5, 8), tower(1, 2.9, 0.9),
               tower(1, 7.1, 0.9), tower(7, -0.5, 1.2), (11, 1, 17, 2), (11, 2, 12, 4), (11, 5.5, 12, 8)],
      [coins("coin", (-12, -6), (-7, -6), (-2, -6), (0.5 - R, -4.5), (0.5 - R, -1.5), (-4, -0.25), (-9, -0.25),
             (-13, -0.25), (-17 + R, 1.5), (-13, 5), (-8.5, 5), (-3.5, 5), (-0.5, 5), (3.5, 5), (3.5, -1.5),
             (3.5, -5.5), (9, -5.5), (12.5, -5.5), (15.5, -6.5), (12.5, -8 + R)),
       coins("tower coin", (14, 3), (15.5, 5), (14, 7)),
       place("slope", "slope", 3.5, 1.5),
       spider("spider", (-6, 7.5), (-6, 3.5), speed=0.004),
       cannon("cannon", 10.3, -3.5, 7.5, 180),
       hole("hole", 6.5, 3, sign=True),
       door_switches("door", (-15, -0.25), prefix="switch"),
       place("door", "door", 1, 5),
       place("finish", "finish", 8.5, -7.2)],
      (-15.5, -6), [(0.5 - R, -6), (0.5 - R, -0.25, OPEN), (-17 + R, -0.25), (-17 + R, 5, OPEN), (3.5, 5, OPEN),
                    (3.5, -8 + R), (5.5, -8 + R, OPEN), (5.5, -5.5, OPEN), (15.5, -5.5, OPEN), (15.5, -8 + R),
                    (8.5, -8 + R)],
      time=TIME24, world=W)

# Stage 25: the guard walk, the castle's set piece: a rampart round the keep, walked one hazard after another.
# Embrasure cannons in the keep's wall fire across the south walk (above the ball, clear of the joystick); pillars
# slide across the west walk, a buttress between them to shelter behind, and a shove from the second one ends in a
# trap; rolling balls cross the north walk, the first passed along its outer side, the second along its inner one.
# In the keep's court a bomb column sweeps between the gate and the finish, leaving a hair's room along the north
# wall. A wall across the east walk makes the ring a C, so the switch that lifts the keep's gate lies at its far
# end. Flags past the cannons, at the start of the north walk and at the top of the east walk keep a slip from
# costing the whole walk. The old chapel in the keep's west half, down a passage off the west walk, keeps three
# coins past the edge of the view.
stage("level3-1", 24, "Stage 25: the guard walk. The rampart round the keep, one hazard after another: west along the south walk across the embrasure cannons' lines, north along the west walk past the sliding pillars, east along the north walk behind the rolling balls, down the east walk to the switch that lifts the keep's gate, and along the court's north wall past the bomb column to the finish.",
      32, 22, [(-12, -7, 12, -5), (-12, 5, 12, 7), (-12, -5, -8, -0.6), (-12, 0.6, -8, 5), (-8, -5, -3, -3),
               (-8, 3, -3, 5), (-3, -5, 1, 5), (11, -5, 12, -1.5), (11, 1.5, 12, 5), (12, -7.5, 16, -6.5),
               (-16, -0.5, -15, 0.5)],
      [cannon("cannon 1", 8, -7.4, 4, 270, SHORT_SHOT), cannon("cannon 2", 4.5, -7.4, 4, 270, SHORT_SHOT),
       cannon("cannon 3", 1, -7.4, 4, 270, SHORT_SHOT),
       pillar("pillar 1", -12.6, -4, -15.4, -4, (0.001, 0.001)), pillar("pillar 2", -12.6, 4, -15.4, 4, (0.001, 0.001)),
       place("trap", "trap", -15.6, 2.6),
       roller("roller 1", (-5, 10.5), (-5, 7.5), speed=0.003), roller("roller 2", (3, 7.5), (3, 10.5), speed=0.003),
       barrier("barrier", (14, 0), spaced((11.5, -1.5), (11.5, 1.5)), ((11.5, -1.5), (11.5, 1.5)), switch_id="barrier"),
       bombs("bombs", 9.5, 0, (6, 0), 1.5),
       coins("coin", (11, -9), (6.25, -9), (2.75, -9), (-3, -9), (-9, -9), (-16 + R, -6.5), (-16 + R, -2.5),
             (-15 + R, 2), (-15 + R, 6.5), (-11, 9), (-8, 11 - R), (-3, 11 - R), (-1, 7 + R), (6, 7 + R), (10, 7 + R),
             (16 - R, 4), (16 - R, 1.5), (10.5, 2.5), (8.5, 5 - R), (6.5, 5 - R)),
       coins("secret coin", (-5, -1.5), (-5, 0), (-5, 1.5)),
       place("checkpoint", "checkpoint 1", -15.2, -2.2), place("checkpoint", "checkpoint 2", -14.3, 9.5),
       place("checkpoint", "checkpoint 3", 15.2, 5.5),
       place("finish", "finish", 4, 0)],
      (14, -9), [(-16 + R, -9, 58), (-16 + R, -0.5 - R, 43), (-15 + R, -0.5 - R, OPEN), (-15 + R, 9, OPEN),
                 (-8, 9, OPEN), (-8, 11 - R, 48), (-1, 11 - R, OPEN), (-1, 7 + R), (16 - R, 7 + R), (16 - R, 0, OPEN),
                 (10.5, 0, OPEN), (10.5, 5 - R), (4.5, 5 - R, OPEN), (4.5, 0)],
      time=TIME25, world=W)

# Stage 26: the great hall. Three halls: round the west one toured by the eye monster, whose flames fall across the
# way along its foot; down the pillared middle one between a thorn shooter's volleys; across a rolling ball's beat in
# the east one. Two rescues open the door at the foot of the middle hall. The east hall's north-west corner, beyond
# the moving road, keeps three coins out of sight of the way.
stage("level3-2", 25, "Stage 26: the great hall. Two to rescue: round the west hall behind the eye monster, over its wall, down the pillared middle hall between the thorn shooter's volleys, through the door and across the rolling ball's beat in the east hall to the finish at its top; beyond the moving road, the east hall's far corner keeps three coins.",
      36, 18, [(-7, -9, -6, 5), (6, -7, 7, 9), tower(-3, 4.5, 0.7), tower(3, 4.5, 0.7), tower(-3, -4.5, 0.7),
               tower(3, -4.5, 0.7), (7, 4, 13, 5), tower(15, -3, 1)],
      [coins("coin", (-16, 4), (-16, 0), (-16, -4), (-13, -8 + R), (-10.5, -8 + R), (-7 - R, -4), (-7 - R, 0),
             (-7 - R, 4), (-4.5, 9 - R), (-1.2, 4.5), (-1.2, 1.8), (-1.2, -1.8), (-1.2, -4.5), (2, -8 + R), (5, -8),
             (9, -8), (13, -8), (18 - R, -5.5), (18 - R, -1.5), (18 - R, 2.5), (18 - R, 5.5)),
       coins("corner coin", (8, 7.8), (8, 6), (8.8, 7)),
       place("time pickup", "clock", -1.2, 0),
       place("ball to rescue", "rescue 1", -16, 2), place("ball to rescue", "rescue 2", -1.2, -6.2),
       place("alert zone", "alert", -16, 6),
       eye_monster("eye", (-12, -6), (-12, 3), (-9.5, -1.5)),
       shooter("thorns", 0, 0, 3),
       roller("roller", (11, -5.5), (11, -8.6), speed=0.004),
       place("road 6", "road", 10.5, 7),
       hole("hole 1", -12, 6, sign=True), hole("hole 2", 14, 2),
       place("door", "door", 6.5, -8),
       place("finish", "finish", 17.2, 7.2)],
      (-16, 8 - R), [(-16, -8 + R), (-7 - R, -8 + R), (-7 - R, 9 - R, 120), (-1.2, 9 - R, OPEN),
                     (-1.2, -8 + R), (18 - R, -8 + R), (18 - R, 9 - R)],
      time=TIME26, rescues=2, door="door", world=W)

# Stage 27: the armoury. Two halls either side of a long rampart, closed at its west end, so the way runs east over
# the switch in each hall before the door opens: first past a thorn shooter's volleys out of the south hall's west
# room, then across a cannon's line, a flag at each switch; past the door a block splits the north hall into two
# galleries. Below the cannon's line the south-east pocket, past a hole, keeps three coins out of sight of the way.
stage("level3-3", 26, "Stage 27: the armoury. Out of the west room between a thorn shooter's volleys, east along the south hall over its switch and across a cannon's line, north over the east switch and back west through the door; the north hall's block parts two galleries, the wide one round the top or the short one across a spider's beat. The south-east pocket, past a hole, keeps three coins.",
      36, 18, [(-18, -0.5, 14, 0.5), (-4.5, -5, -3.5, -0.5), (5.5, -9, 6.5, -4), (7.5, 0.5, 8.5, 3), (7.5, 5, 8.5, 9),
               (-10, 3.5, -5.2, 5.5), (-3.8, 3.5, 1, 5.5), (-5.2, 5, -3.8, 5.5), tower(-16, 7, 1)],
      [coins("coin", (-16, -4.5), (-13, -1.5), (-9, -1.5), (-6.5, -1.5), (-4.5 - R, -3.5), (-2, -6.5), (1.5, -6.5), (5.5 - R, -4),
             (9.5, -2.5), (12, -2.5), (14.5, -2.5), (18 - R, -0.5), (18 - R, 2.5), (14, 4), (11.5, 4), (3.5, 4)),
       coins("gallery coin", (1 + R, 6), (-2, 7.25), (-6, 7.25), (-10, 7.25), (-13, 5.625)),
       coins("short gallery coin", (1 + R, 3), (-2, 2), (-6, 2), (-10, 2), (-13, 3)),
       coins("secret coin", (13.8, -8.4), (15.5, -8.4), (17.2, -8.4)),
       place("time pickup", "clock", 5.5, 4),
       door_switches("door", (5, -5.2), (17.5, 1), prefix="switch"),
       cannon("cannon", 12, -8.3, 10, 90),
       shooter("thorns", -9, -3, 3.5),
       spider("spider", (-4.5, 0.9), (-4.5, 4.4), speed=0.002),
       hole("hole 1", 10, -5.6), hole("hole 2", 12, 7, sign=True),
       place("checkpoint", "checkpoint 1", 4.7, -4.2), place("checkpoint", "checkpoint 2", 17.2, -1.2),
       place("door", "door", 8, 4),
       place("finish", "finish", -14, 4)],
      (-16, -7.5), [(-16, -9 + R, 40), (-16, -1.5, OPEN), (-4.5 - R, -1.5), (-4.5 - R, -6.5, OPEN), (5.5 - R, -6.5, PADC), (5.5 - R, -2.5, OPEN),
                    (18 - R, -2.5), (18 - R, 4, OPEN), (1 + R, 4), (1 + R, 7.25, OPEN), (-12, 7.25, OPEN), (-14, 4)],
      time=TIME27, world=W,
      alt=[(-16, -9 + R, 40), (-16, -1.5, OPEN), (-4.5 - R, -1.5), (-4.5 - R, -6.5, OPEN), (5.5 - R, -6.5, PADC), (5.5 - R, -2.5, OPEN), (18 - R, -2.5),
           (18 - R, 4, OPEN), (1 + R, 4), (1 + R, 2, OPEN), (-12, 2, OPEN), (-14, 4)])

# Stage 28: the throne room. A winding rampart of three walks: a ledge down from the first, a barrier down from
# the second, the throne room's locked door at the end of the third. A pillar slides right across the second walk,
# so the way waits on the landing for its beat; the trap by the landing lies past the ledge's end, never under a
# drop the ball cannot see the foot of. Under the third walk lies the crypt, walled off from the throne
# room, its three coins below the edge of the view; a gap in its roof near the checkpoint lets a ball in.
stage("level3-4", 27, "Stage 28: the throne room, the game's last. East along the rampart walk under a rolling ball, off its ledge, west along the second walk across a sliding pillar's beat and past an eye monster to the switch that lifts the barrier, down through it and east along the third walk past a spider, three rescues on the way, to the throne room's locked door; the crypt under the third walk keeps three coins.",
      40, 24, [(-20, 4.7, 8, 5.3), (16, 4.7, 20, 5.3), (-16, -2.3, 20, -1.7), (7.5, -12, 8.5, -7), (7.5, -5, 8.5, -2.3),
               tower(13, -3.8, 1), tower(13, -8.2, 1), tower(-13, 2, 1.2), (-20, 10, 20, 12), (-20, -10.5, -12.5, -10),
               (-11.5, -10.5, 7.5, -10), (8.5, -12, 20, -10)],
      [coins("coin", (-15, 7.5), (-12.5, 7.5), (-10, 7.5), (-3, 7.5), (4, 7.5), (6.5, 7.5), (9, 7.5), (12, 0.5),
             (8, -1.45), (5, -1.45), (2, -1.45), (-8, -1.45), (-11, -1.45), (-14, -1.45), (-18, -3.2), (-14, -6),
             (-11, -6), (-4, -6), (4, -6), (11, -6), (14, -6)),
       coins("crypt coin", (-6, -12 + 0.3), (-1, -12 + 0.3), (4, -12 + 0.3)),
       place("time pickup", "clock 1", -6, 7.5), place("time pickup", "clock 2", 0, -6),
       place("ledge", "ledge", 12, 5),
       place("ball to rescue", "rescue 1", 0, 7.5), place("ball to rescue", "rescue 2", -4, -1.45),
       place("ball to rescue", "rescue 3", -8, -6),
       place("checkpoint", "checkpoint", -18, -4.5),
       place("alert zone", "alert", -14, 7.5),
       roller("roller", (-14, 9.3), (-2, 9.3)),
       pillar("pillar", -6, 4, -6, -1.2, (0.0015, 0.0015)),
       eye_monster("eye", (2, 3.5), (7, 3.5), (4.5, 2)),
       barrier("barrier", (-10, -1.45), spaced((-20, -2), (-16, -2)), ((-20, -2), (-16, -2)), switch_id="barrier"),
       spider("spider", (-14, -3.5), (4, -3.5)),
       place("slope", "slope", 0, -8.5),
       cannon("cannon", 19.3, -9, 5, 180),
       place("trap", "trap 1", -17.1, -4), place("trap", "trap 2", 17.6, 2.5),
       hole("hole 1", -10, 2, sign=True), hole("hole 2", 4, -8.5),
       place("locked door alert", "locked", 5.5, -6, set={"": {"LockedDoorAlertScript": {"redBall": "ball"}}}),
       place("door", "door", 8, -6),
       place("finish", "finish", 16, -6)],
      (-18, 7.5), [(12, 7.5, OPEN), (12, -1.7 + R, 80), (-18, -1.7 + R, OPEN), (-18, -6, OPEN), (20 - R, -6)],
      time=TIME28, rescues=3, door="door", ledge="ledge", world=W)
