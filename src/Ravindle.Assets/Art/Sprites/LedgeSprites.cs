using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// The drop of a ledge seen from above, one per world: the floor's own lip, a face of the world's wall stuff with
/// its layers and stones, and the shadow the ledge throws on the floor below. "ledge" is the garden's; the others
/// are "ledge-world-N". The two ends are plain bands, so pieces side by side join without a seam.
/// </summary>
public static class LedgeSprites
{
    /// <summary>A ledge piece is two units along and 0.7 down; pieces laid end to end join up.</summary>
    public const int Width = 320;
    public const int Height = 112;

    private const float Lip = 16;
    private const float Face = 80;

    private sealed record Look(Color Top, Color Face, Color Stone, bool Turf);

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        Piece("ledge", new Look(Palette.Worlds[0].Floor, Palette.Worlds[0].Wall.Mix(Palette.Worlds[1].Floor, 0.2f).Darker(0.2f), Palette.Worlds[1].Wall, Turf: true)),
        Piece("ledge-world-2", new Look(Palette.Worlds[1].Floor, Palette.Worlds[1].Wall.Mix(Palette.Worlds[1].Floor, 0.25f).Darker(0.15f), Palette.Worlds[1].Wall.Lighter(0.1f), Turf: false)),
        Piece("ledge-world-3", new Look(Palette.Worlds[2].Floor, Palette.Worlds[2].Wall.Darker(0.1f), Palette.Worlds[2].Floor.Darker(0.1f), Turf: false)),
        // The castle's face is lit well above its dark brick, so the drop stands out from the walls round it.
        Piece("ledge-world-4", new Look(Palette.Worlds[3].Floor.Lighter(0.15f), Palette.Worlds[3].Wall.Lighter(0.35f), Palette.Worlds[3].Floor.Lighter(0.2f), Turf: false)),
    ];

    private static SpriteDefinition Piece(string name, Look look) => new(name, Width, Height, canvas => Paint(canvas, look));

    private static RoundedRect Band(float top, float bottom) => new(new Vector2(-8, top), new Vector2(Width + 8, bottom), 0);

    private static void Paint(PaintCanvas canvas, Look look)
    {
        var random = new SeededRandom(301);
        canvas.Fill(Band(Face - 2, Height), Palette.Shadow);
        canvas.Fill(Band(Face + 12, Height), Palette.Shadow.WithAlpha(0.12f));
        canvas.Fill(Band(0, Face), Palette.Outline);
        canvas.Fill(Band(Lip, Face - 6), look.Face);
        foreach (var (y, shade) in new[] { (34f, 0.12f), (50f, 0.2f), (62f, 0.3f) })
            canvas.Fill(Band(y, y + 4), look.Face.Darker(shade));
        canvas.Fill(Band(Face - 16, Face - 6), look.Face.Darker(0.35f));
        for (var i = 0; i < 8; i++)
        {
            var stone = new Ellipse(new Vector2(random.Range(30f, Width - 30f), random.Range(28f, 60f)), random.Range(7f, 12f), random.Range(4.5f, 7f));
            canvas.Fill(stone.Grow(1.5f), Palette.Outline);
            Light.Shaded(canvas, stone, look.Stone.Lighter(0.2f), look.Stone.Darker(0.2f), 4);
        }
        if (look.Turf) Turf(canvas, look.Top);
        else Coping(canvas, look.Top);
    }

    /// <summary>The garden's turf hangs over the edge in little scallops, every 20 pixels so that pieces join.</summary>
    private static void Turf(PaintCanvas canvas, Color grass)
    {
        IShape turf = Band(0, Lip - 3);
        for (var x = 10f; x < Width; x += 20) turf = turf.Or(new Disc(new Vector2(x, Lip - 2), 7));
        canvas.Fill(turf.Grow(2), Palette.Outline);
        canvas.Fill(turf, grass);
        canvas.Fill(Band(0, 5), grass.Lighter(0.25f));
    }

    /// <summary>Elsewhere the floor ends in cut coping stones, 40 pixels each so that pieces join.</summary>
    private static void Coping(PaintCanvas canvas, Color floor)
    {
        canvas.Fill(Band(0, Lip + 2), Palette.Outline);
        for (var x = 0f; x < Width; x += 40)
        {
            var block = new RoundedRect(new Vector2(x + 2, 0), new Vector2(x + 38, Lip - 1), 4);
            Light.Bevel(canvas, block, floor, 3, 0.2f);
        }
    }
}
