/*
 * Combines shapes by arithmetic on their signed distances, so a result is itself an IShape and can
 * be combined again. The extension methods only wrap their operands in private records; the work
 * happens when Distance or Bounds is asked, which passes the question down to the wrapped shapes.
 * Distances of combined shapes keep the right sign, but can understate how far the outline is.
 */
using System.Numerics;

namespace Ravindle.Assets.Art.Shapes;

/// <summary>Shapes made from shapes: unions, clips, cut-outs, grown or shrunk outlines, moved copies.</summary>
public static class ShapeAlgebra
{
    public static IShape Or(this IShape a, IShape b) => new Union(a, b);

    /// <summary>The part of a shape inside another: highlights kept on their body, patterns kept in a disc.</summary>
    public static IShape Within(this IShape a, IShape clip) => new Intersection(a, clip);

    public static IShape Minus(this IShape a, IShape cut) => new Difference(a, cut);

    public static IShape Grow(this IShape shape, float amount) => new Grown(shape, amount);

    public static IShape Inset(this IShape shape, float amount) => new Grown(shape, -amount);

    public static IShape Move(this IShape shape, Vector2 offset) => new Moved(shape, offset);

    private sealed record Union(IShape A, IShape B) : IShape
    {
        public float Distance(Vector2 point) => Math.Min(A.Distance(point), B.Distance(point));
        public Bounds Bounds => A.Bounds.Union(B.Bounds);
    }

    private sealed record Intersection(IShape A, IShape B) : IShape
    {
        /// <summary>
        /// A point is inside only when both distances are negative, so the larger one decides.
        /// </summary>
        public float Distance(Vector2 point) => Math.Max(A.Distance(point), B.Distance(point));
        public Bounds Bounds => A.Bounds.Intersect(B.Bounds);
    }

    private sealed record Difference(IShape A, IShape B) : IShape
    {
        /// <summary>
        /// Negating B's distance swaps its inside and outside; cutting can only remove from A, so
        /// A's box still holds the rest.
        /// </summary>
        public float Distance(Vector2 point) => Math.Max(A.Distance(point), -B.Distance(point));
        public Bounds Bounds => A.Bounds;
    }

    private sealed record Grown(IShape Shape, float Amount) : IShape
    {
        public float Distance(Vector2 point) => Shape.Distance(point) - Amount;
        /// <summary>
        /// Shrinking leaves the box as it was: larger than needed, but still holding the shape.
        /// </summary>
        public Bounds Bounds => Shape.Bounds.Grow(Math.Max(Amount, 0));
    }

    private sealed record Moved(IShape Shape, Vector2 Offset) : IShape
    {
        /// <summary>
        /// Moves the point back by the offset instead of moving the shape.
        /// </summary>
        public float Distance(Vector2 point) => Shape.Distance(point - Offset);
        public Bounds Bounds => Shape.Bounds.Move(Offset);
    }
}
