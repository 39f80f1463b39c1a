using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;
using Ravindle.Services.Overlays;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>The joystick, buttons, panels, and a plain white square for tinted rectangles. The service stand-ins'
/// overlays wear the same panel and buttons under their own names.</summary>
public static class UiSprites
{
    private const float UiOutline = 8;

    /// <summary>The face every button wears while it takes no presses, whatever its colour otherwise.</summary>
    public const string DisabledButton = "button-disabled";

    private static readonly SpriteDefinition CreamPanel = new("panel-cream", 256, 256, Panel, SliceBorder: 64);

    /// <summary>The UI's pictures; the button faces take their colours from <paramref name="signals"/>.</summary>
    public static IReadOnlyList<SpriteDefinition> For(SignalColours signals)
    {
        var go = Button("button-green", signals.Go, signals);
        var bonus = Button("button-orange", signals.Bonus, signals);
        var back = Button("button-red", signals.Back, signals);
        return
        [
            new("joystick-base", 400, 400, JoystickBase),
            new("joystick-knob", 192, 192, JoystickKnob),
            go,
            bonus,
            back,
            new(DisabledButton, 320, 128, DisabledFace, SliceBorder: 48),
            CreamPanel,
            new("white", 16, 16, canvas => canvas.FillAll(Palette.White)),
            CreamPanel with { Name = OverlaySprites.Panel },
            go with { Name = OverlaySprites.GoButton },
            bonus with { Name = OverlaySprites.VideoButton },
            back with { Name = OverlaySprites.BackButton },
        ];
    }

    private static void JoystickBase(PaintCanvas canvas)
    {
        var c = canvas.Center;
        var ring = new Disc(c, 196);
        canvas.Fill(ring, Palette.Outline.WithAlpha(0.55f));
        canvas.Fill(ring.Inset(10), Palette.Cream.WithAlpha(0.45f));
        canvas.Fill(ring.Inset(26), Palette.Outline.WithAlpha(0.3f));
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2;
            var (sin, cos) = MathF.SinCos(angle);
            Vector2 Turn(float along, float across) => c + new Vector2(cos * along - sin * across, sin * along + cos * across);
            var arrow = new Polygon([Turn(160, 0), Turn(128, -26), Turn(128, 26)]);
            canvas.Fill(arrow.Grow(5), Palette.Outline.WithAlpha(0.6f));
            canvas.Fill(arrow, Palette.Cream.WithAlpha(0.9f));
        }
    }

    private static void JoystickKnob(PaintCanvas canvas)
    {
        var body = new Disc(canvas.Center, 78);
        Light.DropShadow(canvas, body, 156);
        var inside = Light.Marble(canvas, body, Palette.Cream, Palette.White, Palette.Cream.Darker(0.22f));
        var grip = new Disc(inside.Center + new Vector2(2, 3), inside.Radius * 0.55f);
        canvas.Fill(grip.Minus(grip.Inset(5)), Palette.Cream.Darker(0.18f));
    }

    /// <summary>A chunky pill with a darker lip below, a shine on top and its shadow; stretches by its slices.</summary>
    private static SpriteDefinition Button(string name, Color color, SignalColours signals) =>
        new(name, 320, 128, canvas => Pill(canvas, color), SliceBorder: 48, Variant: signals.Vision.ToString());

    private static IShape Pill(PaintCanvas canvas, Color color)
    {
        var body = new RoundedRect(new Vector2(6, 6), new Vector2(306, 114), 40);
        Light.DropShadow(canvas, body, 108);
        var inside = Outline.Paint(canvas, body, UiOutline);
        canvas.Fill(inside, color.Darker(0.3f));
        var face = new RoundedRect(new Vector2(6 + UiOutline, 6 + UiOutline), new Vector2(306 - UiOutline, 100), 32).Within(inside);
        canvas.Fill(face, color);
        var shine = new RoundedRect(new Vector2(34, 22), new Vector2(278, 44), 11);
        canvas.Fill(shine, Palette.White.WithAlpha(0.35f));
        return face;
    }

    /// <summary>The slate face of a button that takes no presses, hatched and with a small padlock in its corner,
    /// so it reads as shut without telling slate from a colour; the padlock sits inside the corner slice, which
    /// keeps its shape however the button stretches.</summary>
    private static void DisabledFace(PaintCanvas canvas)
    {
        var face = Pill(canvas, Palette.ButtonDisabled);
        for (float x = -canvas.Height; x < canvas.Width; x += 24)
            canvas.Fill(new Capsule(new Vector2(x, canvas.Height), new Vector2(x + canvas.Height, 0), 4).Within(face), Palette.ButtonDisabled.Darker(0.3f));
        var body = new RoundedRect(new Vector2(22, 30), new Vector2(44, 46), 3);
        var shackle = new Arc(new Vector2(33, 30), 7, MathF.PI, 2 * MathF.PI, 3);
        canvas.Fill(shackle.Grow(2).Or(body.Grow(2)), Palette.Outline);
        canvas.Fill(shackle, Palette.Cream);
        canvas.Fill(body, Palette.Cream);
        canvas.Fill(new Disc(new Vector2(33, 37), 2.5f), Palette.Outline);
    }

    private static void Panel(PaintCanvas canvas)
    {
        var body = new RoundedRect(new Vector2(6, 6), new Vector2(240, 240), 36);
        Light.DropShadow(canvas, body, 120);
        var inside = Outline.Paint(canvas, body, UiOutline);
        Light.Shaded(canvas, inside, Palette.Cream, Palette.Cream.Darker(0.1f), 10);
    }
}
