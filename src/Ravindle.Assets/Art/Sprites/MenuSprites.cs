/*
 * Paints the menu icons, each on a 160 by 160 canvas, from a list that ties a name to a painter.
 * Most painters build a shape, fill a grown copy of it in the outline colour and then fill the
 * shape itself on top, so swapping those steps would bury the icon. Several join their parts with
 * Or first, which gives the whole icon one unbroken outline.
 */
using System.Numerics;
using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>The menus' marks and icons: the stage lock, the stars lit and unlit, sound on and its "off" cross, the settings gear, the trophy and the medal.</summary>
public static class MenuSprites
{
    /// <summary>
    /// Outline width in pixels; the icons with thinner parts grow by half of it.
    /// </summary>
    private const float Line = 8;

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("lock", 160, 160, Lock),
        new("icon-star", 160, 160, Star),
        new("icon-star-unlit", 160, 160, UnlitStar),
        new("icon-sound", 160, 160, Sound),
        new("icon-gear", 160, 160, Gear),
        new("mark-off", 160, 160, MarkOff),
        new("icon-trophy", 160, 160, Trophy),
        new("icon-medal", 160, 160, Medal),
    ];

    private static void Lock(PaintCanvas canvas)
    {
        // With y pointing down, the angles from pi to two pi trace the upper half of the circle.
        // The arc ends at y 66, where the body's top edge lies, and the body is painted later to
        // cover the joint.
        var shackle = new Arc(new Vector2(80, 66), 30, MathF.PI, 2 * MathF.PI, 14);
        canvas.Fill(shackle.Grow(Line), Palette.Outline);
        canvas.Fill(shackle, Palette.Worlds[2].Wall.Lighter(0.3f));
        var body = new RoundedRect(new Vector2(34, 66), new Vector2(126, 142), 16);
        Light.DropShadow(canvas, body, 100);
        var inside = Outline.Paint(canvas, body, Line);
        Light.Shaded(canvas, inside, Palette.Gold, Palette.Gold.Mix(Palette.FlameOrange, 0.5f), 8);
        canvas.Fill(new Disc(new Vector2(80, 96), 10), Palette.Outline);
        canvas.Fill(new Capsule(new Vector2(80, 98), new Vector2(80, 120), 5), Palette.Outline);
    }

    private static void Star(PaintCanvas canvas)
    {
        var star = Polygon.Star(canvas.Center + new Vector2(0, 4), 70, 32);
        Light.DropShadow(canvas, star, 140);
        canvas.Fill(star.Grow(Line), Palette.Outline);
        Light.Shaded(canvas, star, Palette.Gold, Palette.Gold.Mix(Palette.FlameOrange, 0.5f), 10);
        canvas.Fill(new Ellipse(canvas.Center + new Vector2(-14, -14), 12, 7, -0.6f), Palette.GoldShine.WithAlpha(0.8f));
    }

    /// <summary>A star not earned yet: only its outline, hollow, so it reads apart from a lit one by shape alone.</summary>
    private static void UnlitStar(PaintCanvas canvas)
    {
        // Same centre and radii as the lit star, so one can replace the other without a shift.
        var star = Polygon.Star(canvas.Center + new Vector2(0, 4), 70, 32);
        // The band runs from 8 pixels outside the star's edge to 8 inside it. Its middle is cut
        // out because both fills are translucent: the outline would otherwise show through the
        // cream.
        canvas.Fill(star.Grow(Line).Minus(star.Inset(Line)), Palette.Outline.WithAlpha(0.55f));
        canvas.Fill(star.Inset(Line), Palette.Cream.WithAlpha(0.25f));
    }

    private static void Sound(PaintCanvas canvas)
    {
        var speaker = new Polygon([new(28, 60), new(56, 60), new(92, 30), new(92, 130), new(56, 100), new(28, 100)]);
        canvas.Fill(speaker.Grow(Line / 2), Palette.Outline);
        canvas.Fill(speaker, Palette.Cream);
        for (var wave = 0; wave < 2; wave++)
        {
            // The waves have radii 22 and 42 round the middle of the cone's wide edge, and each
            // opens about 50 degrees above and below straight right.
            var arc = new Arc(new Vector2(92, 80), 22 + wave * 20, -0.28f * MathF.PI, 0.28f * MathF.PI, 5);
            canvas.Fill(arc.Grow(Line / 2), Palette.Outline);
            canvas.Fill(arc, Palette.Cream);
        }
    }

    /// <summary>The settings button's gear: eight rounded teeth round a ring, in the sound icon's cream.</summary>
    private static void Gear(PaintCanvas canvas)
    {
        IShape gear = new Disc(canvas.Center, 44);
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var angle = tooth * MathF.PI / 4;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Teeth stand 45 degrees apart. Each starts 40 from the centre, inside the hub's
            // radius of 44, so no gap opens between them.
            gear = gear.Or(new Capsule(canvas.Center + along * 40, canvas.Center + along * 58, 11));
        }
        // Cut before the outline is grown, so the outline also rims the hole and the hole's middle
        // stays unpainted.
        gear = gear.Minus(new Disc(canvas.Center, 18));
        canvas.Fill(gear.Grow(Line / 2), Palette.Outline);
        canvas.Fill(gear, Palette.Cream);
    }

    /// <summary>A red cross laid over an icon that is switched off.</summary>
    private static void MarkOff(PaintCanvas canvas)
    {
        // Joined before growing, so neither arm's outline cuts across the other where they cross.
        var cross = new Capsule(new Vector2(30, 30), new Vector2(130, 130), 10).Or(new Capsule(new Vector2(130, 30), new Vector2(30, 130), 10));
        canvas.Fill(cross.Grow(Line / 2), Palette.Outline);
        canvas.Fill(cross, Palette.ButtonRed);
    }

    private static void Trophy(PaintCanvas canvas)
    {
        // The second rectangle has nearly square corners and fills out the rounded top of the
        // first, leaving a flat rim above a round bowl.
        var cup = new RoundedRect(new Vector2(44, 26), new Vector2(116, 96), 30).Or(new RoundedRect(new Vector2(44, 26), new Vector2(116, 56), 4));
        // The left handle is the left half of a circle and the right handle the right half, each
        // centred on its side of the cup.
        var handles = new Arc(new Vector2(44, 56), 20, 0.5f * MathF.PI, 1.5f * MathF.PI, 5).Or(new Arc(new Vector2(116, 56), 20, -0.5f * MathF.PI, 0.5f * MathF.PI, 5));
        // The stem starts 4 pixels above the cup's bottom and the foot 2 above the stem's, so the
        // pieces overlap and join.
        var stem = new RoundedRect(new Vector2(70, 92), new Vector2(90, 118), 3).Or(new RoundedRect(new Vector2(48, 116), new Vector2(112, 136), 8));
        var trophy = cup.Or(handles).Or(stem);
        Light.DropShadow(canvas, trophy, 110);
        canvas.Fill(trophy.Grow(Line / 2), Palette.Outline);
        Light.Shaded(canvas, trophy, Palette.Gold, Palette.Gold.Mix(Palette.FlameOrange, 0.5f), 8);
    }

    private static void Medal(PaintCanvas canvas)
    {
        // The two strips mirror each other about x 80 and cross on the way down. They end at y 70,
        // and the medal, whose top is at 60, is painted over their ends.
        var ribbon = new Polygon([new(50, 14), new(76, 14), new(92, 70), new(66, 70)]).Or(new Polygon([new(110, 14), new(84, 14), new(68, 70), new(94, 70)]));
        canvas.Fill(ribbon.Grow(Line / 2), Palette.Outline);
        canvas.Fill(ribbon, Palette.RescueBlue);
        var body = new Disc(new Vector2(80, 102), 42);
        Light.DropShadow(canvas, body, 84);
        var inside = Light.Marble(canvas, body, Palette.Gold, Palette.GoldShine, Palette.Gold.Mix(Palette.FlameOrange, 0.5f));
        // Sized from the disc Marble returns, so the star keeps its proportion if the medal's
        // radius changes.
        canvas.Fill(Polygon.Star(inside.Center, inside.Radius * 0.55f, inside.Radius * 0.25f), Palette.Cream);
    }
}
