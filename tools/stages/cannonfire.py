"""A cannon's shots, as the game's cannon fires them (src/Ravindle.Game/hazards/Cannon.cs, CannonBall.cs): once the
ball is within its reach and its time has come, a shot leaves the muzzle along the cannon's aim, no more often than
every two seconds of the game's clock, and flies straight on through everything until its life is over.
"""
import math
import struct

from stagekit import FPS

FIRE_INTERVAL = 2.0
# The clock must pass this before a cannon's first shot (the game's clock counts from the program's start).
FIRST_SHOT = 2.0


def single(x):
    """x as the game's single-precision float holds it: the cannon reads its clock and next shot so."""
    return struct.unpack("f", struct.pack("f", x))[0]


class CannonFire:
    """One cannon's shots over a run: fire(frame, ball) after each frame, shots(frame) in a frame's physics."""

    def __init__(self, piece, shot):
        script = piece.script("cannon")
        self.id, self.x, self.y = piece.top, piece.x, piece.y
        self.range = script.get("distanceFromBall", 0)
        muzzle = piece.children[0]
        self.muzzle = (muzzle.x, muzzle.y)
        turn = math.radians(script.get("rotationEnnemi", 0))
        self.aim = (math.cos(turn), math.sin(turn))
        flight = shot.script("cannonBall")
        self.speed, self.life = flight["speed"], round(flight["lifeTime"] * FPS)
        self.radius = shot.collider["Radius"]
        self.reach = self.speed * flight["lifeTime"]
        self.next = single(FIRST_SHOT)
        self.fired = []

    def fire(self, frame, ball):
        """The cannon's frame: it fires when its time has come and the ball is within its reach."""
        now = single(frame / FPS)
        if now > self.next and math.hypot(ball[0] - self.x, ball[1] - self.y) < self.range:
            self.next = single(now + single(FIRE_INTERVAL))
            self.fired.append(frame)

    def shots(self, frame):
        """Where its shots are in that frame's physics: a shot made in a frame starts moving in the next one's."""
        for at in self.fired:
            flown = frame - at - 1
            if 0 <= flown <= self.life:
                d = self.speed * flown / FPS
                yield self.muzzle[0] + self.aim[0] * d, self.muzzle[1] + self.aim[1] * d
