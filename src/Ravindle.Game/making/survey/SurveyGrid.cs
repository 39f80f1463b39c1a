using System.Numerics;

namespace Ravindle.Game.Making.Survey;

/// <summary>
/// The floor as a grid of small cells for the ball's middle: those within its radius of a wall or of deadly ground
/// blocked for good, each gate's cells blocked while it is shut, and the steps from cell to cell that climb a ledge's
/// edge barred.
/// </summary>
public sealed class SurveyGrid
{
    public const float Step = 0.2f;

    /// <summary>The eight steps to a neighbour, as column and row offsets.</summary>
    public static readonly (int Across, int Down)[] Moves = [(1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1), (0, -1), (1, -1)];

    private readonly bool[] walled;
    private readonly int[][] gateCells;
    /// <summary>Per cell, a bit for each of <see cref="Moves"/> that climbs a ledge.</summary>
    private readonly byte[] climbs;
    private readonly Dictionary<UInt128, bool[]> blockedByOpened = [];
    private readonly Vector2 origin;

    public SurveyGrid(SurveyedStage stage)
    {
        Stage = stage;
        origin = new Vector2(-stage.Stage.FloorWidth / 2, -stage.Stage.FloorHeight / 2);
        Across = (int)MathF.Round(stage.Stage.FloorWidth / Step);
        Down = (int)MathF.Round(stage.Stage.FloorHeight / Step);
        walled = new bool[Across * Down];
        foreach (var shape in stage.Walls.Concat(stage.Deadly))
            foreach (var cell in CellsNear(shape, 0)) walled[cell] = true;
        gateCells = [.. stage.Gates.Select(gate => gate.Shapes.SelectMany(shape => CellsNear(shape, 0)).Distinct().ToArray())];
        climbs = new byte[Across * Down];
        foreach (var edge in stage.Ledges) BarClimbs(edge);
    }

    public SurveyedStage Stage { get; }
    public int Across { get; }
    public int Down { get; }
    public int Cells => Across * Down;

    public Vector2 Centre(int cell) => origin + new Vector2((cell % Across + 0.5f) * Step, (cell / Across + 0.5f) * Step);

    public int CellAt(Vector2 point)
    {
        var i = Math.Clamp((int)((point.X - origin.X) / Step), 0, Across - 1);
        var j = Math.Clamp((int)((point.Y - origin.Y) / Step), 0, Down - 1);
        return j * Across + i;
    }

    /// <summary>Whether the move from a cell climbs a ledge.</summary>
    public bool Climbs(int cell, int move) => (climbs[cell] & (1 << move)) != 0;

    /// <summary>The blocked cells with every gate shut but the opened ones (a bit a gate), kept for the next ask.</summary>
    public bool[] Blocked(UInt128 opened)
    {
        if (blockedByOpened.TryGetValue(opened, out var known)) return known;
        var cells = (bool[])walled.Clone();
        for (var gate = 0; gate < gateCells.Length; gate++)
            if (gate >= VisitOrder.MostGates || (opened & (UInt128.One << gate)) == 0)
                foreach (var cell in gateCells[gate]) cells[cell] = true;
        return blockedByOpened[opened] = cells;
    }

    /// <summary>The cells whose middle lies nearer the shape than the ball's radius and more.</summary>
    public List<int> CellsNear(FloorShape shape, float more)
    {
        var reach = Stage.Radius + more;
        var (min, max) = shape.Bounds();
        var (i0, j0) = Index(min - new Vector2(reach + Step));
        var (i1, j1) = Index(max + new Vector2(reach + Step));
        var cells = new List<int>();
        for (var j = Math.Max(j0, 0); j <= Math.Min(j1, Down - 1); j++)
            for (var i = Math.Max(i0, 0); i <= Math.Min(i1, Across - 1); i++)
                if (shape.Gap(Centre(j * Across + i)) < reach) cells.Add(j * Across + i);
        return cells;
    }

    /// <summary>Whether going straight from a to b crosses a ledge's edge upwards, which only a dropping ball may.</summary>
    public bool ClimbsLedge(Vector2 a, Vector2 b) => Stage.Ledges.Any(edge => Upward(edge, a, b));

    private (int, int) Index(Vector2 point) =>
        ((int)MathF.Floor((point.X - origin.X) / Step), (int)MathF.Floor((point.Y - origin.Y) / Step));

    private void BarClimbs(FloorShape edge)
    {
        var (min, max) = edge.Bounds();
        var (i0, j0) = Index(min - new Vector2(2 * Step));
        var (i1, j1) = Index(max + new Vector2(2 * Step));
        for (var j = Math.Max(j0, 0); j <= Math.Min(j1, Down - 1); j++)
            for (var i = Math.Max(i0, 0); i <= Math.Min(i1, Across - 1); i++)
                for (var move = 0; move < Moves.Length; move++)
                {
                    var (di, dj) = Moves[move];
                    if (i + di < 0 || i + di >= Across || j + dj < 0 || j + dj >= Down) continue;
                    var cell = j * Across + i;
                    if (Upward(edge, Centre(cell), Centre(cell + dj * Across + di))) climbs[cell] |= (byte)(1 << move);
                }
    }

    /// <summary>From the edge's low side (right of its line) to its high side, through the line itself.</summary>
    private static bool Upward(FloorShape edge, Vector2 a, Vector2 b)
    {
        var (from, to) = edge.Ends;
        var along = to - from;
        float Side(Vector2 p) => along.X * (p.Y - from.Y) - along.Y * (p.X - from.X);
        float sideA = Side(a), sideB = Side(b);
        if (!(sideA < 0 && sideB >= 0)) return false;
        var crossing = a + (b - a) * (sideA / (sideA - sideB));
        var share = Vector2.Dot(crossing - from, along) / along.LengthSquared();
        return share is >= 0 and <= 1;
    }
}
