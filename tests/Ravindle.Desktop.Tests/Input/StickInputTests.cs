/*
 * Checks how StickInput.Direction turns four direction keys and a gamepad stick into one steering
 * direction. Keys are tried alone, the stick alone, and both together. A null result means nothing
 * steers, which differs from a zero direction.
 */
using System.Numerics;
using Ravindle.Desktop.Input;

namespace Ravindle.Desktop.Tests.Input;

public class StickInputTests
{
    [Theory]
    [InlineData(false, true, false, false, 1f, 0f)]
    [InlineData(true, false, false, false, -1f, 0f)]
    [InlineData(false, false, true, false, 0f, 1f)]
    [InlineData(false, false, false, true, 0f, -1f)]
    [InlineData(false, true, true, false, 1f, 1f)]
    [InlineData(true, true, false, false, 0f, 0f)]
    public void Keys_point_the_stick_right_and_up_and_cancel_when_opposed(bool left, bool right, bool up, bool down, float x, float y)
    {
        // Left and right together give zero and not null, so opposed keys still count as steering.
        Assert.Equal(new Vector2(x, y), StickInput.Direction(left, right, up, down, Vector2.Zero));
    }

    /// <summary>
    /// The lean past the dead zone is stretched to run from 0 to 1: with a zone of 0.2, 0.6 gives
    /// (0.6 - 0.2) / 0.8 = 0.5. The length counts, not each axis, so (0.9, 0.9), about 1.27 long,
    /// is cut to length 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, null, null)]
    [InlineData(0.15f, 0.1f, null, null)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    // Gamepads report down as positive y; the game's stick points up.
    [InlineData(0f, 1f, 0f, -1f)]
    [InlineData(0f, -0.6f, 0f, 0.5f)]
    [InlineData(0.9f, 0.9f, 0.7071f, -0.7071f)]
    public void A_gamepad_steers_past_its_dead_zone_from_nothing_to_full(float padX, float padY, float? x, float? y)
    {
        var direction = StickInput.Direction(false, false, false, false, new Vector2(padX, padY));
        if (x == null) Assert.Null(direction);
        else
        {
            Assert.NotNull(direction);
            Assert.Equal(x.Value, direction.Value.X, 3);
            Assert.Equal(y!.Value, direction.Value.Y, 3);
        }
    }

    [Fact]
    public void Held_keys_win_over_the_gamepad()
    {
        Assert.Equal(new Vector2(-1, 0), StickInput.Direction(true, false, false, false, new Vector2(0, 1)));
    }

    /// <summary>
    /// With a zone of 0.5, a lean of 0.75 gives 0.25 / 0.5 = 0.5; with no zone the lean passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.45f, null)]
    [InlineData(0.5f, 0.75f, 0.5f)]
    [InlineData(0f, 0.1f, 0.1f)]
    public void The_dead_zone_setting_moves_where_the_stick_starts_to_steer(float deadZone, float lean, float? steer)
    {
        var direction = StickInput.Direction(false, false, false, false, new Vector2(lean, 0f), deadZone);
        Assert.Equal(steer, direction?.X);
    }
}
