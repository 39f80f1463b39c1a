using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>What the ball must keep away from: the spiked trap, the chute down into the dark, and the warning sign.</summary>
public static class HazardSprites
{
    public const int Size = 128;

    private static readonly Color Steel = Palette.Worlds[2].Wall;

    /// <summary>The hazards; the trap's frame and the sign wear the warning accent of <paramref name="signals"/>.</summary>
    public static IReadOnlyList<SpriteDefinition> For(SignalColours signals) =>
    [
        new("trap", Size, Size, canvas => Trap(canvas, signals.HazardAccent), Variant: signals.Vision.ToString()),
        new("chute", Size, Size, Chute),
        new("danger-sign", Size, Size, canvas => DangerSign(canvas, signals.HazardAccent), Variant: signals.Vision.ToString()),
    ];

    /// <summary>A square pit with a striped frame and a bed of steel spikes.</summary>
    private static void Trap(PaintCanvas canvas, Color accent)
    {
        var frame = new RoundedRect(new Vector2(4), new Vector2(Size - 4), 14);
        var inside = Outline.Paint(canvas, frame, Outline.WidthFor(Size));
        canvas.Fill(inside, accent);
        // Warning stripes run down-right across the frame.
        for (var x = -Size; x < 2 * Size; x += 28)
            canvas.Fill(new Capsule(new Vector2(x, 0), new Vector2(x + Size, Size), 6).Within(inside), Palette.Outline);
        var pit = new RoundedRect(new Vector2(24), new Vector2(Size - 24), 8);
        canvas.Fill(pit.Grow(3), Palette.Outline);
        canvas.Fill(pit, Palette.Hole);
        canvas.Fill(pit.Minus(pit.Move(new Vector2(-6, -8))), Palette.Hole.Lighter(0.14f));
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var tip = new Vector2(40 + column * 24, 38 + row * 24);
                var spike = new Polygon([tip, tip + new Vector2(9, 15), tip + new Vector2(-9, 15)]);
                canvas.Fill(spike.Grow(1.5f), Palette.Outline);
                Light.Shaded(canvas, spike, Steel.Lighter(0.45f), Steel, 6);
            }
    }

    /// <summary>A square shaft: steps of stone going down into the dark, the far walls lit from the top left.</summary>
    private static void Chute(PaintCanvas canvas)
    {
        var stone = Palette.Worlds[1].Wall;
        var rim = new RoundedRect(new Vector2(4), new Vector2(Size - 4), 16);
        var inside = Outline.Paint(canvas, rim, Outline.WidthFor(Size));
        Light.Bevel(canvas, inside, stone, 4, 0.25f);
        const int steps = 4;
        for (var step = 0; step < steps; step++)
        {
            var inset = 20 + step * 10;
            var depth = (step + 1) / (float)steps;
            var wall = new RoundedRect(new Vector2(inset), new Vector2(Size - inset), 10 - step * 2);
            var colour = stone.Darker(0.35f).Mix(Palette.Hole, depth);
            canvas.Fill(wall, colour);
            // The lower right of each step is in its own shadow; the upper left catches the light.
            canvas.Fill(wall.Minus(wall.Move(new Vector2(-4, -5))), colour.Lighter(0.15f));
        }
        canvas.Fill(new RoundedRect(new Vector2(62), new Vector2(Size - 58), 4), Palette.Hole.Darker(0.4f));
    }

    /// <summary>A warning triangle with an exclamation mark, standing on its shadow.</summary>
    private static void DangerSign(PaintCanvas canvas, Color accent)
    {
        var triangle = new Polygon([new Vector2(64, 18), new Vector2(112, 102), new Vector2(16, 102)]).Grow(6);
        Light.DropShadow(canvas, triangle, 96);
        var inside = Outline.Paint(canvas, triangle, Outline.WidthFor(Size));
        Light.Shaded(canvas, inside, accent, accent.Mix(Palette.FlameOrange, 0.6f), 8);
        canvas.Fill(new Capsule(new Vector2(64, 46), new Vector2(64, 74), 7), Palette.Outline);
        canvas.Fill(new Disc(new Vector2(64, 90), 7), Palette.Outline);
    }
}
