namespace Ravindle.Game.Making.Survey;

/// <summary>One leg of a way: from a cell to another with the gates then open, ending at an opener (its index) or,
/// for -1, at a finish.</summary>
public readonly record struct Leg(int From, int To, UInt128 Opened, int Visit);

/// <summary>
/// The best order of visits to the finish: which rescues and switches to take first, and in what order, so that the
/// gates they open make the whole way shortest. A search over (last visit, visits made) by the way's length so
/// far, which ends when a finish comes first; a visit is tried only while it still helps open a shut gate. A stage
/// of many openers could make that search long: past <see cref="MostFields"/> distance fields it settles for the
/// nearest helpful visit each time, keeping the shortest way to a finish met on the way.
/// </summary>
public sealed class VisitOrder
{
    /// <summary>The openers an order can hold (one bit each).</summary>
    public const int MostOpeners = 128;
    /// <summary>The gates an order can open (one bit each); any past them stay shut.</summary>
    public const int MostGates = 128;
    private const int MostFields = 48;

    private readonly SurveyGrid grid;
    private readonly SurveyedStage stage;
    private readonly List<int>[] openerCells;
    private readonly List<int> finishCells;
    /// <summary>Per opener, the gates it helps open.</summary>
    private readonly List<int>[] gatesOf;
    private readonly Dictionary<(int, UInt128), WayField> fields = [];

    public VisitOrder(SurveyGrid grid)
    {
        this.grid = grid;
        stage = grid.Stage;
        var openers = Math.Min(stage.Openers.Length, MostOpeners);
        openerCells = [.. stage.Openers.Take(openers).Select(opener => grid.CellsNear(opener.Area, SurveyGrid.Step))];
        finishCells = [.. stage.Finishes.SelectMany(finish => grid.CellsNear(finish, SurveyGrid.Step)).Distinct()];
        gatesOf = [.. Enumerable.Range(0, openers).Select(_ => new List<int>())];
        for (var gate = 0; gate < Math.Min(stage.Gates.Length, MostGates); gate++)
            foreach (var opener in stage.Gates[gate].Ways.SelectMany(way => way).Distinct().Where(opener => opener < openers))
                gatesOf[opener].Add(gate);
    }

    /// <summary>The legs of the shortest way, or null when no finish can be reached.</summary>
    public List<Leg>? Best()
    {
        var start = grid.CellAt(stage.Start);
        return Searched(start, out var legs) ? legs : Greedy(start);
    }

    public WayField Field(int cell, UInt128 opened)
    {
        if (!fields.TryGetValue((cell, opened), out var field)) fields[(cell, opened)] = field = new WayField(grid, cell, opened);
        return field;
    }

    /// <summary>The gates open once these openers are visited (a bit each).</summary>
    public UInt128 Opened(UInt128 visited)
    {
        UInt128 opened = 0;
        for (var gate = 0; gate < Math.Min(stage.Gates.Length, MostGates); gate++)
            if (stage.Gates[gate].Ways.Any(way => way.All(opener => opener < MostOpeners && Has(visited, opener)))) opened |= UInt128.One << gate;
        return opened;
    }

    private sealed record Node(int Opener, int Cell, UInt128 Visited, Node? Parent, Leg Leg, bool AtFinish);

    /// <summary>False when the search grew past its fields before it decided.</summary>
    private bool Searched(int start, out List<Leg>? legs)
    {
        legs = null;
        var queue = new PriorityQueue<Node, float>();
        var settled = new HashSet<(int, UInt128)>();
        queue.Enqueue(new Node(-1, start, 0, null, default, false), 0);
        while (queue.TryDequeue(out var node, out var at))
        {
            if (node.AtFinish)
            {
                legs = Legs(node);
                return true;
            }
            if (!settled.Add((node.Opener, node.Visited))) continue;
            if (fields.Count >= MostFields && !fields.ContainsKey((node.Cell, Opened(node.Visited)))) return false;
            var opened = Opened(node.Visited);
            var field = Field(node.Cell, opened);
            if (field.Nearest(finishCells) is { } finish)
                queue.Enqueue(new Node(-1, finish, node.Visited, node, new Leg(node.Cell, finish, opened, -1), true), at + field.To(finish));
            for (var opener = 0; opener < openerCells.Length; opener++)
            {
                if (!Helps(opener, node.Visited, opened) || field.Nearest(openerCells[opener]) is not { } end) continue;
                var visited = node.Visited | UInt128.One << opener;
                if (!settled.Contains((opener, visited)))
                    queue.Enqueue(new Node(opener, end, visited, node, new Leg(node.Cell, end, opened, opener), false), at + field.To(end));
            }
        }
        return true;
    }

    /// <summary>Nearest helpful visit after nearest helpful visit, the shortest way to a finish met on the way kept: it
    /// opens every gate that can be opened, so it finds a way whenever there is one.</summary>
    private List<Leg>? Greedy(int start)
    {
        List<Leg>? best = null;
        var bestLength = float.PositiveInfinity;
        var legs = new List<Leg>();
        var (cell, visited, length) = (start, UInt128.Zero, 0f);
        while (true)
        {
            var opened = Opened(visited);
            var field = Field(cell, opened);
            if (field.Nearest(finishCells) is { } finish && length + field.To(finish) < bestLength)
            {
                bestLength = length + field.To(finish);
                best = [.. legs, new Leg(cell, finish, opened, -1)];
            }
            var next = Enumerable.Range(0, openerCells.Length)
                .Where(opener => Helps(opener, visited, opened))
                .Select(opener => (opener, end: field.Nearest(openerCells[opener])))
                .Where(pick => pick.end != null)
                .MinBy(pick => field.To(pick.end!.Value));
            if (next.end is not { } end) return best;
            legs.Add(new Leg(cell, end, opened, next.opener));
            length += field.To(end);
            visited |= UInt128.One << next.opener;
            cell = end;
        }
    }

    /// <summary>A visit helps while it is not made and one of its gates is still shut.</summary>
    private bool Helps(int opener, UInt128 visited, UInt128 opened) =>
        !Has(visited, opener) && gatesOf[opener].Any(gate => (opened & UInt128.One << gate) == 0);

    private static bool Has(UInt128 visited, int opener) => (visited & UInt128.One << opener) != 0;

    private static List<Leg> Legs(Node node)
    {
        var legs = new List<Leg>();
        for (var at = node; at.Parent != null; at = at.Parent) legs.Add(at.Leg);
        legs.Reverse();
        return legs;
    }
}
