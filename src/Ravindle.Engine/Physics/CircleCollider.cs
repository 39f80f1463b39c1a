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
        var scaled = Scaled(scale);
        if (scaled < SmallestSize) return null;
        return new CircleShape(scaled, Density) { Position = (Offset * scale).ToAether() };
    }

    /// <summary>A disc whose size changes every step takes the new size in place, with no shape made.</summary>
    internal override bool TryReshape(Shape shape, Vector2 scale)
    {
        var scaled = Scaled(scale);
        if (shape is not CircleShape circle || scaled < SmallestSize) return false;
        circle.Radius = scaled;
        circle.Position = (Offset * scale).ToAether();
        return true;
    }

    private float Scaled(Vector2 scale) => radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
