using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// Round walls seen from above, one per world: a garden bush, a ruined column's drum, a factory tank, a castle
/// tower. Each fills its picture edge to edge, so a round wall's picture is its collider's diameter.
/// </summary>
public static class RoundWallSprites
{
    public const int Size = 256;

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("round-wall-world-1", Size, Size, Bush),
        new("round-wall-world-2", Size, Size, Column),
        new("round-wall-world-3", Size, Size, Tank),
        new("round-wall-world-4", Size, Size, Tower),
    ];

    private static readonly Color Leaves = Color.Parse("#4E9A3C");

    private static IShape Body(PaintCanvas canvas, IShape shape) => Outline.Paint(canvas, shape, Outline.WidthFor(Size));

    /// <summary>A clipped bush: leafy lobes just proud of a full middle (so the ball meets the leaves, not a gap
    /// between lobes), lit from the top left.</summary>
    private static void Bush(PaintCanvas canvas)
    {
        var middle = canvas.Center;
        IShape crown = new Disc(middle, Size * 0.46f);
        for (var i = 0; i < 12; i++)
        {
            var turn = i * MathF.Tau / 12;
            crown = crown.Or(new Disc(middle + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * Size * 0.36f, Size * 0.13f));
        }
        var inside = Body(canvas, crown);
        Light.Shaded(canvas, inside, Leaves, Leaves.Darker(0.3f), 14);
        var random = new SeededRandom(301);
        for (var i = 0; i < 14; i++)
        {
            var at = middle + new Vector2(random.Range(-70f, 70f), random.Range(-70f, 70f));
            canvas.Fill(new Disc(at, random.Range(8f, 14f)).Within(inside), Leaves.Lighter(random.Range(0.1f, 0.3f)));
        }
    }

    /// <summary>The top of a broken column: a stone drum with a worn ring and cracks.</summary>
    private static void Column(PaintCanvas canvas)
    {
        var stone = Palette.Worlds[1].Wall;
        var inside = Body(canvas, new Disc(canvas.Center, Size / 2f - 10));
        Light.Shaded(canvas, inside, stone, stone.Darker(0.3f), 12);
        canvas.Fill(new Disc(canvas.Center, Size * 0.3f).Minus(new Disc(canvas.Center, Size * 0.27f)), stone.Darker(0.25f));
        canvas.Fill(new Capsule(canvas.Center + new Vector2(-20, -60), canvas.Center + new Vector2(10, -10), 2.5f), stone.Darker(0.4f));
        canvas.Fill(new Capsule(canvas.Center + new Vector2(10, -10), canvas.Center + new Vector2(50, 20), 2f), stone.Darker(0.4f));
    }

    /// <summary>A steel tank's lid: a riveted rim round a domed plate.</summary>
    private static void Tank(PaintCanvas canvas)
    {
        var steel = Palette.Worlds[2].Wall;
        var inside = Body(canvas, new Disc(canvas.Center, Size / 2f - 10));
        Light.Shaded(canvas, inside, steel, steel.Darker(0.35f), 10);
        var lid = new Disc(canvas.Center, Size * 0.32f);
        Light.Bevel(canvas, lid, steel.Lighter(0.1f), 6, 0.3f);
        for (var i = 0; i < 12; i++)
        {
            var turn = i * MathF.Tau / 12;
            var rivet = new Disc(canvas.Center + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * Size * 0.41f, 6);
            canvas.Fill(rivet, steel.Lighter(0.25f));
        }
    }

    /// <summary>A round tower seen from above: dark brick merlons round a red shingled cone with a gold finial, a
    /// solid roof that never reads as a ring of wall round a bare floor.</summary>
    private static void Tower(PaintCanvas canvas)
    {
        var brick = Palette.Worlds[3].Wall;
        var inside = Body(canvas, new Disc(canvas.Center, Size / 2f - 10));
        Light.Shaded(canvas, inside, brick, brick.Darker(0.3f), 10);
        for (var i = 0; i < 10; i++)
        {
            var turn = (i + 0.5f) * MathF.Tau / 10;
            var at = canvas.Center + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * Size * 0.38f;
            canvas.Fill(new Disc(at, 14), brick.Darker(0.45f));
        }
        var tiles = Palette.ButtonRed.Darker(0.25f);
        var roof = Outline.Paint(canvas, new Disc(canvas.Center, Size * 0.32f), 6);
        Light.Shaded(canvas, roof, tiles, tiles.Darker(0.35f), 10);
        foreach (var ring in new[] { 0.24f, 0.16f, 0.08f })
            canvas.Fill(new Disc(canvas.Center, Size * ring + 2).Minus(new Disc(canvas.Center, Size * ring)), tiles.Darker(0.4f));
        Light.Marble(canvas, new Disc(canvas.Center, 12), Palette.Gold, Palette.GoldShine, Palette.Gold.Darker(0.3f));
    }
}
