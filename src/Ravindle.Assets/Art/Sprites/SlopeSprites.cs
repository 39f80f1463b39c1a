using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// Slopes, downhill toward the bottom of the picture: chevrons pressed into the world's own floor. "slope" is the
/// factory's ice, where slopes come from; the garden's is "slope-world-1", the castle's "slope-world-4".
/// </summary>
public static class SlopeSprites
{
    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("slope-world-1", 128, 128, canvas => Slope(canvas, Palette.Worlds[0].Floor)),
        new("slope", 128, 128, canvas => Slope(canvas, Palette.Worlds[2].Floor)),
        new("slope-world-4", 128, 128, canvas => Slope(canvas, Palette.Worlds[3].Floor)),
    ];

    private static void Slope(PaintCanvas canvas, Color floor)
    {
        canvas.FillAll(floor.Darker(0.16f));
        var edge = new RoundedRect(new Vector2(3, 3), new Vector2(125, 125), 10);
        canvas.Fill(edge.Minus(edge.Inset(4)), floor.Darker(0.35f));
        for (var row = 0; row < 3; row++)
        {
            var y = 24 + row * 38;
            var shade = floor.Darker(0.4f);
            canvas.Fill(new Capsule(new Vector2(29, y + 2), new Vector2(65, y + 24), 5), shade);
            canvas.Fill(new Capsule(new Vector2(101, y + 2), new Vector2(65, y + 24), 5), shade);
            canvas.Fill(new Capsule(new Vector2(28, y), new Vector2(64, y + 22), 5), floor.Lighter(0.45f));
            canvas.Fill(new Capsule(new Vector2(100, y), new Vector2(64, y + 22), 5), floor.Lighter(0.45f));
        }
    }
}
