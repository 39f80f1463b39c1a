/*
 * Measures a closed outline by walking its edges once, keeping the nearest squared distance and an
 * inside flag that together give the signed distance; Star builds such an outline from alternating
 * radii.
 */
using System.Numerics;

namespace Ravindle.Assets.Art.Shapes;

/// <summary>Any simple polygon (stars, arrows); points in order, either winding.</summary>
public sealed record Polygon(IReadOnlyList<Vector2> Points) : IShape
{
    public float Distance(Vector2 point)
    {
        var best = float.MaxValue;
        var inside = false;
        // j trails i by one and starts at the last point, so the closing edge is covered too.
        for (int i = 0, j = Points.Count - 1; i < Points.Count; j = i++)
        {
            var a = Points[i];
            var b = Points[j];
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector2.DistanceSquared(point, a + t * edge));
            // Flips for each edge crossed by a ray to the right; an odd count means inside. The
            // unequal Y test also keeps level edges out of the division.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * edge.X) inside = !inside;
        }
        var distance = MathF.Sqrt(best);
        return inside ? -distance : distance;
    }

    public Bounds Bounds => new(Points.Min(p => p.X), Points.Min(p => p.Y), Points.Max(p => p.X), Points.Max(p => p.Y));

    /// <summary>A star of <paramref name="tips"/> points, one pointing straight up.</summary>
    public static Polygon Star(Vector2 center, float outer, float inner, int tips = 5) =>
        new(Enumerable.Range(0, tips * 2).Select(i =>
        {
            // Y grows downwards, so -π/2 points up; five tips step by 36 degrees.
            var angle = -MathF.PI / 2 + i * MathF.PI / tips;
            var radius = i % 2 == 0 ? outer : inner;
            return center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }).ToArray());
}
