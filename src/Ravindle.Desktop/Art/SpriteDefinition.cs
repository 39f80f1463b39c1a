namespace Ravindle.Desktop.Art;

/// <summary>
/// A named picture and the code that paints it, at twice the size it is shown. <see cref="SliceBorder"/> is set
/// for pictures that stretch (panels, buttons): the corners of that many painted pixels keep their shape.
/// </summary>
public sealed record SpriteDefinition(string Name, int Width, int Height, Action<Canvas> Paint, bool Tiles = false, int SliceBorder = 0)
{
    public RgbaImage Render()
    {
        var canvas = new Canvas(Width, Height, wraps: Tiles);
        Paint(canvas);
        return canvas.ToImage();
    }
}
