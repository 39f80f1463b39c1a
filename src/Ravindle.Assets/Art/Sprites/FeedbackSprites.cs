using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>What tells the player how a run is going without words: the ring that pulses on the respawn point.</summary>
public static class FeedbackSprites
{
    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("respawn-ring", 128, 128, RespawnRing),
    ];

    /// <summary>A warm ring with a dark rim, so it reads on every floor; the animation grows and fades it.</summary>
    private static void RespawnRing(PaintCanvas canvas)
    {
        var outer = new Disc(canvas.Center, 60);
        var ring = outer.Minus(outer.Inset(14));
        canvas.Fill(ring.Grow(4), Palette.Outline.WithAlpha(0.7f));
        canvas.Fill(ring, Palette.Gold);
        canvas.Fill(new Disc(canvas.Center, 52).Minus(new Disc(canvas.Center, 49)), Palette.GoldShine);
    }
}
