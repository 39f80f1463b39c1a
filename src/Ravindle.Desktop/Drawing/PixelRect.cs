using System.Numerics;

namespace Ravindle.Desktop.Drawing;

/// <summary>A rectangle of the 1280×800 picture in pixels: (X, Y) is its top-left corner, y downwards.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;

    public PixelRect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    public bool Overlaps(PixelRect other) => X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;
}
