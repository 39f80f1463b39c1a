using System.Numerics;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// Where pieces may stand: on the half-unit grid, within the floor. The floor lies centred on the origin, as the
/// stages' scenes have it, so a point is kept within half the floor's size each way.
/// </summary>
public static class FloorGrid
{
    public const float Step = 0.5f;

    public static float Snap(float value) => MathF.Round(value / Step) * Step;

    public static Vector2 Snap(Vector2 point) => new(Snap(point.X), Snap(point.Y));

    /// <summary>The grid point nearest to <paramref name="point"/> that lies on the floor.</summary>
    public static Vector2 Keep(Vector2 point, MadeStage stage)
    {
        var half = new Vector2(stage.FloorWidth, stage.FloorHeight) / 2f;
        // The floor's sides are whole units (16 and 10 a screen), so its half sizes lie on the grid too.
        return Vector2.Clamp(Snap(point), -half, half);
    }

    /// <summary>A size on the grid, at least one step and at most the floor's own.</summary>
    public static Vector2 KeepSize(Vector2 size, MadeStage stage) =>
        Vector2.Clamp(Snap(size), new Vector2(Step), new Vector2(stage.FloorWidth, stage.FloorHeight));
}
