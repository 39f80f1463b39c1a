using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Ravindle.Engine.Physics;

/// <summary>A disc; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Change(ref radius, value);
    }

    internal override Shape? CreateShape(Vector2 scale, out string? problem)
    {
        problem = null;
        var scaled = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (scaled < SmallestSize) return null;
        return new CircleShape(scaled, Density) { Position = (Offset * scale).ToAether() };
    }
}
