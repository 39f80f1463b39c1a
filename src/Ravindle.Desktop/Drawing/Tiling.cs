using System.Numerics;

namespace Ravindle.Desktop.Drawing;

/// <summary>Which part of an endlessly repeated picture a tiling sprite shows, in painted pixels.</summary>
public static class Tiling
{
    /// <summary>Pictures are painted at twice the 80 pixels a world unit covers under the standard camera.</summary>
    public const float PaintedPixelsPerUnit = 160f;

    /// <returns>The top-left corner (kept within one repeat) and the size of the part shown. The pattern is pinned to
    /// the world, not to the sprite, so floor pieces laid side by side join up.</returns>
    public static (Vector2 Corner, Vector2 Size) Source(Vector2 center, Vector2 size, Vector2 pictureSize)
    {
        size = Vector2.Abs(size);
        var topLeft = new Vector2(center.X - size.X / 2, -(center.Y + size.Y / 2)) * PaintedPixelsPerUnit;
        return (new Vector2(Wrap(topLeft.X, pictureSize.X), Wrap(topLeft.Y, pictureSize.Y)), size * PaintedPixelsPerUnit);
    }

    private static float Wrap(float value, float period) => value - MathF.Floor(value / period) * period;
}
