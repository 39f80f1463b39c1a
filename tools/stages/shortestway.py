"""The shortest safe way through a stage: a grid over its floor, cells the ball's middle may not stand on (within its
radius of a wall, a closed gate or a deadly area: a hole, a trap, a chute, a thorn shooter), ledges passable
downwards only, roads ridden at the pace of their travelling stretch, and the best order of the rescues and switches
that open the gates on the way to the finish. Moving hazards are left out: this is the way a perfect player takes
between them.
"""
import heapq
import itertools
import math

from stagekit import SPEED

GRID = 0.2
DIAGONAL = math.sqrt(2)


class Grid:
    def __init__(self, stage, step=GRID):
        self.stage, self.step = stage, step
        x0, y0, x1, y1 = stage.bounds
        self.x0, self.y0 = x0, y0
        self.nx, self.ny = int(round((x1 - x0) / step)), int(round((y1 - y0) / step))
        self.base = bytearray(self.nx * self.ny)
        for piece in stage.walls + stage.deadly:
            for cell in self.cells_near(piece, 0):
                self.base[cell] = 1
        # How many times longer a cell takes to cross than open floor: a road's stretch moves a tile every two of
        # its intervals, and a ball on it goes no faster.
        self.slowness = [1.0] * (self.nx * self.ny)
        for road in stage.roads:
            for gap in road.gaps:
                for cell in self.cells_near(gap, 0):
                    self.slowness[cell] = SPEED * road.tiles.seconds_a_tile
        self.gate_cells = {g.id: list(self.cells_near(g.piece, 0)) for g in stage.gates}
        self.states = {}

    def centre(self, cell):
        return self.x0 + (cell % self.nx + 0.5) * self.step, self.y0 + (cell // self.nx + 0.5) * self.step

    def cell_at(self, x, y):
        i = min(max(int((x - self.x0) / self.step), 0), self.nx - 1)
        j = min(max(int((y - self.y0) / self.step), 0), self.ny - 1)
        return j * self.nx + i

    def cells_near(self, piece, more):
        """Cells whose middle lies closer to piece than the ball's radius and more."""
        reach = piece.extent + self.stage.radius + more + self.step
        i0, i1 = [int((v - self.x0) / self.step) for v in (piece.x - reach, piece.x + reach)]
        j0, j1 = [int((v - self.y0) / self.step) for v in (piece.y - reach, piece.y + reach)]
        for j in range(max(j0, 0), min(j1 + 1, self.ny)):
            for i in range(max(i0, 0), min(i1 + 1, self.nx)):
                cell = j * self.nx + i
                if piece.gap(*self.centre(cell)) < self.stage.radius + more:
                    yield cell

    def blocked(self, opened):
        """The blocked cells with every gate but the opened ones shut."""
        if opened not in self.states:
            cells = bytearray(self.base)
            for gid, gated in self.gate_cells.items():
                if gid not in opened:
                    for cell in gated:
                        cells[cell] = 1
            self.states[opened] = cells
        return self.states[opened]

    def climbs(self, a, b):
        return any(ledge.crossed_upward(a, b) for ledge in self.stage.ledges)

    def distances(self, source, opened):
        """Dijkstra from source over the free cells: the distance and the previous cell of every cell reached."""
        blocked, nx, step = self.blocked(opened), self.nx, self.step
        dist, previous = {source: 0.0}, {}
        queue = [(0.0, source)]
        moves = [(di, dj, step * (DIAGONAL if di and dj else 1)) for di in (-1, 0, 1) for dj in (-1, 0, 1) if di or dj]
        while queue:
            d, cell = heapq.heappop(queue)
            if d > dist[cell]:
                continue
            i, j = cell % nx, cell // nx
            for di, dj, cost in moves:
                ni, nj = i + di, j + dj
                if not (0 <= ni < nx and 0 <= nj < self.ny):
                    continue
                n = nj * nx + ni
                # No corner cutting: a diagonal step needs both cells beside it free.
                if blocked[n] or (di and dj and (blocked[j * nx + ni] or blocked[nj * nx + i])):
                    continue
                if dj > 0 and self.climbs(self.centre(cell), self.centre(n)):
                    continue
                cost_here = cost * max(self.slowness[cell], self.slowness[n])
                if d + cost_here < dist.get(n, math.inf):
                    dist[n], previous[n] = d + cost_here, cell
                    heapq.heappush(queue, (d + cost_here, n))
        return dist, previous

    def clear(self, a, b, opened, slowness):
        """Whether the straight line a–b keeps to free cells of the one slowness and climbs no ledge."""
        blocked = self.blocked(opened)
        length = math.hypot(b[0] - a[0], b[1] - a[1])
        samples = max(int(length / (self.step / 3)), 1)
        if self.climbs(a, b):
            return False
        cells = [self.cell_at(a[0] + (b[0] - a[0]) * k / samples, a[1] + (b[1] - a[1]) * k / samples)
                 for k in range(samples + 1)]
        return all(not blocked[c] and self.slowness[c] == slowness for c in cells)

    def straightened(self, cells, opened):
        """The cell path pulled tight: from each corner, straight on to the farthest cell in sight over ground as
        slow, each stretch with its slowness: [(point, slowness of the line to it)]."""
        out, here = [(self.centre(cells[0]), 1.0)], 0
        while here < len(cells) - 1:
            far, slowness = here + 1, max(self.slowness[cells[here]], self.slowness[cells[here + 1]])
            for k in range(len(cells) - 1, here + 1, -1):
                if self.clear(self.centre(cells[here]), self.centre(cells[k]), opened, self.slowness[cells[here]]):
                    far, slowness = k, self.slowness[cells[here]]
                    break
            out.append((self.centre(cells[far]), slowness))
            here = far
        return out


def shortest_way(stage):
    """The shortest safe way: (its seconds at the ball's full pace, its length, its points, the openers it visits in
    order), or None when the finish cannot be reached."""
    grid = Grid(stage)
    openers = [("rescue", p) for p in stage.pickups["rescues"] if stage.rescues_needed]
    openers += [("switch", p) for p in stage.switches]
    targets = {id(p): list(grid.cells_near(p, grid.step)) for _, p in openers + [("finish", stage.finish)]}
    fields = {}

    def field(cell, opened):
        if (cell, opened) not in fields:
            fields[cell, opened] = grid.distances(cell, opened)
        return fields[cell, opened]

    def opened_by(visited):
        rescues = sum(1 for kind, p in visited if kind == "rescue")
        tops = {p.top for _, p in visited}
        return frozenset(g.id for g in stage.gates
                         if (g.on_rescues and stage.rescues_needed and rescues >= stage.rescues_needed)
                         or any(all(s.top in tops for s in group) for group in g.switch_groups))

    best = None
    start = grid.cell_at(*stage.start)
    # Every order of every choice of openers: stages hold a handful, so this stays small.
    for size in range(len(openers) + 1):
        for order in itertools.permutations(openers, size):
            legs, cell, total, visited = [], start, 0.0, []
            for thing in list(order) + [("finish", stage.finish)]:
                opened = opened_by(visited)
                dist, previous = field(cell, opened)
                reached = [c for c in targets[id(thing[1])] if c in dist]
                if not reached:
                    break
                end = min(reached, key=dist.get)
                total += dist[end]
                legs.append((cell, end, previous, opened))
                cell = end
                visited.append(thing)
            else:
                if best is None or total < best[0]:
                    best = (total, legs, [p.top for _, p in order])
    if best is None:
        return None
    stretches = []
    for source, end, previous, opened in best[1]:
        cells = [end]
        while cells[-1] != source:
            cells.append(previous[cells[-1]])
        stretches += grid.straightened(cells[::-1], opened)[len(stretches) > 0:]
    points = [p for p, _ in stretches]
    lines = [(math.hypot(b[0] - a[0], b[1] - a[1]), slowness) for (a, _), (b, slowness) in zip(stretches, stretches[1:])]
    return (sum(d * slowness for d, slowness in lines) / SPEED, sum(d for d, _ in lines), points, best[2])
