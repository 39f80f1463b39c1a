using Ravindle.Desktop.Art;
using Ravindle.Desktop.Window;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// The keyboard and gamepad focus: a rounded gold ring between two thin lines of the game's dark outline, a little
/// outside the focused button, so it reads on cream panels, green floors and dark backdrops alike.
/// </summary>
internal static class FocusRing
{
    private const float Gap = 5f;
    private const float Gold = 6f;
    private const float Outline = 3f;
    private const float Roundness = 0.3f;
    private const int Segments = 12;

    public static void Draw(PixelRect button)
    {
        // Raylib draws these lines outwards from the rectangle it is given.
        Raylib.DrawRectangleRoundedLinesEx(Around(button, Gap), Roundness, Segments, Gold + 2 * Outline, Colours.ToRaylib(Palette.Outline));
        Raylib.DrawRectangleRoundedLinesEx(Around(button, Gap + Outline), Roundness, Segments, Gold, Colours.ToRaylib(Palette.Gold));
    }

    private static Rectangle Around(PixelRect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);
}
