/*
 * Measures to a box shrunk by Radius, then subtracts Radius to round its corners: from (0,0) to
 * (10,6) with radius 2, the centre gives -1 - 2 = -3.
 */
using System.Numerics;

namespace Ravindle.Assets.Art.Shapes;

public sealed record RoundedRect(Vector2 Min, Vector2 Max, float Radius) : IShape
{
    public float Distance(Vector2 point)
    {
        var center = (Min + Max) / 2;
        var half = (Max - Min) / 2 - new Vector2(Radius);
        var q = Vector2.Abs(point - center) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - Radius;
    }

    public Bounds Bounds => new(Min.X, Min.Y, Max.X, Max.Y);
}
