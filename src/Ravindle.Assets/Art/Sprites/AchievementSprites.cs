/*
 * Builds the achievement medal sprites by filtering the overlay sprite names on the achievement
 * prefix, so the icon set follows that list. Icon reads the kind and tier out of each name,
 * settles the emblem painter and the metal while the list is being built, and keeps them in a
 * closure that paints when it is handed a canvas. The closure lays down shadow, medal, engraved
 * ring and emblem in that order, and the repeated emblems get their positions from Row.
 */
using System.Globalization;
using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;
using Ravindle.Services.Overlays;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// An icon for each achievement the game services list: a medal in its tier's metal (bronze, silver, gold) bearing
/// what it counts, as many times as its tier: coins, rescued balls, stars for clean runs; the points' one is a cup.
/// The screen greys the ones not yet earned.
/// </summary>
public static class AchievementSprites
{
    /// <summary>
    /// The medal and its shadow scale with this, but the emblems use fixed pixel offsets, so a new
    /// size needs those retuned as well.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// Static initialisers run from top to bottom, and All calls Icon, which reads Prefix and
    /// Metals. Both must stay declared above All, or they would still be null when it runs.
    /// </summary>
    private static readonly string Prefix = OverlaySprites.AchievementIcon("");

    /// <summary>
    /// Indexed by tier minus one, so a counted kind may have tiers 1 to 3; a tier of 4 would throw
    /// while All is being built.
    /// </summary>
    private static readonly Color[] Metals =
    [
        Palette.Gold.Mix(Palette.FlameOrange, 0.55f).Darker(0.2f),
        Palette.Cream.Mix(Palette.Worlds[2].Wall, 0.35f),
        Palette.Gold,
    ];

    public static IReadOnlyList<SpriteDefinition> All { get; } =
        OverlaySprites.All.Where(name => name.StartsWith(Prefix, StringComparison.Ordinal)).Select(Icon).ToList();

    /// <summary>Reads "achievement-KIND-TIER" and paints that kind's emblem on that tier's medal.</summary>
    private static SpriteDefinition Icon(string name)
    {
        // What follows the prefix in a coins icon of tier 2 is "coins-2", which splits into kind
        // "coins" and tier 2. The points icon needs a number too, as it is parsed before the kind
        // is looked at.
        var parts = name[Prefix.Length..].Split('-');
        var kind = parts[0];
        var tier = int.Parse(parts[1], CultureInfo.InvariantCulture);
        // Chosen here rather than inside the painting closure, so a kind without an emblem fails
        // as soon as the list is built.
        Action<PaintCanvas, Vector2, int> emblem = kind switch
        {
            "coins" => Coins,
            "rescues" => Rescues,
            "perfect" => Stars,
            "points" => (canvas, middle, _) => Cup(canvas, middle),
            _ => throw new InvalidOperationException($"no emblem for the achievement icon '{name}'"),
        };
        // The points' single tier is the top one.
        var metal = kind == "points" ? Metals[^1] : Metals[tier - 1];
        return new SpriteDefinition(name, Size, Size, canvas =>
        {
            var medal = new Disc(canvas.Center, Size / 2f - 6);
            Light.DropShadow(canvas, medal, Size - 12);
            var inside = Light.Marble(canvas, medal, metal, metal.Lighter(0.5f), metal.Darker(0.3f));
            // Subtracting the smaller disc from the larger leaves a ring 3 pixels wide, set 7
            // pixels in from the marbled face's edge.
            canvas.Fill(new Disc(inside.Center, inside.Radius - 7).Minus(new Disc(inside.Center, inside.Radius - 10)), metal.Darker(0.25f));
            emblem(canvas, inside.Center, tier);
        });
    }

    /// <summary>Places count things side by side, in a row a little overlapped, centred on the medal.</summary>
    private static IEnumerable<Vector2> Row(Vector2 middle, int count, float step)
    {
        // Subtracting (count - 1) / 2 centres the row: with a step of 26, two things sit at -13
        // and 13, three at -26, 0 and 26. Y grows downwards, so the middle one of three is lifted
        // by 6 while the others drop by 4.
        for (var i = 0; i < count; i++) yield return middle + new Vector2((i - (count - 1) / 2f) * step, (count == 3 && i == 1 ? -6 : 4));
    }

    private static void Coins(PaintCanvas canvas, Vector2 middle, int tier)
    {
        foreach (var at in Row(middle, tier, 26))
        {
            // Coins are 36 wide but only 26 apart, so each covers part of the one before; the
            // outline painted first keeps their edges distinct.
            var coin = new Disc(at, 18);
            canvas.Fill(coin.Grow(3), Palette.Outline);
            Light.Shaded(canvas, coin, Palette.Gold, Palette.Gold.Mix(Palette.FlameOrange, 0.4f), 5);
            canvas.Fill(Polygon.Star(at, 9, 4), Palette.GoldShine);
        }
    }

    private static void Rescues(PaintCanvas canvas, Vector2 middle, int tier)
    {
        foreach (var at in Row(middle, tier, 26))
        {
            var ball = new Disc(at, 17);
            canvas.Fill(ball.Grow(3), Palette.Outline);
            Light.Shaded(canvas, ball, Palette.RescueBlue, Palette.RescueBlue.Darker(0.3f), 5);
            foreach (var side in new[] { -5f, 5f }) canvas.Fill(new Ellipse(at + new Vector2(side, -3), 2, 3), Palette.Outline);
            canvas.Fill(new Arc(at + new Vector2(0, 2), 6, 0.15f * MathF.PI, 0.85f * MathF.PI, 1.6f), Palette.Outline);
        }
    }

    private static void Stars(PaintCanvas canvas, Vector2 middle, int tier)
    {
        foreach (var at in Row(middle, tier, 28))
        {
            var star = Polygon.Star(at, 19, 8);
            canvas.Fill(star.Grow(3), Palette.Outline);
            Light.Shaded(canvas, star, Palette.Gold, Palette.Gold.Mix(Palette.FlameOrange, 0.5f), 4);
        }
    }

    private static void Cup(PaintCanvas canvas, Vector2 middle)
    {
        var bowl = new Polygon([middle + new Vector2(-22, -24), middle + new Vector2(22, -24), middle + new Vector2(14, 4), middle + new Vector2(-14, 4)]);
        // Bowl, rounded bottom, stem and foot are joined into one shape so that outline and
        // shading run over the whole cup without seams.
        var cup = bowl.Or(new Disc(middle + new Vector2(0, 2), 12)).Or(new RoundedRect(middle + new Vector2(-4, 8), middle + new Vector2(4, 20), 1))
            .Or(new RoundedRect(middle + new Vector2(-16, 20), middle + new Vector2(16, 28), 3));
        var handles = new Arc(middle + new Vector2(-22, -12), 9, 0.5f * MathF.PI, 1.5f * MathF.PI, 3).Or(new Arc(middle + new Vector2(22, -12), 9, -0.5f * MathF.PI, 0.5f * MathF.PI, 3));
        // The outline goes under cup and handles together, then the handles, then the cup, which
        // hides the handles' inner ends.
        canvas.Fill(cup.Or(handles).Grow(3), Palette.Outline);
        canvas.Fill(handles, Palette.Gold.Darker(0.1f));
        Light.Shaded(canvas, cup, Palette.Gold, Palette.Gold.Mix(Palette.FlameOrange, 0.5f), 5);
        canvas.Fill(Polygon.Star(middle + new Vector2(0, -12), 8, 3.5f), Palette.GoldShine);
    }
}
