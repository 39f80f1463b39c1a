using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Input;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Options;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// A pad's buttons as prompts show them in a line of text (<see cref="PadGlyphs"/>): the face buttons round, in their
/// usual colours with their letters; the shoulders as wide bumpers and the triggers as taller tabs, with their names;
/// Start with its three lines and Back with its two windows on small pills; the d-pad as a cross with the arm that
/// is meant lit; a stick as its round top, with an arrow for a lean or rings for a press. All 128 painted pixels
/// tall, in the game's outline, with no shadow, so they sit in a line like letters.
/// </summary>
public static class PadGlyphSprites
{
    private const int Height = 128;
    private const float Line = 7;
    private static readonly Color Body = Color.Parse("#4A4152");
    private static readonly Vector2 Middle = new(64, 64);

    public static IReadOnlyList<SpriteDefinition> All { get; } = PadGlyphs.Keys.Select(Define).ToArray();

    private static SpriteDefinition Define(Key key)
    {
        var name = PadGlyphs.PictureOf(key);
        return key switch
        {
            Key.PadA => new(name, Height, Height, canvas => Face(canvas, 'A', Palette.ButtonGreen)),
            Key.PadB => new(name, Height, Height, canvas => Face(canvas, 'B', Palette.ButtonRed)),
            Key.PadX => new(name, Height, Height, canvas => Face(canvas, 'X', Palette.RescueBlue)),
            Key.PadY => new(name, Height, Height, canvas => Face(canvas, 'Y', Palette.RescueYellow)),
            Key.PadLeftShoulder => new(name, 176, Height, canvas => Shoulder(canvas, "LB")),
            Key.PadRightShoulder => new(name, 176, Height, canvas => Shoulder(canvas, "RB")),
            Key.PadLeftTrigger => new(name, 144, Height, canvas => Trigger(canvas, "LT")),
            Key.PadRightTrigger => new(name, 144, Height, canvas => Trigger(canvas, "RT")),
            Key.PadStart => new(name, 160, Height, StartButton),
            Key.PadBack => new(name, 160, Height, BackButton),
            Key.PadGuide => new(name, Height, Height, Guide),
            Key.PadUp or Key.PadDown or Key.PadLeft or Key.PadRight => new(name, Height, Height, canvas => DPad(canvas, Towards(key - Key.PadUp))),
            Key.PadLeftStickClick => new(name, Height, Height, canvas => Stick(canvas, 'L', pressed: true, towards: null)),
            Key.PadRightStickClick => new(name, Height, Height, canvas => Stick(canvas, 'R', pressed: true, towards: null)),
            >= Key.PadLeftStickUp and <= Key.PadLeftStickRight => new(name, Height, Height, canvas => Stick(canvas, 'L', false, Towards(key - Key.PadLeftStickUp))),
            >= Key.PadRightStickUp and <= Key.PadRightStickRight => new(name, Height, Height, canvas => Stick(canvas, 'R', false, Towards(key - Key.PadRightStickUp))),
            _ => throw new ArgumentException($"no glyph for {key}", nameof(key)),
        };
    }

