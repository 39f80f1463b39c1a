"""Where a pillar is, frame by frame, as the game's pillar moves (src/Ravindle.Game/hazards/Pillar.cs and Easing.cs):
each frame its progress grows by its pace and it covers that share of the way left, turning for the other end once
within 0.1 of one, at the other pace.
"""
import math

ARRIVED = 0.1


class PillarSlide:
    """One pillar's slide over a run: box(frame) is the box it stands in during that frame's physics."""

    def __init__(self, piece, target):
        script = piece.script("PillarScript")
        self.id, self.size = piece.top, piece.collider["Size"]
        self.ends = ((piece.x, piece.y), target)
        self.paces = (script.get("forwardSpeed", 0), script.get("backSpeed", 0))
        self.at, self.progress, self.forward, self.moved = (piece.x, piece.y), 0.0, True, 0

    def box(self, frame):
        """Moved in each frame's per-frame phase, so a frame's physics meets where the frames before left it."""
        while self.moved < frame - 1:
            self._step()
        (x, y), (w, h) = self.at, self.size
        return x - w / 2, y - h / 2, x + w / 2, y + h / 2

    def _step(self):
        self.moved += 1
        end = self.ends[1] if self.forward else self.ends[0]
        self.progress += self.paces[0] if self.forward else self.paces[1]
        k = min(max(self.progress, 0.0), 1.0)
        self.at = (self.at[0] + (end[0] - self.at[0]) * k, self.at[1] + (end[1] - self.at[1]) * k)
        if math.hypot(self.at[0] - end[0], self.at[1] - end[1]) < ARRIVED:
            self.forward, self.progress = not self.forward, 0.0
