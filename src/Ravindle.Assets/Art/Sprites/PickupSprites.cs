/*
 * Paints the two pickup pictures and lists them as definitions that carry their painter. Both
 * painters start the same way: Body lays the shadow, then Light.Marble paints the ball over it and
 * returns the inside. Later details are sized and placed as fractions of that inside's radius, so
 * they scale with the body.
 */
using System.Numerics;
using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>Coins and time pickups: the body is three quarters of the sprite, the rest holds its shadow.</summary>
public static class PickupSprites
{
    public const int Size = 112;
    private const float BodyRadius = Size * 0.375f;

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("coin", Size, Size, Coin),
        new("time-pickup", Size, Size, TimePickup),
    ];

    /// <summary>
    /// Paints the shadow as a side effect. It is called as an argument of Light.Marble, so it runs
    /// first and the shadow ends up under the body.
    /// </summary>
    private static Disc Body(PaintCanvas canvas)
    {
        var body = new Disc(canvas.Center, BodyRadius);
        Light.DropShadow(canvas, body, BodyRadius * 2);
        return body;
    }

    private static void Coin(PaintCanvas canvas)
    {
        var deep = Palette.Gold.Mix(Palette.FlameOrange, 0.4f);
        var inside = Light.Marble(canvas, Body(canvas), Palette.Gold, Palette.GoldShine, deep);
        var r = inside.Radius;
        var rim = new Disc(inside.Center, r * 0.72f);
        canvas.Fill(rim.Minus(rim.Inset(r * 0.07f)), deep);
        var star = Polygon.Star(inside.Center + new Vector2(r * 0.03f, r * 0.05f), r * 0.48f, r * 0.22f);
        canvas.Fill(star, deep);
        // The light copy sits up and to the left, which leaves a dark edge at the lower right.
        canvas.Fill(star.Move(new Vector2(-r * 0.05f)), Palette.GoldShine);
    }

    private static void TimePickup(PaintCanvas canvas)
    {
        var inside = Light.Marble(canvas, Body(canvas), Palette.Teal, Palette.Teal.Lighter(0.5f), Palette.Teal.Darker(0.35f));
        var r = inside.Radius;
        var face = new Disc(inside.Center + new Vector2(r * 0.02f, r * 0.04f), r * 0.66f);
        var faceInside = Outline.Paint(canvas, face, r * 0.09f);
        canvas.Fill(faceInside, Palette.Cream);
        for (var hour = 0; hour < 12; hour++)
        {
            var angle = hour * MathF.PI / 6;
            // Hour 0 gives (0, -1), straight up as y grows downward, and hour 3 gives (1, 0), to
            // the right.
            var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            // Ticks run inward from 0.5r: to 0.36r at the quarters, to 0.43r elsewhere.
            var length = hour % 3 == 0 ? 0.14f : 0.07f;
            canvas.Fill(new Capsule(face.Center + direction * r * 0.5f, face.Center + direction * r * (0.5f - length), r * 0.03f), Palette.Outline);
        }
        canvas.Fill(new Capsule(face.Center, face.Center + new Vector2(0, -r * 0.42f), r * 0.05f), Palette.Outline);
        canvas.Fill(new Capsule(face.Center, face.Center + new Vector2(r * 0.28f, r * 0.1f), r * 0.055f), Palette.Outline);
        canvas.Fill(new Disc(face.Center, r * 0.08f), Palette.BallRed);
    }
}
