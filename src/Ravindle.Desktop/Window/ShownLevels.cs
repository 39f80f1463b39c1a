namespace Ravindle.Desktop.Window;

/// <summary>
/// Which of a sprite's smaller copies the GPU needs: pictures are painted at twice their shown size, so in a
/// picture drawn at the layout's own 1280×800 the full-size copy is never shown, and a bigger picture (a bigger
/// window, full screen) needs it again.
/// </summary>
public static class ShownLevels
{
    /// <summary>Painted pixels per layout pixel.</summary>
    private const float Painted = 2f;

    /// <summary>The first level to upload of a sprite with <paramref name="levels"/> levels.</summary>
    /// <param name="pictureScale">Pixels of the drawn picture per layout pixel.</param>
    public static int First(float pictureScale, int levels) =>
        pictureScale > 0 ? Math.Clamp((int)Math.Floor(Math.Log2(Painted / pictureScale)), 0, levels - 1) : 0;
}
