/*
 * Paints the cannon, the thorn shooter, the bomb and the two balls, each by its own method, which
 * the list pairs with a name and a canvas size. Later fills cover earlier ones, so the order of
 * calls in a painter is its layering, from shadow up to eyes.
 */
using System.Numerics;
using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>Cannons, thorn shooters, bombs and what they throw: dark iron with the creatures' red eyes.</summary>
public static class LauncherSprites
{
    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        // The cannon points along +x, as its shots fly.
        new("cannon", 160, 128, Cannon),
        new("cannon-ball", 64, 64, CannonBall),
        new("thorn-shooter", 160, 160, ThornShooter),
        new("thorn-ball", 64, 64, ThornBall),
        new("bomb", 96, 96, Bomb),
    ];

    /// <summary>
    /// The disc handed back is the one Marble returns; callers place eyes, fuse and spark from its
    /// centre.
    /// </summary>
    private static Disc Iron(PaintCanvas canvas, Disc body) =>
        Light.Marble(canvas, body, Palette.Iron, Palette.Iron.Lighter(0.4f), Palette.Creature);

    private static void Cannon(PaintCanvas canvas)
    {
        var barrel = new RoundedRect(new Vector2(64, 44), new Vector2(152, 84), 10);
        Light.DropShadow(canvas, barrel, 80);
        Light.Shaded(canvas, Outline.Paint(canvas, barrel, 5), Palette.Iron.Lighter(0.15f), Palette.Creature, 8);
        canvas.Fill(new RoundedRect(new Vector2(140, 40), new Vector2(154, 88), 5), Palette.Outline);
        // Painted after the barrel, this disc spans x 16 to 108 and so hides the barrel's rear
        // end, which starts at 64.
        var body = new Disc(new Vector2(62, 64), 46);
        Light.DropShadow(canvas, body, 92);
        CreatureSprites.Eyes(canvas, Iron(canvas, body).Center + new Vector2(-2, -2), 26);
    }

    private static void CannonBall(PaintCanvas canvas)
    {
        var body = new Disc(canvas.Center, 26);
        Light.DropShadow(canvas, body, 52);
        Iron(canvas, body);
    }

    private static void ThornShooter(PaintCanvas canvas)
    {
        // The iron disc painted last has radius 46, just over the star's inner radius of 44, so it
        // covers the notches and leaves the spikes' outer parts showing.
        var spikes = Polygon.Star(canvas.Center, 74, 44, 8);
        Light.DropShadow(canvas, spikes, 140);
        canvas.Fill(spikes.Grow(4), Palette.Outline);
        canvas.Fill(spikes, Palette.Iron);
        CreatureSprites.Eyes(canvas, Iron(canvas, new Disc(canvas.Center, 46)).Center, 28);
    }

    private static void ThornBall(PaintCanvas canvas)
    {
        var spikes = Polygon.Star(canvas.Center, 30, 14, 6);
        canvas.Fill(spikes.Grow(3), Palette.Outline);
        canvas.Fill(spikes, Palette.Iron);
        canvas.Fill(new Disc(canvas.Center, 8), Palette.CreatureEye);
    }

    private static void Bomb(PaintCanvas canvas)
    {
        var body = new Disc(canvas.Center + new Vector2(0, 6), 36);
        Light.DropShadow(canvas, body, 72);
        var inside = Iron(canvas, body);
        // Fuse and spark hang on the body's centre, so they move with it; the spark sits just past
        // the fuse's far end.
        canvas.Fill(new Capsule(inside.Center + new Vector2(14, -30), inside.Center + new Vector2(24, -42), 5), Palette.Outline);
        canvas.Fill(Polygon.Star(inside.Center + new Vector2(26, -44), 10, 4, 6), Palette.FlameYellow);
        CreatureSprites.Eyes(canvas, inside.Center + new Vector2(0, 4), 20);
    }
}
