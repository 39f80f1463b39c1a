/*
 * Builds an Aether polygon from the size and the inherited offset, both multiplied by the object's
 * scale; setting the size only marks the object, and the next physics step asks for the shape.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Ravindle.Engine.Physics;

/// <summary>A rectangle centred on the offset, turning with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    internal override Shape? CreateShape(Vector2 scale, out string? problem)
    {
        problem = null;
        // Abs keeps a mirrored object's extents positive: size (2, 1) at scale (-3, 1) gives half
        // (3, 0.5).
        var half = Vector2.Abs(size * scale) / 2f;
        if (half.X < SmallestSize || half.Y < SmallestSize) return null;
        var corners = PolygonTools.CreateRectangle(half.X, half.Y, (Offset * scale).ToAether(), 0f);
        return new PolygonShape(corners, Density);
    }
}
