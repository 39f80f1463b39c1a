using System.Numerics;

namespace Ravindle.Assets.Art.Shapes;

/// <summary>An ellipse turned by <paramref name="Angle"/> radians (clockwise on screen).</summary>
public sealed record Ellipse(Vector2 Center, float RadiusX, float RadiusY, float Angle = 0) : IShape
{
    public float Distance(Vector2 point)
    {
        var local = Rotate(point - Center, -Angle);
        // A first-order distance estimate: exact on the outline, good to a pixel near it, which is all coverage needs.
        var k0 = new Vector2(local.X / RadiusX, local.Y / RadiusY).Length();
        var k1 = new Vector2(local.X / (RadiusX * RadiusX), local.Y / (RadiusY * RadiusY)).Length();
        return k1 == 0 ? -Math.Min(RadiusX, RadiusY) : k0 * (k0 - 1) / k1;
    }

    public Bounds Bounds
    {
        get
        {
            var r = Math.Max(RadiusX, RadiusY);
            return Bounds.Around(Center, r, r);
        }
    }

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
