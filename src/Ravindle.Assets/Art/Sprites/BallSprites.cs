using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art.Sprites;

/// <summary>
/// The balls: the player's red one and the ones to rescue. The body fills the sprite, so a ball's sprite scale
/// is its diameter; balls roll, so their shadow is the separate "shadow" sprite rather than painted in.
/// </summary>
public static class BallSprites
{
    public const int Size = 128;

    public static IReadOnlyList<SpriteDefinition> All { get; } =
    [
        new("ball-red-happy", Size, Size, PaintRedBall),
        Ball("ball-red-sad", Palette.BallRed, Palette.BallRedHighlight, Palette.BallRedShade, Mood.Sad),
        Ball("ball-red-scared", Palette.BallRed, Palette.BallRedHighlight, Palette.BallRedShade, Mood.Scared),
        Ball("ball-blue-sad", Palette.RescueBlue, Palette.RescueBlue.Lighter(0.45f), Palette.RescueBlue.Darker(0.35f), Mood.Sad),
        Ball("ball-yellow-happy", Palette.RescueYellow, Palette.RescueYellow.Lighter(0.6f), Palette.RescueYellow.Mix(Palette.FlameOrange, 0.55f), Mood.Happy),
    ];

    /// <summary>The player's ball, happy, filling a square canvas of any size (the game's icon).</summary>
    public static void PaintRedBall(PaintCanvas canvas) => PaintBall(canvas, Palette.BallRed, Palette.BallRedHighlight, Palette.BallRedShade, Mood.Happy);

    private static SpriteDefinition Ball(string name, Color color, Color shine, Color shade, Mood mood) =>
        new(name, Size, Size, canvas => PaintBall(canvas, color, shine, shade, mood));

    private static void PaintBall(PaintCanvas canvas, Color color, Color shine, Color shade, Mood mood)
    {
        var size = canvas.Width;
        var body = new Disc(canvas.Center, size / 2f - 2);
        var inside = Light.Marble(canvas, body, color, shine, shade);
        Face.Paint(canvas, inside.Center + new Vector2(0, 0.04f * size), inside.Radius * 2, mood, color);
    }
}
