/*
 * Checks how the stage editor's grid rounds points and sizes to half-unit steps and holds them
 * within a floor two screens wide.
 */
using System.Numerics;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Editor;

namespace Ravindle.Game.Tests.Making;

public class FloorGridTests
{
    /// <summary>
    /// Doubling one screen's 16 units makes the limits differ clearly by axis: x stays within 16 of
    /// the middle, y within 5.
    /// </summary>
    private static readonly MadeStage TwoAcross = MadeStage.New("grid", 1) with { ScreensAcross = 2 };

    [Theory]
    // On the half-unit grid, rounding to the nearest point.
    [InlineData(0.2f, 0.3f, 0f, 0.5f)]
    [InlineData(-1.74f, 2.76f, -1.5f, 3f)]
    // Within the floor: 32 × 10 units about the origin.
    [InlineData(16.2f, 0f, 16f, 0f)]
    [InlineData(-40f, -5.3f, -16f, -5f)]
    [InlineData(15.9f, 4.9f, 16f, 5f)]
    public void A_point_is_kept_on_the_grid_and_on_the_floor(float x, float y, float keptX, float keptY) =>
        Assert.Equal(new Vector2(keptX, keptY), FloorGrid.Keep(new Vector2(x, y), TwoAcross));

    /// <summary>
    /// A width of 0.1 would round to nothing, so one step, 0.5, is kept instead.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3.3f, 0.5f, 3.5f)]
    [InlineData(50f, 12f, 32f, 10f)]
    public void A_size_is_at_least_a_step_and_at_most_the_floor(float width, float height, float keptWidth, float keptHeight) =>
        Assert.Equal(new Vector2(keptWidth, keptHeight), FloorGrid.KeepSize(new Vector2(width, height), TwoAcross));
}
