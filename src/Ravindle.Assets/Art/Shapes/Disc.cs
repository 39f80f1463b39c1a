/*
 * A filled circle, whose distance runs from -Radius at the centre through zero on the outline.
 */
using System.Numerics;

namespace Ravindle.Assets.Art.Shapes;

public sealed record Disc(Vector2 Center, float Radius) : IShape
{
    public float Distance(Vector2 point) => Vector2.Distance(point, Center) - Radius;

    public Bounds Bounds => Bounds.Around(Center, Radius, Radius);
}
