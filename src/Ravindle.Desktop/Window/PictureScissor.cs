using Ravindle.Desktop.Drawing;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// Limits drawing to a part of the 1280×800 picture. Raylib's own scissor flips by the window's height, not the
/// render target's, so once the window is resized or full screen it clips the wrong strip; this one flips by the
/// picture's own height whatever the window is.
/// </summary>
internal static class PictureScissor
{
    public static void Begin(PixelRect area)
    {
        var (x, y, width, height) = GlBox(area);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>The area in GL's frame buffer terms: whole pixels covering it, counted from the picture's bottom edge.</summary>
    public static (int X, int Y, int Width, int Height) GlBox(PixelRect area)
    {
        var left = (int)MathF.Floor(area.X);
        var top = (int)MathF.Floor(area.Y);
        var right = (int)MathF.Ceiling(area.XMax);
        var bottom = (int)MathF.Ceiling(area.YMax);
        return (left, Letterbox.ContentHeight - bottom, right - left, bottom - top);
    }
}
