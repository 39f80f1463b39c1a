namespace Ravindle.Desktop.Window;

/// <summary>
/// The size the window opens at, in the window system's units (a screen's pixels over its scale factor): the size
/// the player last left it at while that still fits the screen, else the largest of the picture's shape that takes
/// at most 85 % of the screen each way, so the title bar and the task bar still fit round it.
/// </summary>
public static class FirstWindowSize
{
    private const float ScreenShare = 0.85f;

    /// <param name="screen">The screen in pixels.</param>
    /// <param name="scale">The screen's scale factor: pixels per window unit.</param>
    /// <param name="kept">The size kept in the settings, if any.</param>
    public static (int Width, int Height) For((int Width, int Height) screen, float scale, (int Width, int Height)? kept)
    {
        if (kept is { } size && size.Width * scale <= screen.Width && size.Height * scale <= screen.Height) return size;
        var fit = Math.Min(screen.Width * ScreenShare / Letterbox.ContentWidth, screen.Height * ScreenShare / Letterbox.ContentHeight) / scale;
        return ((int)MathF.Floor(Letterbox.ContentWidth * fit), (int)MathF.Floor(Letterbox.ContentHeight * fit));
    }
}
