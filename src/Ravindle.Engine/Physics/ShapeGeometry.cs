using nkast.Aether.Physics2D.Collision.Shapes;

namespace Ravindle.Engine.Physics;

/// <summary>Copies one Aether shape's geometry into another of the same kind, so a live fixture can change size.</summary>
internal static class ShapeGeometry
{
    /// <returns>False when the two differ in kind or vertex count: the fixture must be made again.</returns>
    public static bool TryCopy(Shape from, Shape into)
    {
        switch (from, into)
        {
            case (CircleShape source, CircleShape target):
                target.Radius = source.Radius;
                target.Position = source.Position;
                return true;
            case (PolygonShape source, PolygonShape target) when source.Vertices.Count == target.Vertices.Count:
                target.Vertices = source.Vertices;
                return true;
            default:
                return false;
        }
    }
}
