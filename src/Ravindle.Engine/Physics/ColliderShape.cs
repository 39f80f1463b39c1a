/*
 * Turns a fixture's shape into world coordinates for drawing. Of chooses the outline by Aether's
 * shape type and places its points through the body's current pose, and Around adds a centre to
 * those made of vertices. The result is a snapshot: its points are a new array, so a later move of
 * the body does not show in it.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ravindle.Engine.Physics;

public enum ColliderShapeKind
{
    Circle,
    Polygon,
    Polyline,
}

/// <summary>
/// A collider as the physics world sees it, in world units, for the debug overlay: a circle (<see cref="Center"/>,
/// <see cref="Radius"/>), a closed polygon or an open polyline (<see cref="Points"/>).
/// </summary>
public sealed record ColliderShape(Collider Collider, ColliderShapeKind Kind, Vector2 Center, float Radius, IReadOnlyList<Vector2> Points)
{
    internal static ColliderShape Of(Collider collider, Fixture fixture)
    {
        var body = fixture.Body;
        // Applies the body's position and rotation only; the object's scale is already in the
        // shape, put there by CreateShape.
        Vector2 World(AetherVector2 local) => body.GetWorldPoint(local).ToNumerics();
        Vector2[] Outline(IReadOnlyList<AetherVector2> vertices) => vertices.Select(World).ToArray();

        return fixture.Shape switch
        {
            CircleShape circle => new ColliderShape(collider, ColliderShapeKind.Circle, World(circle.Position), circle.Radius, Array.Empty<Vector2>()),
            PolygonShape polygon => Around(collider, ColliderShapeKind.Polygon, Outline(polygon.Vertices)),
            EdgeShape edge => Around(collider, ColliderShapeKind.Polyline, new[] { World(edge.Vertex1), World(edge.Vertex2) }),
            ChainShape chain => Around(collider, ColliderShapeKind.Polyline, Outline(chain.Vertices)),
            _ => throw new InvalidOperationException($"No debug outline for a {fixture.Shape.GetType().Name}."),
        };
    }

    private static ColliderShape Around(Collider collider, ColliderShapeKind kind, Vector2[] points)
    {
        // The centre is the mean of the vertices, so an edge from (0, 0) to (4, 2) gets (2, 1);
        // the division needs at least one point.
        var sum = Vector2.Zero;
        foreach (var point in points) sum += point;
        return new ColliderShape(collider, kind, sum / points.Length, 0f, points);
    }
}
