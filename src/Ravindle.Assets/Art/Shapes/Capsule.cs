using System.Numerics;

namespace Ravindle.Assets.Art.Shapes;

/// <summary>A thick line with round ends: brows, blades of grass, clock hands, cracks.</summary>
public sealed record Capsule(Vector2 A, Vector2 B, float Radius) : IShape
{
    public float Distance(Vector2 point)
    {
        var ab = B - A;
        var t = ab == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - A, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(point, A + t * ab) - Radius;
    }

    public Bounds Bounds => new Bounds(Math.Min(A.X, B.X), Math.Min(A.Y, B.Y), Math.Max(A.X, B.X), Math.Max(A.Y, B.Y)).Grow(Radius);
}
