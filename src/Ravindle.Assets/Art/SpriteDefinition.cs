namespace Ravindle.Assets.Art;

/// <summary>
/// A named picture and the code that paints it, at twice the size it is shown. <see cref="SliceBorder"/> is set
/// for pictures that stretch (panels, buttons): the corners of that many painted pixels keep their shape.
/// <see cref="SourceFile"/> names the file the painting reads, if any, so that a changed file paints anew.
/// <see cref="Variant"/> names the colours a picture of one name is painted in (a colour-vision choice), so that
/// the cache keeps each apart.
/// </summary>
public sealed record SpriteDefinition(string Name, int Width, int Height, Action<PaintCanvas> Paint, bool Tiles = false, int SliceBorder = 0, string? SourceFile = null, string Variant = "")
{
    /// <summary>
    /// A nine patch squeezes its middle along one axis only; smaller copies chosen for that squeeze would blur the
    /// other axis too and smear the outline past the edge, so it has none. Everything else is drawn at half size
    /// and smaller, and needs them to stay smooth.
    /// </summary>
    public bool Mipmapped => SliceBorder == 0;

    public RgbaImage Render()
    {
        var canvas = new PaintCanvas(Width, Height, wraps: Tiles);
        Paint(canvas);
        return canvas.ToImage();
    }
}
