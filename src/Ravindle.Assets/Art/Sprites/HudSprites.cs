using System.Numerics;
using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>The stage HUD's own pictures: the soft band behind its top row, stretched across the window.</summary>
public static class HudSprites
{
    public const int BandHeight = 128;
    private const int ClearRows = 4;

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("hud-band", 16, BandHeight, Band),
    ];

    /// <summary>Cream, light at the top and fading out smoothly below, so the top row reads over any floor without a
    /// hard edge cutting the stage, and a coin, a hole or a creature under it still shows.</summary>
    private static void Band(PaintCanvas canvas)
    {
        // The first rows stay clear: the texture repeats, so its last row is blended with them, and the HUD hangs
        // those rows above the window's top edge.
        for (var y = ClearRows; y < BandHeight; y++)
        {
            var down = (y - ClearRows) / (float)(BandHeight - 1 - ClearRows);
            var alpha = 0.5f * (1 - down * down * (3 - 2 * down));
            canvas.Fill(new RoundedRect(new Vector2(-1, y), new Vector2(canvas.Width + 1, y + 1), 0), Palette.Cream.WithAlpha(alpha));
        }
    }
}
