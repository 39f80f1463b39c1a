using System.Numerics;

namespace Ravindle.Assets.Art.Shapes;

/// <summary>
/// A thick circular stroke with round ends, from one angle to another in radians, measured clockwise on screen
/// from the right: 0 to π is the lower half, a smile.
/// </summary>
public sealed record Arc(Vector2 Center, float Radius, float FromAngle, float ToAngle, float Thickness) : IShape
{
    public float Distance(Vector2 point)
    {
        var offset = point - Center;
        var angle = MathF.Atan2(offset.Y, offset.X);
        if (Within(angle)) return Math.Abs(offset.Length() - Radius) - Thickness / 2;
        return Math.Min(Vector2.Distance(point, End(FromAngle)), Vector2.Distance(point, End(ToAngle))) - Thickness / 2;
    }

    public Bounds Bounds => Bounds.Around(Center, Radius + Thickness, Radius + Thickness);

    private bool Within(float angle)
    {
        var span = Wrap(ToAngle - FromAngle);
        return Wrap(angle - FromAngle) <= span;
    }

    private Vector2 End(float angle) => Center + Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));

    private static float Wrap(float angle)
    {
        var full = 2 * MathF.PI;
        return ((angle % full) + full) % full;
    }
}
