/*
 * Paints two wall decorations for the castle, each by its own method that layers shapes from back
 * to front on a fresh canvas. The brazier is placed relative to the canvas centre, while the
 * pennant uses absolute pixels for its 96 by 160 canvas, so resizing it in the list means
 * redrawing its points.
 */
using System.Numerics;
using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>The night castle's scenery: braziers burning on its walls, and pennants hung from them.</summary>
public static class CastleSprites
{
    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("brazier", 128, 128, Brazier),
        new("pennant", 96, 160, Pennant),
    ];

    /// <summary>An iron bowl seen from above, its coals and a flame leaning away from the light, in a warm glow.</summary>
    private static void Brazier(PaintCanvas canvas)
    {
        var middle = canvas.Center + new Vector2(0, 8);
        // The discs are nested, so the glow builds up inwards: the outer edge gets one faint layer
        // and everything within radius 38 gets all three.
        foreach (var (radius, alpha) in new[] { (60f, 0.12f), (48f, 0.16f), (38f, 0.2f) })
            canvas.Fill(new Disc(middle, radius), Palette.FlameYellow.WithAlpha(alpha));
        var bowl = new Disc(middle, 28);
        Light.DropShadow(canvas, bowl, 56);
        var inside = Outline.Paint(canvas, bowl, Outline.WidthFor(56));
        Light.Shaded(canvas, inside, Palette.Worlds[3].Wall.Lighter(0.2f), Palette.Worlds[3].Wall.Darker(0.2f), 6);
        canvas.Fill(new Disc(middle, 17), Palette.Hole);
        // Each coal stays within the dark opening of radius 17; the farthest reaches about 13 from
        // the middle. The flame comes afterwards so that it rises over them.
        foreach (var coal in new[] { new Vector2(-7, 3), new Vector2(6, 5), new Vector2(0, -5) })
            canvas.Fill(new Disc(middle + coal, 5), Palette.FlameOrange.Darker(0.15f));
        var flame = new Drop(middle + new Vector2(0, -2), 14, 40);
        canvas.Fill(flame.Grow(3), Palette.Outline);
        canvas.Fill(flame, Palette.FlameOrange);
        canvas.Fill(new Drop(middle + new Vector2(-2, -2), 8, 24), Palette.FlameYellow);
    }

    /// <summary>A pennant in the castle's colours: violet with a gold band and a gold crown, swallow-tailed.</summary>
    private static void Pennant(PaintCanvas canvas)
    {
        var violet = Palette.Worlds[3].Floor;
        // The fifth-last stretch of the outline climbs from the tips at 146 to 118 in the middle,
        // which cuts the swallow tail.
        var cloth = new Polygon([new Vector2(14, 14), new Vector2(82, 14), new Vector2(82, 146), new Vector2(48, 118), new Vector2(14, 146)]);
        Light.DropShadow(canvas, cloth, 96);
        canvas.Fill(cloth.Grow(5), Palette.Outline);
        Light.Shaded(canvas, cloth, violet, violet.Darker(0.3f), 10);
        canvas.Fill(new RoundedRect(new Vector2(14, 30), new Vector2(82, 40), 0).Within(cloth), Palette.Gold);
        var crown = new Polygon([new Vector2(30, 86), new Vector2(32, 62), new Vector2(40, 74), new Vector2(48, 58), new Vector2(56, 74), new Vector2(64, 62), new Vector2(66, 86)]);
        canvas.Fill(crown.Grow(2.5f), Palette.Outline);
        Light.Shaded(canvas, crown, Palette.Gold, Palette.Gold.Darker(0.25f), 4);
        // The rod is painted last to cover the cloth's top edge, and sticks out 8 pixels past it
        // on both sides before its rounded ends.
        canvas.Fill(new Capsule(new Vector2(6, 12), new Vector2(90, 12), 5), Palette.Outline);
        // Thinner and one pixel higher than the dark rod, so the rim shows 1.5 pixels above the
        // gold and 3.5 below, like a shaded underside.
        canvas.Fill(new Capsule(new Vector2(8, 11), new Vector2(88, 11), 2.5f), Palette.Gold.Darker(0.1f));
    }
}
