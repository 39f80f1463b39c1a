using System.Numerics;
using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// The stage editor's own marks over the floor: the half-unit grid (a tile a unit square, repeated over the floor),
/// the handles a piece's points are dragged by, and the cursor the keys move.
/// </summary>
public static class EditorSprites
{
    /// <summary>A unit's painted pixels (<see cref="Tiling"/>'s 160).</summary>
    private const int Unit = 160;
    private const float UnitLine = 3f;
    private const float HalfLine = 2f;

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("editor-grid", Unit, Unit, Grid, Tiles: true),
        new("editor-handle", 64, 64, Handle),
        new("editor-cursor", 128, 128, Cursor),
    ];

    /// <summary>Ink, faint: whole units a little stronger than the halves, readable on every world's floor.</summary>
    private static void Grid(PaintCanvas canvas)
    {
        var unit = Palette.Outline.WithAlpha(0.28f);
        var half = Palette.Outline.WithAlpha(0.14f);
        // The tile wraps, so the lines at its edges join up with the next tile's.
        Line(canvas, Unit / 2f, HalfLine, half);
        Line(canvas, 0, UnitLine, unit);
        Line(canvas, Unit, UnitLine, unit);
    }

    private static void Line(PaintCanvas canvas, float at, float width, Engine.Rendering.Color colour)
    {
        canvas.Fill(new RoundedRect(new Vector2(at - width / 2, 0), new Vector2(at + width / 2, Unit), 0), colour);
        canvas.Fill(new RoundedRect(new Vector2(0, at - width / 2), new Vector2(Unit, at + width / 2), 0), colour);
    }

    private static void Handle(PaintCanvas canvas)
    {
        var disc = new Disc(canvas.Center, 26);
        Light.DropShadow(canvas, disc, 52);
        canvas.Fill(Outline.Paint(canvas, disc, 6), Palette.Cream);
        canvas.Fill(new Disc(canvas.Center, 9), Palette.Gold.Darker(0.1f));
    }

    /// <summary>Four cream corners with the dark outline round a unit's square, clear in the middle.</summary>
    private static void Cursor(PaintCanvas canvas)
    {
        const float inner = 16, outer = 112, arm = 34, thick = 9;
        // The outline first, then the cream over it.
        foreach (var (radius, colour) in new[] { (thick + 4, Palette.Outline), (thick, Palette.Cream) })
            foreach (var corner in new Vector2[] { new(inner, inner), new(outer, inner), new(outer, outer), new(inner, outer) })
            {
                var along = new Vector2(corner.X < canvas.Center.X ? arm : -arm, corner.Y < canvas.Center.Y ? arm : -arm);
                canvas.Fill(new Capsule(corner, corner + new Vector2(along.X, 0), radius), colour);
                canvas.Fill(new Capsule(corner, corner + new Vector2(0, along.Y), radius), colour);
            }
    }
}
