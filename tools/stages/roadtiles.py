"""When each tile of a road is there, as the game's road plays its pattern (src/Ravindle.Game/hazards/Road.cs): idle
for 4 s and one interval, then pass after pass in which a stretch of at most three tiles travels along the road, an
interval between steps and between passes. A step made in a frame holds from the next frame's physics on.
"""
from stagekit import FPS

# Steps as tile numbers from 1: positive shows the tile, negative hides it.
OPENING = [[1], [2], [3], [-1], [4], [-2], [5], [-3], [6], [-4]]
SHORT_END = [[-5], [-6]]
LONG_END = [[7], [-5], [8], [-6], [9], [-7], [10], [-8], [-9, -10]]
LONG_END_BREATHER = 7
START_DELAY, BREATHER = 4, 1
SHORT_ROAD = 6
# The frame of a stage's replay in which its roads' sequences start, counted from 1 as the replay's frames are.
STARTED = 1


class RoadTiles:
    """A road's tiles over time: shown(tile, frame) tells whether tile (from 0) is there in that frame's physics."""

    def __init__(self, tiles, interval):
        step = round(interval * FPS)
        self.first = STARTED + START_DELAY * FPS + step
        self.spans = [[] for _ in range(tiles)]
        showing = {}
        at = 0
        steps = [(s, step) for s in OPENING]
        end = LONG_END if tiles > SHORT_ROAD else SHORT_END
        for i, s in enumerate(end):
            wait = step + (BREATHER * FPS if end is LONG_END and i == LONG_END_BREATHER else 0)
            steps.append((s, wait if i < len(end) - 1 else step))
        for codes, wait in steps:
            for code in codes:
                tile = abs(code) - 1
                if tile >= tiles:
                    continue
                if code > 0:
                    showing[tile] = at
                else:
                    self.spans[tile].append((showing.pop(tile), at))
            at += wait
        self.period = at
        # The stretch moves on a tile every two steps.
        self.seconds_a_tile = 2 * step / FPS

    def shown(self, tile, frame):
        # What a step made in frame f changes, the physics of frame f + 1 meets.
        since = frame - 1 - self.first
        if since < 0:
            return False
        since %= self.period
        return any(a <= since < b for a, b in self.spans[tile])
