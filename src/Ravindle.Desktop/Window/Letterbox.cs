using System.Numerics;

namespace Ravindle.Desktop.Window;

/// <summary>
/// Where the 1280×800 picture sits in a window of any size: as large as fits, centred, bars on the spare sides.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public const int ContentWidth = 1280;
    public const int ContentHeight = 800;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / (float)ContentWidth, windowHeight / (float)ContentHeight);
        var width = ContentWidth * scale;
        var height = ContentHeight * scale;
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (the mouse) in picture coordinates; points on the bars fall outside 0..1280, 0..800.</summary>
    public Vector2 ToContent(Vector2 windowPoint) =>
        new((windowPoint.X - X) * ContentWidth / Width, (windowPoint.Y - Y) * ContentHeight / Height);
}
