using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// The chasm under a road's missing tile, one unit square, in the look of the world it is in: the factory's with
/// icicles hanging from a lip of ice, the castle's with a lip of violet stone over a faint mist. Gaps side by side
/// along the road join, as everything on them repeats across the tile's width.
/// </summary>
public static class GapSprites
{
    public const int Size = 128;

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("road-gap-world-3", Size, Size, canvas => Chasm(canvas, Palette.Worlds[2].Floor, Icicles)),
        new("road-gap-world-4", Size, Size, canvas => Chasm(canvas, Palette.Worlds[3].Floor, Mist)),
    ];

    private static RoundedRect Band(float top, float bottom) => new(new Vector2(-4, top), new Vector2(Size + 4, bottom), 0);

    private static void Chasm(PaintCanvas canvas, Color floor, Action<PaintCanvas, Color> depths)
    {
        canvas.FillAll(Palette.Hole);
        // Light from the top left: the far wall of the chasm, below the lip, catches it; the depths fade away.
        canvas.Fill(Band(14, 44), Palette.Hole.Lighter(0.16f));
        canvas.Fill(Band(44, 64), Palette.Hole.Lighter(0.07f));
        depths(canvas, floor);
        canvas.Fill(Band(0, 16), Palette.Outline);
        canvas.Fill(Band(0, 11), floor.Darker(0.1f));
        canvas.Fill(Band(0, 4), floor.Lighter(0.2f));
        canvas.Fill(Band(Size - 6, Size), Palette.Outline);
    }

    private static void Icicles(PaintCanvas canvas, Color ice)
    {
        foreach (var (x, length) in new[] { (12f, 30f), (40f, 18f), (70f, 36f), (100f, 22f) })
        {
            var spike = new Polygon([new Vector2(x - 7, 12), new Vector2(x + 7, 12), new Vector2(x, 12 + length)]);
            canvas.Fill(spike.Grow(2), Palette.Outline);
            canvas.Fill(spike, ice.Lighter(0.3f));
            canvas.Fill(new Polygon([new Vector2(x - 5, 13), new Vector2(x - 1, 13), new Vector2(x - 1, 10 + length * 0.7f)]), Palette.White.WithAlpha(0.8f));
        }
    }

    private static void Mist(PaintCanvas canvas, Color violet)
    {
        canvas.Fill(Band(Size - 40, Size - 6), violet.Darker(0.55f).WithAlpha(0.6f));
        foreach (var x in new[] { 16f, 58f, 96f })
            canvas.Fill(new Ellipse(new Vector2(x, Size - 30), 22, 9), violet.Lighter(0.1f).WithAlpha(0.25f));
        foreach (var (x, y) in new[] { (30f, 78f), (84f, 92f), (112f, 70f) })
            canvas.Fill(new Disc(new Vector2(x, y), 2), violet.Lighter(0.5f).WithAlpha(0.7f));
    }
}
