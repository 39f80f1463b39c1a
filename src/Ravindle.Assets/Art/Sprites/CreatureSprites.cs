/*
 * Paints the moving hazards and the effects that go with them, one method per sprite. The round
 * creatures share Body, which casts a shadow and then calls Skin for the hide; the spider calls
 * Skin directly because its legs must go on first. Both helpers return the disc that Light.Marble
 * gives back, and faces and spikes are placed from its centre, not the canvas's. The flame sprites
 * use flat layered fills instead.
 */
using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>The patrolling creatures and the eye monster's flames: near-black bodies with red eyes, flames orange to yellow.</summary>
public static class CreatureSprites
{
    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("creature-ball", 128, 128, RollingBall),
        new("spider", 160, 160, Spider),
        new("eye-monster", 160, 160, EyeMonster),
        new("flame", 96, 128, Flame),
        new("flame-burst", 128, 128, Burst),
        new("flame-shadow", 128, 128, FlameShadow),
    ];

    /// <summary>Two angry red eyes with a glint, looking a little down-right.</summary>
    internal static void Eyes(PaintCanvas canvas, Vector2 center, float size)
    {
        // All measures are fractions of size, so the face scales as a whole. At size 30 the eyes
        // sit 15 to either side, each 19.2 wide and 24 high, which leaves a gap of 10.8 between
        // them.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new Ellipse(center + new Vector2(side * size * 0.5f, 0), size * 0.32f, size * 0.4f);
            canvas.Fill(eye, Palette.CreatureEye);
            // The pupil's shift down and right gives the look its direction; the glint goes the
            // other way, towards the light.
            canvas.Fill(new Disc(eye.Center + new Vector2(size * 0.06f, size * 0.08f), size * 0.14f), Palette.Outline);
            canvas.Fill(new Disc(eye.Center + new Vector2(-size * 0.1f, -size * 0.14f), size * 0.08f), Palette.White);
            var brow = new Capsule(eye.Center + new Vector2(-side * size * 0.3f, -size * 0.5f), eye.Center + new Vector2(side * size * 0.25f, -size * 0.38f), size * 0.07f);
            canvas.Fill(brow, Palette.Outline);
        }
    }

    private static Disc Body(PaintCanvas canvas, float radius)
    {
        var body = new Disc(canvas.Center, radius);
        // The shadow must come before the hide, which would otherwise be darkened by it.
        Light.DropShadow(canvas, body, radius * 2);
        return Skin(canvas, body);
    }

    /// <summary>The creatures' near-black hide, lit from the top left like every round thing.</summary>
    private static Disc Skin(PaintCanvas canvas, Disc body) =>
        Light.Marble(canvas, body, Palette.Creature, Palette.Creature.Lighter(0.4f), Palette.Creature.Mix(Color.Black, 0.35f));

    private static void RollingBall(PaintCanvas canvas)
    {
        var inside = Body(canvas, 52);
        // Spikes round the rim show it turning.
        for (var i = 0; i < 8; i++)
        {
            // Eight steps of a quarter pi, 45 degrees, close the full circle evenly.
            var angle = i * MathF.PI / 4;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            canvas.Fill(new Capsule(inside.Center + direction * 38, inside.Center + direction * 50, 5), Palette.Creature.Lighter(0.3f));
        }
        // Painted after the spikes so that none of them crosses the face.
        Eyes(canvas, inside.Center + new Vector2(0, -4), 30);
    }

    private static void Spider(PaintCanvas canvas)
    {
        var c = canvas.Center;
        foreach (var side in new[] { -1f, 1f })
            for (var leg = 0; leg < 4; leg++)
            {
                // Legs fan out from top to bottom: roots are 12 apart, knees 22 and feet 26. The
                // roots lie at most 27 from the centre, inside the body's radius of 38, so the
                // body painted next hides where they start.
                var root = c + new Vector2(side * 20, -18 + leg * 12);
                var knee = c + new Vector2(side * 52, -40 + leg * 22);
                var foot = c + new Vector2(side * 70, -20 + leg * 26);
                canvas.Fill(new Capsule(root, knee, 6), Palette.Creature);
                canvas.Fill(new Capsule(knee, foot, 5), Palette.Creature);
            }
        var inside = Skin(canvas, new Disc(c, 38));
        Eyes(canvas, inside.Center + new Vector2(0, -6), 24);
    }

    private static void EyeMonster(PaintCanvas canvas)
    {
        var inside = Body(canvas, 64);
        var eye = new Disc(inside.Center + new Vector2(0, -4), 34);
        canvas.Fill(eye, Palette.Cream);
        // Iris and pupil are shifted down and right to aim the gaze. The iris reaches about 27
        // from the eye's centre, so it stays inside the cream disc of 34.
        canvas.Fill(new Disc(eye.Center + new Vector2(4, 6), 20), Palette.CreatureEye);
        canvas.Fill(new Disc(eye.Center + new Vector2(5, 7), 10), Palette.Outline);
        canvas.Fill(new Disc(eye.Center + new Vector2(-6, -6), 6), Palette.White);
        canvas.Fill(new Capsule(eye.Center + new Vector2(-34, -30), eye.Center + new Vector2(34, -30), 8), Palette.Outline);
    }

    private static void Flame(PaintCanvas canvas)
    {
        var drop = new Drop(new Vector2(canvas.Width / 2f, canvas.Height * 0.62f), 34, 70);
        var inside = Outline.Paint(canvas, drop, 5);
        canvas.Fill(inside, Palette.FlameOrange);
        // The yellow core is smaller and its centre about 10 pixels lower than the orange drop's,
        // so more orange shows towards the tip.
        canvas.Fill(new Drop(new Vector2(canvas.Width / 2f, canvas.Height * 0.7f), 18, 40), Palette.FlameYellow);
    }

    private static void Burst(PaintCanvas canvas)
    {
        // With the outline's extra 4, the star's radius of 60 comes to 64, half the canvas, so
        // there is no room to enlarge it.
        var outer = Polygon.Star(canvas.Center, 60, 30, 9);
        canvas.Fill(outer.Grow(4), Palette.Outline);
        canvas.Fill(outer, Palette.FlameOrange);
        canvas.Fill(Polygon.Star(canvas.Center, 36, 18, 7), Palette.FlameYellow);
    }

    /// <summary>A soft dark disc; the game scales it from tiny to full as the flame falls.</summary>
    private static void FlameShadow(PaintCanvas canvas)
    {
        // Radii of 60, 50, 40 and 30 overlap, so the edge has one layer of 0.12 and the middle
        // four, about 0.4 with ordinary blending. That gives a soft edge without a gradient.
        for (var ring = 0; ring < 4; ring++)
            canvas.Fill(new Disc(canvas.Center, 60 - ring * 10), Color.Black.WithAlpha(0.12f));
    }
}
