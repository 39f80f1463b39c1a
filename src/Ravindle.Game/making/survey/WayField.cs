namespace Ravindle.Game.Making.Survey;

/// <summary>
/// How far every cell lies from one cell over the free cells, with the gates opened so far: Dijkstra over the
/// eight neighbours, a diagonal step only past two free cells (no cutting a wall's corner), no step up a ledge.
/// </summary>
public sealed class WayField
{
    private static readonly float Diagonal = MathF.Sqrt(2);

    private readonly float[] distance;
    private readonly int[] previous;

    public WayField(SurveyGrid grid, int source, UInt128 opened)
    {
        Source = source;
        Opened = opened;
        var blocked = grid.Blocked(opened);
        int across = grid.Across, down = grid.Down;
        distance = new float[grid.Cells];
        Array.Fill(distance, float.PositiveInfinity);
        previous = new int[grid.Cells];
        distance[source] = 0;
        var queue = new PriorityQueue<int, float>();
        queue.Enqueue(source, 0);
        while (queue.TryDequeue(out var cell, out var at))
        {
            if (at > distance[cell]) continue;
            int i = cell % across, j = cell / across;
            for (var move = 0; move < SurveyGrid.Moves.Length; move++)
            {
                var (di, dj) = SurveyGrid.Moves[move];
                int ni = i + di, nj = j + dj;
                if (ni < 0 || ni >= across || nj < 0 || nj >= down) continue;
                var next = nj * across + ni;
                if (blocked[next] || di != 0 && dj != 0 && (blocked[j * across + ni] || blocked[nj * across + i])) continue;
                if (grid.Climbs(cell, move)) continue;
                var further = at + SurveyGrid.Step * (di != 0 && dj != 0 ? Diagonal : 1);
                if (further >= distance[next]) continue;
                distance[next] = further;
                previous[next] = cell;
                queue.Enqueue(next, further);
            }
        }
    }

    public int Source { get; }
    public UInt128 Opened { get; }

    /// <summary>How far the cell is; infinite when it cannot be reached.</summary>
    public float To(int cell) => distance[cell];

    /// <summary>The nearest of the cells reached, or null when none is.</summary>
    public int? Nearest(IReadOnlyList<int> cells)
    {
        int? best = null;
        foreach (var cell in cells)
            if (float.IsFinite(distance[cell]) && (best is not { } b || distance[cell] < distance[b])) best = cell;
        return best;
    }

    /// <summary>The cells from the source to the cell, both included.</summary>
    public List<int> WayTo(int cell)
    {
        var cells = new List<int> { cell };
        while (cells[^1] != Source) cells.Add(previous[cells[^1]]);
        cells.Reverse();
        return cells;
    }
}
