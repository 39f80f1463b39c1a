namespace Ravindle.Desktop.Window;

/// <summary>
/// Where a frame's picture lies in the window, drawn straight into it: the corner of its letterboxed place and the
/// window units a layout unit takes, both in raylib's drawing units, and the screen's own pixels a layout unit takes
/// (more on a screen scaled to 200 %), which text and sprites are chosen by.
/// </summary>
internal readonly record struct PicturePlace(float X, float Y, float Scale, float PixelScale)
{
    /// <summary>The picture drawn at the layout's own size in a window of its size.</summary>
    public static PicturePlace Layout { get; } = new(0, 0, 1, 1);
}
