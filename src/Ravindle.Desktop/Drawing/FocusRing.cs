using Ravindle.Assets.Art;
using Ravindle.Desktop.Window;
using Ravindle.Engine.UI;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// The keyboard and gamepad focus: a rounded gold ring between two thin lines of the game's dark outline, a little
/// outside the focused button, so it reads on cream panels, green floors and dark backdrops alike. Nothing pops: on
/// a new button the ring comes in a little wide and settles onto it, with a small overshoot, over 0.15 s.
/// </summary>
internal sealed class FocusRing
{
    private const float Gap = 5f;
    private const float Gold = 6f;
    private const float Outline = 3f;
    private const float Roundness = 0.3f;
    private const int Segments = 12;
    private const float ComesInFrom = 12f;
    private const int SettleFrames = 9;

    /// <summary>How far the settled ring reaches outside its button, in pixels.</summary>
    public const float Reach = Gap + Gold + 2 * Outline;

    private Button? ringed;
    private int framesOn;

    public void Draw(Button focused, PixelRect button)
    {
        if (focused != ringed)
        {
            ringed = focused;
            framesOn = 0;
        }
        var gap = Gap + ComesInFrom * (1f - EaseOutBack(Math.Min(1f, framesOn++ / (float)SettleFrames)));
        // Raylib draws these lines outwards from the rectangle it is given.
        Raylib.DrawRectangleRoundedLinesEx(Around(button, gap), Roundness, Segments, Gold + 2 * Outline, Colours.ToRaylib(Palette.Outline));
        Raylib.DrawRectangleRoundedLinesEx(Around(button, gap + Outline), Roundness, Segments, Gold, Colours.ToRaylib(Palette.Gold));
    }

    /// <summary>0 to 1, passing 1 a little before it comes back to it.</summary>
    private static float EaseOutBack(float x)
    {
        const float over = 1.70158f;
        var back = x - 1f;
        return 1f + (over + 1f) * back * back * back + over * back * back;
    }

    private static Rectangle Around(PixelRect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);
}
