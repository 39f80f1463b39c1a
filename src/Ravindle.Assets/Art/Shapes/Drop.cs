using System.Numerics;

namespace Ravindle.Assets.Art.Shapes;

/// <summary>A tear drop: round at the bottom, pointed at the top.</summary>
public sealed record Drop(Vector2 Center, float Radius, float Height) : IShape
{
    private const float TipRadius = 0.5f;

    public float Distance(Vector2 point)
    {
        // An uneven capsule from the round bottom up to a near-point tip.
        var p = new Vector2(Math.Abs(point.X - Center.X), Center.Y - point.Y);
        var b = (Radius - TipRadius) / Height;
        var a = MathF.Sqrt(1 - b * b);
        var k = Vector2.Dot(p, new Vector2(-b, a));
        if (k < 0) return p.Length() - Radius;
        if (k > a * Height) return Vector2.Distance(p, new Vector2(0, Height)) - TipRadius;
        return Vector2.Dot(p, new Vector2(a, b)) - Radius;
    }

    public Bounds Bounds => new(Center.X - Radius, Center.Y - Height - TipRadius, Center.X + Radius, Center.Y + Radius);
}
