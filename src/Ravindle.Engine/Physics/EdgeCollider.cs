using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Ravindle.Engine.Physics;

/// <summary>
/// A line through <see cref="Points"/> (local units, at least two), solid from both sides. To change the line
/// at run time assign a new list: changes inside the list are not noticed.
/// </summary>
public sealed class EdgeCollider : Collider
{
    /// <summary>Points closer than this are one point to the physics (it cannot make a segment of them).</summary>
    private const float ClosestPoints = 0.005f;

    private List<Vector2> points = new() { new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f) };

    public List<Vector2> Points
    {
        get => points;
        set => Change(ref points, value);
    }

    internal override Shape? CreateShape(Vector2 scale, out string? problem)
    {
        var vertices = new Vertices(points.Count);
        var last = Vector2.PositiveInfinity;
        foreach (var point in points)
        {
            var placed = (point + Offset) * scale;
            if (Vector2.Distance(last, placed) < ClosestPoints) continue;
            vertices.Add(placed.ToAether());
            last = placed;
        }
        problem = points.Count < 2 ? $"an EdgeCollider needs at least 2 points, it has {points.Count}" : null;
        if (vertices.Count < 2) return null;
        return vertices.Count == 2 ? new EdgeShape(vertices[0], vertices[1]) : new ChainShape(vertices);
    }
}
