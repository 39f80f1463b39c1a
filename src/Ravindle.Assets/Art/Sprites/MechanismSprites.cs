using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>Switches, barriers, alert signs, pillars, road tiles and the tap board's spots. A door switch sits on a
/// cream plate; a barrier switch on a plate striped like the posts it spins away, so the two never read alike. A
/// switch up stands proud with its shadow round it; pressed, it sits flat in its socket with a tick on it, so the
/// state never rests on the knob's colour alone.</summary>
public static class MechanismSprites
{
    /// <summary>The mechanisms' pictures; the switch knobs take their colours from <paramref name="signals"/>.</summary>
    public static IReadOnlyList<SpriteDefinition> For(SignalColours signals) =>
    [
        Switch("switch", pressed: false, striped: false, signals),
        Switch("switch-pressed", pressed: true, striped: false, signals),
        Switch("barrier-switch", pressed: false, striped: true, signals),
        Switch("barrier-switch-pressed", pressed: true, striped: true, signals),
        new("barrier", 64, 64, Barrier),
        new("alert-icon", 128, 128, Alert),
        new("pillar", 128, 128, Pillar),
        new("road-tile", 128, 128, RoadTile),
        new("target-spot", 128, 128, Spot),
        new("target-mark", 128, 128, Mark),
    ];

    private static SpriteDefinition Switch(string name, bool pressed, bool striped, SignalColours signals) =>
        new(name, 128, 128, canvas => Switch(canvas, pressed, striped, pressed ? signals.SwitchPressed : signals.SwitchUp), Variant: signals.Vision.ToString());

    private static void Switch(PaintCanvas canvas, bool pressed, bool striped, Color colour)
    {
        var plate = new RoundedRect(new Vector2(14, 14), new Vector2(114, 114), 22);
        Light.DropShadow(canvas, plate, 100);
        var inside = Outline.Paint(canvas, plate, 6);
        if (striped) Stripes(canvas, inside, 22);
        else Light.Bevel(canvas, inside, Palette.Cream.Darker(0.15f), 8);
        var socket = new Disc(canvas.Center, 40);
        canvas.Fill(socket, striped ? Palette.Outline : Palette.Cream.Darker(0.35f));
        if (pressed)
        {
            // Flush with the plate: a flat disc, its rim level, and the tick of a job done.
            var knob = new Disc(canvas.Center, 34);
            canvas.Fill(knob, Palette.Outline);
            canvas.Fill(knob.Inset(4), colour);
            var tick = new Capsule(canvas.Center + new Vector2(-14, 0), canvas.Center + new Vector2(-4, 11), 5)
                .Or(new Capsule(canvas.Center + new Vector2(-4, 11), canvas.Center + new Vector2(15, -12), 5));
            canvas.Fill(tick.Grow(3), Palette.Outline);
            canvas.Fill(tick, Palette.White);
            return;
        }
        var raised = new Disc(canvas.Center + new Vector2(-3, -6), 32);
        Light.DropShadow(canvas, raised, 64);
        Light.Marble(canvas, raised, colour, colour.Lighter(0.45f), colour.Darker(0.3f));
    }

    /// <summary>A striped post: it spins and shrinks away once its switch is pressed.</summary>
    private static void Barrier(PaintCanvas canvas)
    {
        var post = new RoundedRect(new Vector2(4, 4), new Vector2(60, 60), 12);
        Stripes(canvas, Outline.Paint(canvas, post, 4), 6);
    }

    /// <summary>The barrier's orange and dark diagonal stripes over a shape, each stripe as thick as told.</summary>
    private static void Stripes(PaintCanvas canvas, IShape inside, float thickness)
    {
        canvas.Fill(inside, Palette.ButtonOrange);
        var step = thickness * 4;
        for (float x = -canvas.Height; x < canvas.Width; x += step)
            canvas.Fill(new Capsule(new Vector2(x, canvas.Height), new Vector2(x + canvas.Height * 0.6f, 0), thickness).Within(inside), Palette.Outline);
    }

    private static void Alert(PaintCanvas canvas)
    {
        var sign = new Polygon([new Vector2(64, 10), new Vector2(120, 112), new Vector2(8, 112)]);
        canvas.Fill(sign.Grow(8), Palette.Outline);
        Light.Bevel(canvas, sign, Palette.FlameYellow, 8);
        canvas.Fill(new Capsule(new Vector2(64, 44), new Vector2(64, 80), 7), Palette.Outline);
        canvas.Fill(new Disc(new Vector2(64, 98), 7), Palette.Outline);
    }

    /// <summary>A block of the launchers' iron with their red eyes: it shoves the ball, so it reads as a danger and
    /// never as a piece of wall, even on the castle's dark brick.</summary>
    private static void Pillar(PaintCanvas canvas)
    {
        var block = new RoundedRect(new Vector2(10, 10), new Vector2(118, 118), 14);
        Light.DropShadow(canvas, block, 108);
        var inside = Outline.Paint(canvas, block, 6);
        Light.Bevel(canvas, inside, Palette.Iron, 12, 0.4f);
        canvas.Fill(new RoundedRect(new Vector2(34, 34), new Vector2(94, 94), 8), Palette.Creature);
        CreatureSprites.Eyes(canvas, canvas.Center + new Vector2(0, 4), 30);
    }

    private static void RoadTile(PaintCanvas canvas)
    {
        var tile = new RoundedRect(new Vector2(4, 4), new Vector2(124, 124), 12);
        var inside = Outline.Paint(canvas, tile, 5);
        Light.Bevel(canvas, inside, Palette.Cream.Darker(0.1f), 10);
        canvas.Fill(new Capsule(new Vector2(30, 64), new Vector2(98, 64), 5), Palette.Gold);
    }

    private static void Spot(PaintCanvas canvas)
    {
        var ring = new Disc(canvas.Center, 56);
        canvas.Fill(ring, Palette.Outline);
        canvas.Fill(ring.Inset(7), Palette.Cream);
        canvas.Fill(new Disc(canvas.Center, 26), Palette.ButtonGreen.Lighter(0.3f));
    }

    private static void Mark(PaintCanvas canvas)
    {
        canvas.Fill(new Capsule(new Vector2(32, 32), new Vector2(96, 96), 10), Palette.ButtonRed);
        canvas.Fill(new Capsule(new Vector2(96, 32), new Vector2(32, 96), 10), Palette.ButtonRed);
    }
}
