using System.Numerics;
using Ravindle.Desktop.Art.Shapes;
using Ravindle.Engine.Core;
using Ravindle.Game.catalogue;

namespace Ravindle.Desktop.Art.Sprites;

/// <summary>
/// The stage select's pictures, "back/" and a stage's scene: a miniature stage in its world's floor and wall
/// colours, with a hole, coins, the finish and the red ball placed by the stage's number. Pictures taken from the
/// stages themselves replace these once every stage exists.
/// </summary>
public static class StagePreviewSprites
{
    private const int Width = 200;
    private const int Height = 296;
    private const float Wall = 18;

    public static IReadOnlyList<SpriteDefinition> All { get; } = Build();

    private static SpriteDefinition[] Build()
    {
        var sprites = new List<SpriteDefinition>();
        var number = 0;
        for (var world = 0; world < HandleStages.worlds.Length; world++)
            foreach (var stage in HandleStages.worlds[world].listLevel)
            {
                var (palette, seed) = (Palette.Worlds[world], number++);
                sprites.Add(new SpriteDefinition("back/" + stage.nameScene, Width, Height, canvas => Paint(canvas, palette.Floor, palette.Wall, seed)));
            }
        return sprites.ToArray();
    }

    private static void Paint(Canvas canvas, Engine.Rendering.Color floor, Engine.Rendering.Color wall, int seed)
    {
        var random = new SeededRandom(500 + seed);
        canvas.FillAll(wall);
        var field = new RoundedRect(new Vector2(Wall, Wall), new Vector2(Width - Wall, Height - Wall), 10);
        canvas.Fill(field, floor);
        for (var i = 0; i < 18; i++)
            canvas.Fill(new Disc(Inside(random), random.Range(3f, 7f)), floor.Lighter(0.18f).WithAlpha(0.7f));
        // A wall across the middle with a gap, on the side the number picks.
        var left = seed % 2 == 0;
        var barrier = left
            ? new RoundedRect(new Vector2(Wall, Height * 0.48f), new Vector2(Width * 0.62f, Height * 0.48f + 16), 4)
            : new RoundedRect(new Vector2(Width * 0.38f, Height * 0.48f), new Vector2(Width - Wall, Height * 0.48f + 16), 4);
        canvas.Fill(barrier.Move(new Vector2(3, 4)), Palette.Shadow);
        Light.Bevel(canvas, barrier, wall, 4);

        var hole = new Disc(new Vector2(left ? Width * 0.72f : Width * 0.28f, Height * 0.66f), 16);
        canvas.Fill(hole.Grow(3), Palette.Outline);
        canvas.Fill(hole, Palette.Hole);
        for (var i = 0; i < 3 + seed % 3; i++)
        {
            var coin = new Disc(Inside(random), 7);
            canvas.Fill(coin.Grow(2), Palette.Outline);
            canvas.Fill(coin, Palette.Gold);
        }
        var finish = new Disc(new Vector2(left ? Width * 0.3f : Width * 0.7f, Height * 0.36f), 22);
        canvas.Fill(finish.Grow(3), Palette.Outline);
        canvas.Fill(finish, Palette.Cream);
        canvas.Fill(Polygon.Star(finish.Center, 14, 6), Palette.Gold);
        var ball = new Disc(new Vector2(Width * 0.5f, Height - Wall - 34), 18);
        Light.DropShadow(canvas, ball, 36);
        Light.Marble(canvas, ball, Palette.BallRed, Palette.BallRedHighlight, Palette.BallRedShade);
    }

    private static Vector2 Inside(SeededRandom random) =>
        new(random.Range(Wall + 12, Width - Wall - 12f), random.Range(Wall + 12, Height - Wall - 12f));
}
