using System.Numerics;

namespace Ravindle.Game.Making.Survey;

/// <summary>
/// A way of cells pulled tight, as a ball rolls it: from each corner straight on to the farthest cell still in
/// sight, over free cells and up no ledge, so the length is the ball's and not the grid's staircase.
/// </summary>
public static class TightWay
{
    public static List<Vector2> Of(SurveyGrid grid, IReadOnlyList<int> cells, UInt128 opened)
    {
        var blocked = grid.Blocked(opened);
        var points = new List<Vector2> { grid.Centre(cells[0]) };
        var here = 0;
        while (here < cells.Count - 1)
        {
            var far = here + 1;
            // Forward while the line stays clear: past the first cell out of sight the way has turned.
            for (var k = here + 2; k < cells.Count && Clear(grid, blocked, grid.Centre(cells[here]), grid.Centre(cells[k])); k++) far = k;
            points.Add(grid.Centre(cells[far]));
            here = far;
        }
        return points;
    }

    public static float Length(IReadOnlyList<Vector2> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++) length += Vector2.Distance(points[i - 1], points[i]);
        return length;
    }

    private static bool Clear(SurveyGrid grid, bool[] blocked, Vector2 a, Vector2 b)
    {
        if (grid.ClimbsLedge(a, b)) return false;
        var samples = Math.Max((int)(Vector2.Distance(a, b) / (SurveyGrid.Step / 3)), 1);
        for (var k = 0; k <= samples; k++)
            if (blocked[grid.CellAt(Vector2.Lerp(a, b, k / (float)samples))]) return false;
        return true;
    }
}
