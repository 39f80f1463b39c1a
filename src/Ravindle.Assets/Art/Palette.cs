using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art;

/// <summary>The game's colours. Everything we paint takes its colours from here or mixes them.</summary>
public static class Palette
{
    public static readonly Color Outline = Color.Parse("#2B2233");
    public static readonly Color Text = Outline;
    public static readonly Color White = Color.White;
    public static readonly Color Shadow = Color.Black.WithAlpha(0.25f);

    public static readonly Color BallRed = Color.Parse("#E8413C");
    public static readonly Color BallRedHighlight = Color.Parse("#FF8A7A");
    public static readonly Color BallRedShade = Color.Parse("#A82A2A");
    public static readonly Color RescueBlue = Color.Parse("#3C8CE8");
    public static readonly Color RescueYellow = Color.Parse("#FFD23C");

    public static readonly Color Gold = Color.Parse("#FFC832");
    public static readonly Color GoldShine = Color.Parse("#FFF1A8");
    public static readonly Color Teal = Color.Parse("#2EC4B6");

    public static readonly Color Creature = Color.Parse("#2B2233");
    /// <summary>The launchers' and pillars' iron: a shade over the creatures' hide, dark enough to stand off every
    /// world's floor, the castle's violet included, under every colour vision.</summary>
    public static readonly Color Iron = Creature.Lighter(0.1f);
    public static readonly Color CreatureEye = Color.Parse("#FF3B3B");
    public static readonly Color FlameOrange = Color.Parse("#FF7A1A");
    public static readonly Color FlameYellow = Color.Parse("#FFD23C");
    public static readonly Color Hole = Color.Parse("#1A1420");

    public static readonly Color Cream = Color.Parse("#FFF6E5");
    public static readonly Color ButtonGreen = Color.Parse("#5BC26A");
    public static readonly Color ButtonOrange = Color.Parse("#FF9F43");
    public static readonly Color ButtonRed = Color.Parse("#E8413C");

    /// <summary>The face of a button that takes no presses: a slate dark enough for white captions to read on.</summary>
    public static readonly Color ButtonDisabled = Color.Parse("#6E6677");

    public static readonly Color Tear = Color.Parse("#8FD3FF");

    /// <summary>Floor and wall colours of worlds 1 to 4.</summary>
    public static readonly IReadOnlyList<(Color Floor, Color Wall)> Worlds =
    [
        (Color.Parse("#8FD16A"), Color.Parse("#B07A4A")),
        (Color.Parse("#F2D49B"), Color.Parse("#9A8F86")),
        (Color.Parse("#BFE6F5"), Color.Parse("#6F7C8C")),
        (Color.Parse("#8C6FC2"), Color.Parse("#4A3B5C")),
    ];

    /// <summary>A colour moved part of the way to another; alpha is kept from the first.</summary>
    public static Color Mix(this Color from, Color to, float amount) => new(
        from.R + (to.R - from.R) * amount,
        from.G + (to.G - from.G) * amount,
        from.B + (to.B - from.B) * amount,
        from.A);

    public static Color Lighter(this Color color, float amount) => color.Mix(White, amount);

    /// <summary>Darker toward the outline colour rather than black, which keeps shades warm.</summary>
    public static Color Darker(this Color color, float amount) => color.Mix(Outline, amount);
}