    // The pad's direction keys, and each stick's, run up, down, left, right; the picture's y points down.
    private static Vector2 Towards(int index) => index switch
    {
        0 => new Vector2(0, -1),
        1 => new Vector2(0, 1),
        2 => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    /// <summary>The outline, then the body's colour shaded low-right; the inside is returned for what goes on it.</summary>
    private static IShape Button(PaintCanvas canvas, IShape shape, Color color)
    {
        var inside = Outline.Paint(canvas, shape, Line);
        Light.Shaded(canvas, inside, color, color.Darker(0.3f), 10);
        return inside;
    }

    /// <summary>Light marks (letters, lines, arrows) with a thin dark rim, so they read on a yellow face too.</summary>
    private static void Mark(PaintCanvas canvas, IShape mark, Color? color = null)
    {
        canvas.Fill(mark.Grow(3), Palette.Outline);
        canvas.Fill(mark, color ?? Palette.White);
    }

    private static void Face(PaintCanvas canvas, char letter, Color color)
    {
        var body = new Disc(Middle, 60);
        Button(canvas, body, color);
        canvas.Fill(new Ellipse(Middle + new Vector2(-22, -28), 16, 8, -0.6f).Within(body.Inset(Line)), Palette.White.WithAlpha(0.35f));
        Mark(canvas, Letters.Word(letter.ToString(), Middle + new Vector2(1, 2), 58, 13));
    }

    private static void Shoulder(PaintCanvas canvas, string name)
    {
        Button(canvas, new RoundedRect(new Vector2(4, 18), new Vector2(172, 110), 36), Body);
        Mark(canvas, Letters.Word(name, new Vector2(88, 65), 48, 11));
    }

    private static void Trigger(PaintCanvas canvas, string name)
    {
        // Taller than a bumper, and round on top as a trigger's finger rest.
        Button(canvas, new RoundedRect(new Vector2(4, 40), new Vector2(140, 124), 18).Or(new Ellipse(new Vector2(72, 48), 68, 44)), Body);
        Mark(canvas, Letters.Word(name, new Vector2(72, 74), 44, 10));
    }

    private static IShape Pill(PaintCanvas canvas) => Button(canvas, new RoundedRect(new Vector2(4, 14), new Vector2(156, 114), 46), Body);

    private static void StartButton(PaintCanvas canvas)
    {
        Pill(canvas);
        IShape lines = new Capsule(new Vector2(52, 42), new Vector2(108, 42), 6);
        foreach (var y in new[] { 64f, 86f }) lines = lines.Or(new Capsule(new Vector2(52, y), new Vector2(108, y), 6));
        Mark(canvas, lines);
    }

    private static void BackButton(PaintCanvas canvas)
    {
        Pill(canvas);
        var front = new RoundedRect(new Vector2(68, 52), new Vector2(112, 92), 6);
        var behind = new RoundedRect(new Vector2(50, 36), new Vector2(94, 76), 6);
        Mark(canvas, behind.Minus(behind.Inset(6)).Minus(front.Grow(5)).Or(front.Minus(front.Inset(6))));
    }

    private static void Guide(PaintCanvas canvas)
    {
        Button(canvas, new Disc(Middle, 60), Body);
        Mark(canvas, Polygon.Star(Middle + new Vector2(0, 3), 34, 15), Palette.GoldShine);
    }

    private static void DPad(PaintCanvas canvas, Vector2 meant)
    {
        var cross = new RoundedRect(new Vector2(4, 42), new Vector2(124, 86), 10).Or(new RoundedRect(new Vector2(42, 4), new Vector2(86, 124), 10));
        var inside = Button(canvas, cross, Body);
        foreach (var arm in new[] { new Vector2(0, -1), new Vector2(0, 1), new Vector2(-1, 0), new Vector2(1, 0) })
        {
            var arrow = Arrow(Middle + arm * 40, arm, 13);
            if (arm == meant)
            {
                // The arm meant is lit, its arrow dark on it.
                var (near, far) = (Middle + arm * 20 + Side(arm) * 22, Middle + arm * 62 - Side(arm) * 22);
                canvas.Fill(new RoundedRect(Vector2.Min(near, far), Vector2.Max(near, far), 6).Within(inside), Palette.Cream);
                canvas.Fill(arrow, Body);
            }
            else canvas.Fill(arrow, Body.Lighter(0.35f));
        }
    }

    private static void Stick(PaintCanvas canvas, char letter, bool pressed, Vector2? towards)
    {
        const float radius = 46;
        var centre = towards is { } way ? Middle - way * 12 : Middle;
        Button(canvas, new Disc(centre, radius), Body);
        // The stick's top, dished: a lighter ring round its middle.
        canvas.Fill(new Disc(centre, radius * 0.62f).Minus(new Disc(centre, radius * 0.62f - 4)), Body.Lighter(0.3f));
        Mark(canvas, Letters.Word(letter.ToString(), centre, 33, 7.5f));
        // Pushed in, a ring spreads round it; leaning, an arrow shows which way.
        if (pressed) Mark(canvas, new Disc(Middle, 59).Minus(new Disc(Middle, 54)), Palette.Cream);
        if (towards is { } lean) Mark(canvas, Arrow(Middle + lean * 47, lean, 15), Palette.Cream);
    }

    /// <summary>A small triangle pointing along <paramref name="way"/>, centred on <paramref name="at"/>.</summary>
    private static Polygon Arrow(Vector2 at, Vector2 way, float size)
    {
        var side = Side(way);
        return new Polygon([at + way * size, at - way * size * 0.6f + side * size, at - way * size * 0.6f - side * size]);
    }

    private static Vector2 Side(Vector2 way) => new(-way.Y, way.X);
}
