using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// The door that rescues open, standing upright in a gap of a wall, one unit across and two along. Closed: a
/// wooden gate with iron bands and a blue lock, the colour of the balls it waits for ("door-closed"), or, for a door
/// its switches open, the switch's knob on its cream plate ("door-closed-switch"). Open: its two posts, the
/// leaves swung back against them and the way between clear.
/// </summary>
public static class DoorSprites
{
    public const int Width = 128;
    public const int Height = 256;
    private const float PostLength = 34;

    private static readonly Color Wood = Palette.Worlds[0].Wall;
    private static readonly Color Iron = Palette.Worlds[2].Wall.Darker(0.3f);

    /// <summary>The doors; a switch door's knob takes the switch's colour from <paramref name="signals"/>.</summary>
    public static IReadOnlyList<SpriteDefinition> For(SignalColours signals) =>
    [
        new("door-closed", Width, Height, canvas => Closed(canvas, BlueLock)),
        new("door-closed-switch", Width, Height, canvas => Closed(canvas, plate => SwitchPlate(plate, signals.SwitchUp)), Variant: signals.Vision.ToString()),
        new("door-open", Width, Height, Open),
    ];

    private static void Closed(PaintCanvas canvas, Action<PaintCanvas> emblem)
    {
        var gate = new RoundedRect(new Vector2(10, 6), new Vector2(Width - 10, Height - 6), 14);
        Light.DropShadow(canvas, gate, Width);
        var inside = Outline.Paint(canvas, gate, Outline.WidthFor(Width));
        canvas.Fill(inside, Wood.Darker(0.45f));
        const int planks = 3;
        var plank = (Width - 20 - 2 * Outline.WidthFor(Width)) / planks;
        for (var i = 0; i < planks; i++)
        {
            var left = 10 + Outline.WidthFor(Width) + i * plank;
            var board = new RoundedRect(new Vector2(left + 2, 16), new Vector2(left + plank - 2, Height - 16), 5);
            Light.Bevel(canvas, board.Within(inside), i % 2 == 0 ? Wood : Wood.Lighter(0.06f), 3, 0.16f);
        }
        foreach (var y in new[] { 54f, Height - 54f })
        {
            var band = new RoundedRect(new Vector2(12, y - 9), new Vector2(Width - 12, y + 9), 4).Within(inside);
            Light.Bevel(canvas, band, Iron, 3, 0.3f);
            foreach (var x in new[] { 30f, Width - 30f })
            {
                canvas.Fill(new Disc(new Vector2(x, y), 4), Iron.Darker(0.4f));
                canvas.Fill(new Disc(new Vector2(x - 1.2f, y - 1.2f), 1.6f), Iron.Lighter(0.5f));
            }
        }
        emblem(canvas);
    }

    private static void BlueLock(PaintCanvas canvas)
    {
        var lockPlate = new Disc(new Vector2(Width / 2f, Height / 2f), 26);
        var plate = Light.Marble(canvas, lockPlate, Palette.RescueBlue, Palette.RescueBlue.Lighter(0.45f), Palette.RescueBlue.Darker(0.35f));
        canvas.Fill(new Disc(plate.Center + new Vector2(0, -5), 6.5f), Palette.Outline);
        canvas.Fill(new Polygon([plate.Center + new Vector2(-4.5f, -3), plate.Center + new Vector2(4.5f, -3), plate.Center + new Vector2(3, 11), plate.Center + new Vector2(-3, 11)]), Palette.Outline);
    }

    private static void SwitchPlate(PaintCanvas canvas, Color knobColour)
    {
        var middle = new Vector2(Width / 2f, Height / 2f);
        var plate = new RoundedRect(middle - new Vector2(30, 30), middle + new Vector2(30, 30), 12);
        Light.Bevel(canvas, Outline.Paint(canvas, plate, 5), Palette.Cream.Darker(0.15f), 5);
        var knob = new Disc(middle + new Vector2(-1, -2), 17);
        Light.Marble(canvas, knob, knobColour, knobColour.Lighter(0.45f), knobColour.Darker(0.3f));
    }

    private static void Open(PaintCanvas canvas)
    {
        foreach (var top in new[] { 6f, Height - 6 - PostLength })
        {
            var post = new RoundedRect(new Vector2(10, top), new Vector2(Width - 10, top + PostLength), 10);
            Light.DropShadow(canvas, post, Width * 0.6f);
            var inside = Outline.Paint(canvas, post, Outline.WidthFor(Width));
            Light.Bevel(canvas, inside, Wood, 3, 0.18f);
        }
        // Each leaf hangs from the right end of its post, swung back out of the way.
        foreach (var (hinge, tip) in new[]
        {
            (new Vector2(Width - 30, PostLength + 8), new Vector2(Width - 18, PostLength + 68)),
            (new Vector2(Width - 30, Height - PostLength - 8), new Vector2(Width - 18, Height - PostLength - 68)),
        })
        {
            var leaf = new Capsule(hinge, tip, 9);
            Light.DropShadow(canvas, leaf, 40);
            canvas.Fill(leaf, Palette.Outline);
            Light.Shaded(canvas, leaf.Inset(4), Wood, Wood.Darker(0.25f), 5);
        }
    }
}
