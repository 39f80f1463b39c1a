/*
 * Paints four square wall pictures, each from its own world's wall colour. A painter first floods
 * the canvas with a dark shade, then lays bevelled pieces that stop short of their cells, so the
 * flood shows through as joints. Wood, stone and brick vary their tones through Vary, with one
 * fixed-seed random per picture; steel draws no random numbers. The order of draws is part of the
 * picture: an added or moved draw changes what comes after it.
 */
using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>Tiling walls, one per world: wooden planks, stone blocks, steel plates, dark bricks.</summary>
public static class WallSprites
{
    /// <summary>
    /// Stone also counts on this value in its bare 64, 128 and 124, which do not follow a change
    /// here.
    /// </summary>
    public const int Size = 256;

    /// <summary>
    /// The number in a name is one more than the index into Palette.Worlds that its painter reads.
    /// VideoCardSprites looks up wall-world-1 with Single, so that name must exist exactly once.
    /// </summary>
    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("wall-world-1", Size, Size, Wood, Tiles: true),
        new("wall-world-2", Size, Size, Stone, Tiles: true),
        new("wall-world-3", Size, Size, Steel, Tiles: true),
        new("wall-world-4", Size, Size, Brick, Tiles: true),
    ];

    /// <summary>
    /// Takes two draws per call from the caller's random, direction first and then strength.
    /// </summary>
    private static Color Vary(Color color, SeededRandom random, float amount) =>
        random.Range(0, 2) == 0 ? color.Lighter(random.Range(0f, amount)) : color.Darker(random.Range(0f, amount));

    private static void Wood(PaintCanvas canvas)
    {
        var wood = Palette.Worlds[0].Wall;
        var random = new SeededRandom(201);
        canvas.FillAll(wood.Darker(0.55f));
        const int plank = Size / 4;
        for (var row = 0; row < 4; row++)
        {
            var joint = row % 2 * Size / 2 + 40;
            for (var piece = 0; piece < 2; piece++)
            {
                var x = joint + piece * Size / 2;
                var board = new RoundedRect(new Vector2(x + 2, row * plank + 3), new Vector2(x + Size / 2 - 2, (row + 1) * plank - 3), 6);
                var tone = Vary(wood, random, 0.08f);
                Light.Bevel(canvas, board, tone, 3, 0.15f);
                for (var grain = 0; grain < 3; grain++)
                {
                    var y = row * plank + random.Range(14f, plank - 14f);
                    // A grain line starts at most 40 in and runs at most 80, so it ends by x +
                    // 120, short of the board's end at x + 126.
                    var from = x + random.Range(10f, 40f);
                    canvas.Fill(new Capsule(new Vector2(from, y), new Vector2(from + random.Range(40f, 80f), y + random.Range(-2f, 2f)), 1.2f), tone.Darker(0.2f).WithAlpha(0.7f));
                }
                foreach (var end in new[] { x + 12f, x + Size / 2 - 12f })
                {
                    var nail = new Disc(new Vector2(end, row * plank + plank / 2f), 3.5f);
                    canvas.Fill(nail, wood.Darker(0.6f));
                    canvas.Fill(new Disc(nail.Center - new Vector2(1), 1.3f), wood.Lighter(0.4f));
                }
            }
        }
    }

    private static void Stone(PaintCanvas canvas)
    {
        var stone = Palette.Worlds[1].Wall;
        var random = new SeededRandom(202);
        canvas.FillAll(stone.Darker(0.45f));
        const int course = Size / 4;
        for (var row = 0; row < 4; row++)
        {
            // One shift serves both blocks of a row, so the gap between them stays 8 wide; a
            // negative draw starts an even row left of the picture.
            var offset = row % 2 * 64 + random.Range(-10f, 10f);
            for (var block = 0; block < 2; block++)
            {
                var x = offset + block * 128;
                var face = new RoundedRect(new Vector2(x + 4, row * course + 4), new Vector2(x + 124, (row + 1) * course - 4), 12);
                var tone = Vary(stone, random, 0.1f);
                Light.Bevel(canvas, face, tone, 5, 0.22f);
                for (var i = 0; i < 4; i++)
                    canvas.Fill(new Disc(new Vector2(x + random.Range(14f, 110f), row * course + random.Range(14f, course - 14f)), random.Range(1.5f, 3f)), tone.Darker(0.2f));
            }
        }
    }

    private static void Steel(PaintCanvas canvas)
    {
        var steel = Palette.Worlds[2].Wall;
        canvas.FillAll(steel.Darker(0.5f));
        const int plate = Size / 2;
        for (var row = 0; row < 2; row++)
            for (var column = 0; column < 2; column++)
            {
                // A margin of 3 on each side gives 6 between plates, and the same 6 where two
                // copies of the picture meet.
                var min = new Vector2(column * plate + 3, row * plate + 3);
                var face = new RoundedRect(min, min + new Vector2(plate - 6), 8);
                Light.Bevel(canvas, face, steel, 4, 0.25f);
                canvas.Fill(new Capsule(min + new Vector2(20, plate - 30), min + new Vector2(plate - 30, 20), 9).Within(face), Palette.White.WithAlpha(0.12f));
                // The plate's face is 122 wide, so plate - 20 = 108 leaves 14 to the far edge, the
                // same as on the near side.
                foreach (var corner in new[] { new Vector2(14, 14), new Vector2(plate - 20, 14), new Vector2(14, plate - 20), new Vector2(plate - 20, plate - 20) })
                {
                    var rivet = new Disc(min + corner, 5);
                    canvas.Fill(rivet.Move(new Vector2(1.5f)), steel.Darker(0.5f));
                    canvas.Fill(rivet, steel.Lighter(0.15f));
                    canvas.Fill(new Disc(rivet.Center - new Vector2(1.5f), 2), steel.Lighter(0.6f));
                }
            }
    }

    /// <summary>The castle's dark bricks: small and many, where the ruins have big blocks.</summary>
    private static void Brick(PaintCanvas canvas)
    {
        var brick = Palette.Worlds[3].Wall;
        var random = new SeededRandom(204);
        canvas.FillAll(brick.Darker(0.55f));
        const int course = Size / 8;
        const int length = Size / 4;
        for (var row = 0; row < 8; row++)
            for (var column = 0; column < 4; column++)
            {
                // Worked left to right in whole numbers: odd rows shift by 1 * 64 / 2 = 32, half a
                // brick, and their last cell runs from 224 to 288, past the edge at 256.
                var x = column * length + row % 2 * length / 2;
                var face = new RoundedRect(new Vector2(x + 3, row * course + 3), new Vector2(x + length - 3, (row + 1) * course - 3), 5);
                Light.Bevel(canvas, face, Vary(brick, random, 0.12f), 3, 0.2f);
            }
    }
}
