/*
 * Paints one repeating floor tile per world, taking the base colours from that world's palette
 * entry. Grass, sand and ice fill the tile and then scatter details using a generator with a fixed
 * seed, so the same layout comes out each time; the castle floor is laid out by hand with no
 * randomness. Within a scattered floor the draws come from a single sequence, so adding, removing
 * or reordering one moves everything painted after it.
 */
using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Core;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>Tiling floors, one per world: grass with tufts, sand with pebbles, cracked ice, inlaid violet flagstones.</summary>
public static class FloorSprites
{
    /// <summary>
    /// The scatter ranges follow this, but the details' own sizes and the castle's diamonds and
    /// glints are fixed pixels, so changing it alters how dense and how well placed they look.
    /// </summary>
    public const int Size = 256;

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("floor-world-1", Size, Size, Grass, Tiles: true),
        new("floor-world-2", Size, Size, Sand, Tiles: true),
        new("floor-world-3", Size, Size, Ice, Tiles: true),
        new("floor-world-4", Size, Size, VioletTiles, Tiles: true),
    ];

    /// <summary>
    /// Draws x first and then y, two numbers from the sequence per call. The point may lie right at
    /// an edge, so details can cross from one tile to the next.
    /// </summary>
    private static Vector2 Anywhere(SeededRandom random) => new(random.Range(0f, Size), random.Range(0f, Size));

    private static void Grass(PaintCanvas canvas)
    {
        var grass = Palette.Worlds[0].Floor;
        var random = new SeededRandom(101);
        canvas.FillAll(grass);
        // Faint darker patches go on first, to break up the flat green beneath the tufts.
        for (var i = 0; i < 14; i++)
            canvas.Fill(new Ellipse(Anywhere(random), random.Range(18f, 34f), random.Range(12f, 22f)), grass.Darker(0.05f).WithAlpha(0.6f));
        for (var i = 0; i < 26; i++)
        {
            var root = Anywhere(random);
            var height = random.Range(12f, 20f);
            // Drawn once per tuft, so its three blades share one shade.
            var tuft = grass.Lighter(random.Range(0.22f, 0.35f));
            foreach (var lean in new[] { -0.45f, 0f, 0.45f })
            {
                // Lean is the blade's angle from upright, and the minus sign points it up, as y
                // grows downwards. For a height of 20 the middle blade is 22 tall, while the outer
                // two rise about 14 and spread about 9 sideways.
                var tip = root + new Vector2(MathF.Sin(lean) * height, -MathF.Cos(lean) * height * (lean == 0 ? 1.1f : 0.8f));
                canvas.Fill(new Capsule(root, tip, 2.4f), tuft);
            }
        }
    }

    private static void Sand(PaintCanvas canvas)
    {
        var sand = Palette.Worlds[1].Floor;
        var random = new SeededRandom(102);
        canvas.FillAll(sand);
        for (var i = 0; i < 10; i++)
        {
            var center = Anywhere(random);
            // From 1.15 to 1.85 pi is the upper part of a circle when y grows downwards, so each
            // ripple is a shallow arch.
            canvas.Fill(new Arc(center, random.Range(26f, 40f), 1.15f * MathF.PI, 1.85f * MathF.PI, 3f), sand.Lighter(0.35f).WithAlpha(0.7f));
        }
        for (var i = 0; i < 40; i++) canvas.Fill(new Disc(Anywhere(random), 1.6f), sand.Darker(0.18f));
        for (var i = 0; i < 13; i++)
        {
            var pebble = new Ellipse(Anywhere(random), random.Range(5f, 10f), random.Range(4f, 7f), random.Range(0f, MathF.PI));
            var stone = sand.Mix(Palette.Worlds[1].Wall, random.Range(0.35f, 0.7f));
            // Offset shadow, dark rim, then the lit stone inset by 1.5. The inset stays possible
            // because the smallest half-width drawn above is 4.
            canvas.Fill(pebble.Move(new Vector2(1.5f, 2)), Palette.Shadow);
            canvas.Fill(pebble, stone.Darker(0.3f));
            Light.Shaded(canvas, pebble.Inset(1.5f), stone, stone.Darker(0.15f), 3);
        }
    }

    private static void Ice(PaintCanvas canvas)
    {
        var ice = Palette.Worlds[2].Floor;
        var random = new SeededRandom(103);
        canvas.FillAll(ice);
        for (var i = 0; i < 3; i++)
        {
            var start = new Vector2(random.Range(0f, Size), 0);
            // Each streak runs the tile's full height while moving half its width to the right, so
            // they all slant alike.
            canvas.Fill(new Capsule(start, start + new Vector2(Size * 0.5f, Size), random.Range(6f, 14f)), Palette.White.WithAlpha(0.22f));
        }
        for (var crack = 0; crack < 5; crack++)
        {
            var point = Anywhere(random);
            var heading = random.Range(0f, 2 * MathF.PI);
            // A crack is a walk of five joined segments, each 9 to 18 long, so it spans 90 pixels
            // at most. The heading is adjusted rather than drawn afresh, by up to 0.7 radians or
            // about 40 degrees, which keeps it jagged but travelling onwards.
            for (var step = 0; step < 5; step++)
            {
                heading += random.Range(-0.7f, 0.7f);
                var next = point + random.Range(9f, 18f) * new Vector2(MathF.Cos(heading), MathF.Sin(heading));
                // The bluish line lies one pixel down and right beneath the white one and gives
                // the crack depth.
                canvas.Fill(new Capsule(point + Vector2.One, next + Vector2.One, 1.3f), ice.Mix(Palette.Worlds[2].Wall, 0.45f).WithAlpha(0.7f));
                canvas.Fill(new Capsule(point, next, 1.2f), Palette.White.WithAlpha(0.9f));
                point = next;
            }
        }
        for (var i = 0; i < 12; i++) canvas.Fill(new Disc(Anywhere(random), random.Range(1.2f, 2.2f)), Palette.White);
    }

    /// <summary>
    /// The castle's polished flagstones: violet tiles with a darker diamond inlaid and rimmed in dull gold, and the
    /// odd glint of moonlight, so the night floor is nothing like the ruins' sand.
    /// </summary>
    private static void VioletTiles(PaintCanvas canvas)
    {
        var violet = Palette.Worlds[3].Floor;
        canvas.FillAll(violet.Darker(0.4f));
        const int tile = Size / 2;
        for (var row = 0; row < 2; row++)
            for (var column = 0; column < 2; column++)
            {
                // A margin of 4 on every side leaves joints 8 wide in the dark base colour, and
                // the same width where two repeated tiles meet. In row 0, column 1 the flagstone
                // starts at (132, 4) and measures 120.
                var min = new Vector2(column * tile + 4, row * tile + 4);
                var face = new RoundedRect(min, min + new Vector2(tile - 8), 12);
                // The diagonal keeps the true colour, the other two are a shade off, so the floor is not too regular.
                var tint = row == column ? violet : column == 0 ? violet.Lighter(0.05f) : violet.Darker(0.05f);
                Light.Bevel(canvas, face, tint, 5, 0.18f);
                // Half the flagstone's 120, so this is its exact centre: (192, 64) for that same
                // one.
                var middle = min + new Vector2(tile / 2f - 4);
                var inlay = new Polygon([middle + new Vector2(0, -30), middle + new Vector2(30, 0), middle + new Vector2(0, 30), middle + new Vector2(-30, 0)]);
                canvas.Fill(inlay.Grow(2.5f), Palette.Gold.Mix(violet, 0.55f));
                canvas.Fill(inlay, tint.Darker(0.18f));
                canvas.Fill(new Disc(middle, 5), Palette.Gold.Mix(violet, 0.4f));
            }
        // Fixed spots, each a small cross of two thin strokes, painted last so that they lie over
        // stone and inlay.
        foreach (var glint in new[] { new Vector2(30, 40), new Vector2(170, 100), new Vector2(96, 210) })
        {
            canvas.Fill(new Capsule(glint - new Vector2(7, 0), glint + new Vector2(7, 0), 1.3f), Palette.White.WithAlpha(0.55f));
            canvas.Fill(new Capsule(glint - new Vector2(0, 7), glint + new Vector2(0, 7), 1.3f), Palette.White.WithAlpha(0.55f));
        }
    }
}
