using nkast.Aether.Physics2D.Collision.Shapes;

namespace Ravindle.Engine.Physics;

/// <summary>Copies one Aether polygon's geometry into another of as many vertices, so a live fixture can change size
/// (discs reshape themselves, <see cref="CircleCollider"/>).</summary>
internal static class ShapeGeometry
{
    /// <returns>False when the two are not polygons of one vertex count: the fixture must be made again.</returns>
    public static bool TryCopy(Shape from, Shape into)
    {
        switch (from, into)
        {
            case (PolygonShape source, PolygonShape target) when source.Vertices.Count == target.Vertices.Count:
                target.Vertices = source.Vertices;
                return true;
            default:
                return false;
        }
    }
}
