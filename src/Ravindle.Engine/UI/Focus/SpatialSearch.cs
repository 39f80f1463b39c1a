using System.Numerics;

namespace Ravindle.Engine.UI.Focus;

/// <summary>
/// Where the focus goes from a control: to the nearest control in a direction, or to the next in reading order
/// (rows from the top, each from the left). Pure geometry on layout rectangles, y upwards.
/// </summary>
public static class SpatialSearch
{
    /// <summary>Sideways distance counts this many times the distance ahead, so the control straight ahead wins over
    /// a nearer one off to the side.</summary>
    private const float SidewaysWeight = 2f;

    /// <summary>Centres this close in height are one row for reading order.</summary>
    private const float RowTolerance = 24f;

    /// <returns>The index of the nearest rectangle whose centre lies ahead of <paramref name="from"/>'s in the
    /// direction, or -1 when none does.</returns>
    public static int Nearest(LayoutRectangle from, Vector2 direction, IReadOnlyList<LayoutRectangle> candidates)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var offset = candidates[i].Center - from.Center;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1f) continue;
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = ahead + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The indices of the rectangles in reading order.</summary>
    public static int[] ReadingOrder(IReadOnlyList<LayoutRectangle> rectangles) =>
        Enumerable.Range(0, rectangles.Count)
            .OrderByDescending(i => MathF.Round(rectangles[i].Center.Y / RowTolerance))
            .ThenBy(i => rectangles[i].Center.X)
            .ToArray();

    /// <summary>The index of the rectangle whose centre is nearest the point, or -1 when there are none.</summary>
    public static int NearestTo(Vector2 point, IReadOnlyList<LayoutRectangle> rectangles)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < rectangles.Count; i++)
        {
            var distance = Vector2.DistanceSquared(rectangles[i].Center, point);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = i;
        }
        return best;
    }
}
