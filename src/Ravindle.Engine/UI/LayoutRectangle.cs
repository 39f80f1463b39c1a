using System.Numerics;

namespace Ravindle.Engine.UI;

/// <summary>An axis-aligned rectangle in the 1280×800 reference layout: (X, Y) is its bottom-left corner, y upwards.</summary>
public readonly record struct LayoutRectangle(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>Left and bottom edges belong to the rectangle, right and top ones to its neighbours.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public LayoutRectangle Intersect(LayoutRectangle other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        return new LayoutRectangle(x, y, MathF.Max(0f, MathF.Min(XMax, other.XMax) - x), MathF.Max(0f, MathF.Min(YMax, other.YMax) - y));
    }

    /// <summary>The smallest rectangle holding all the points.</summary>
    public static LayoutRectangle Bounding(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return new LayoutRectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
