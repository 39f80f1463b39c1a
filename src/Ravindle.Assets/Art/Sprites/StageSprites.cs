using System.Numerics;
using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// Things set into the stage: holes, the finish, checkpoints, and the shadow drawn under rolling balls.
/// </summary>
public static class StageSprites
{
    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("hole", 128, 128, Hole),
        new("finish", 160, 160, Finish),
        new("shadow", 160, 160, Shadow),
        new("checkpoint", 128, 128, Checkpoint),
    ];

    private static void Hole(PaintCanvas canvas)
    {
        var rim = new Disc(canvas.Center, 62);
        var inside = Outline.Paint(canvas, rim, 5);
        canvas.Fill(inside, Palette.Hole.Lighter(0.22f));
        var pit = new Disc(canvas.Center, 50);
        canvas.Fill(pit, Palette.Hole);
        // The far wall of the pit catches the light from the top left; the near wall is in its own shadow.
        canvas.Fill(pit.Minus(pit.Move(new Vector2(-7, -9))), Palette.Hole.Lighter(0.12f));
        canvas.Fill(inside.Minus(inside.Move(new Vector2(5, 6))), Palette.Hole.Lighter(0.5f));
    }

    /// <summary>A chequered pad with a gold star: the goal.</summary>
    private static void Finish(PaintCanvas canvas)
    {
        var pad = new Disc(canvas.Center, 74);
        var inside = Outline.Paint(canvas, pad, Outline.WidthFor(148));
        canvas.Fill(inside, Palette.Cream);
        const int squares = 6;
        var cell = canvas.Width / (float)squares;
        for (var row = 0; row < squares; row++)
            for (var column = (row % 2); column < squares; column += 2)
            {
                var square = new RoundedRect(new Vector2(column * cell, row * cell), new Vector2((column + 1) * cell, (row + 1) * cell), 0);
                canvas.Fill(square.Within(inside), Palette.Outline.Lighter(0.12f));
            }
        var ring = new Disc(canvas.Center, 46);
        canvas.Fill(ring, Palette.Outline);
        canvas.Fill(ring.Inset(6), Palette.ButtonGreen);
        var star = Polygon.Star(canvas.Center + new Vector2(0, 2), 34, 15);
        Light.DropShadow(canvas, star, 40);
        canvas.Fill(star.Grow(4), Palette.Outline);
        Light.Shaded(canvas, star, Palette.Gold, Palette.Gold.Mix(Palette.FlameOrange, 0.5f), 7);
    }

    /// <summary>Drawn centred on a ball at 1.25 times its size; the offset down-right is painted in.</summary>
    private static void Shadow(PaintCanvas canvas)
    {
        const float ballSize = 128;
        Light.DropShadow(canvas, new Disc(canvas.Center, ballSize / 2 - 4), ballSize);
    }

    /// <summary>A round stone pad with a green flag: where the ball comes back after a death.</summary>
    private static void Checkpoint(PaintCanvas canvas)
    {
        var stone = Palette.Worlds[1].Wall.Lighter(0.35f);
        var pad = new Disc(canvas.Center + new Vector2(0, 6), 50);
        Light.DropShadow(canvas, pad, 100);
        var inside = Outline.Paint(canvas, pad, Outline.WidthFor(100));
        Light.Shaded(canvas, inside, stone, stone.Darker(0.2f), 10);
        canvas.Fill(new Disc(pad.Center, 30).Minus(new Disc(pad.Center, 25)), stone.Darker(0.15f));
        var foot = pad.Center + new Vector2(-6, 8);
        var top = foot + new Vector2(0, -70);
        var flag = new Polygon([top + new Vector2(3, 2), top + new Vector2(44, 16), top + new Vector2(3, 32)]);
        canvas.Fill(flag.Grow(4), Palette.Outline);
        Light.Shaded(canvas, flag, Palette.ButtonGreen, Palette.ButtonGreen.Darker(0.3f), 6);
        canvas.Fill(new Capsule(foot, top, 6), Palette.Outline);
        canvas.Fill(new Capsule(foot + new Vector2(0, -4), top + new Vector2(0, 3), 2.5f), Palette.Cream);
        canvas.Fill(new Ellipse(foot, 12, 6), Palette.Outline);
    }
}
