/*
 * Drives the on-screen joystick with queued pointer events and with the virtual stick, then reads
 * its Direction and the place of its knob. Each test gets its game from Pad, which loads the
 * scene, sets the pivot and runs the first frame. Touch points are fractions of the pad, with
 * (0.5, 0.5) as the centre, so a direction is twice the offset from there until its length would
 * pass 1. The knob shows that direction scaled by a third of the pad's width and height.
 */
using System.Numerics;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;

namespace Ravindle.Game.Tests.Ball;

public class JoystickTests
{
    // The pad is 300 x 120: the knob's ellipse has semi-axes of 100 and 40.
    private const float Width = 300f;
    private const float Height = 120f;

    private static (GameTestContext Game, Joystick Pad) Pad(Vector2 pivot)
    {
        var game = new GameTestContext();
        game.Load("joystick-pad");
        // The pivot is set before the first frame, so the joystick starts with it. Tests that vary
        // it expect the same numbers each time, which shows that the mapping doesn't depend on it.
        game.Get<UiRect>("joyContainer").Pivot = pivot;
        game.Run(1);
        return (game, game.Get<Joystick>("joyContainer"));
    }

    private static Vector2 Knob(GameTestContext game) => game.Get<UiRect>("knob").AnchoredPosition;

    /// <summary>
    /// Queuing alone changes nothing yet; the frame run here delivers the event, so a caller can
    /// assert right after the call.
    /// </summary>
    private static void Touch(GameTestContext game, PointerPhase phase, Vector2 point)
    {
        game.World.Input.QueuePointer(phase, point);
        game.Run(1);
    }

    [Theory]
    [InlineData(0, 0, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(0, 0, 0.75f, 0.25f, 0.5f, -0.5f)]
    [InlineData(0, 0, 0.6f, 0.8f, 0.2f, 0.6f)]
    [InlineData(1, 1, 0.5f, 0.5f, 0f, 0f)]
    [InlineData(1, 1, 0.75f, 0.25f, 0.5f, -0.5f)]
    [InlineData(1, 1, 0.5f, 0.05f, 0f, -0.9f)]
    [InlineData(1, 0, 0.1f, 0.5f, -0.8f, 0f)]
    [InlineData(0, 1, 0.95f, 0.5f, 0.9f, 0f)]
    [InlineData(0, 1, 0.25f, 0.9f, -0.5f, 0.8f)]
    public void A_press_maps_the_pads_extent_onto_minus_one_to_one_for_either_corner_pivot(float pivotX, float pivotY, float x, float y, float dx, float dy)
    {
        // For the point (0.75, 0.25) the direction is ((0.75 - 0.5) * 2, (0.25 - 0.5) * 2) = (0.5,
        // -0.5), which puts the knob at (50, -20).
        var (game, pad) = Pad(new Vector2(pivotX, pivotY));
        Touch(game, PointerPhase.Press, game.PointIn("joyContainer", x, y));

        Assert.Equal(dx, pad.Direction.X, 4);
        Assert.Equal(dy, pad.Direction.Y, 4);
        Assert.Equal(0f, pad.Direction.Z);
        Assert.Equal(dx * Width / 3f, Knob(game).X, 2);
        Assert.Equal(dy * Height / 3f, Knob(game).Y, 2);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Dragging_far_outside_points_at_the_finger_with_length_one_and_the_knob_on_its_ellipse(float pivotX, float pivotY)
    {
        var (game, pad) = Pad(new Vector2(pivotX, pivotY));
        Touch(game, PointerPhase.Press, game.PointIn("joyContainer", 0.5f, 0.5f));
        Touch(game, PointerPhase.Drag, game.PointIn("joyContainer", 5f, -3f));

        // Unclamped the drag reads (9, -7): the same way, cut to length 1.
        var expected = Vector2.Normalize(new Vector2(9f, -7f));
        // The length of (9, -7) is about 11.4, so the direction becomes about (0.79, -0.61) and
        // the knob stands near (78.9, -24.6).
        Assert.Equal(1f, pad.Direction.Length(), 5);
        Assert.Equal(expected.X, pad.Direction.X, 5);
        Assert.Equal(expected.Y, pad.Direction.Y, 5);
        var knob = Knob(game);
        // The ellipse equation: x and y, each divided by its semi-axis, have squares that add up
        // to 1.
        Assert.Equal(1f, MathF.Pow(knob.X / (Width / 3f), 2) + MathF.Pow(knob.Y / (Height / 3f), 2), 4);
    }

    [Fact]
    public void A_release_zeroes_the_direction_and_brings_the_knob_home()
    {
        var (game, pad) = Pad(Vector2.Zero);
        Touch(game, PointerPhase.Press, game.PointIn("joyContainer", 0.9f, 0.9f));
        // The finger lifts at the point it pressed, far from the centre, so the zeros can only
        // come from the release itself.
        Touch(game, PointerPhase.Release, game.PointIn("joyContainer", 0.9f, 0.9f));

        Assert.Equal(Vector3.Zero, pad.Direction);
        Assert.Equal(Vector2.Zero, Knob(game));
    }

    [Fact]
    public void A_disabled_joystick_lets_presses_through_and_hears_nothing()
    {
        var (game, pad) = Pad(Vector2.Zero);
        pad.Enabled = false;
        Assert.False(pad.AcceptsPointer);
        // This point would give a clear direction if the press were heard, so the zeros below mean
        // it was ignored.
        Touch(game, PointerPhase.Press, game.PointIn("joyContainer", 0.9f, 0.9f));

        Assert.Equal(Vector3.Zero, pad.Direction);
        Assert.Equal(Vector2.Zero, Knob(game));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    public void The_stick_steers_the_joystick_as_a_drag_to_the_matching_point_would(float pivotX, float pivotY)
    {
        var (game, pad) = Pad(new Vector2(pivotX, pivotY));
        // The stick's vector is shorter than 1, so no clamping hides a wrong mapping; 0.6 puts the
        // knob at x = 60.
        game.World.Input.VirtualStick.Hold(new Vector2(0.6f, -0.3f));
        game.Run(1);
        Assert.Equal(0.6f, pad.Direction.X, 4);
        Assert.Equal(-0.3f, pad.Direction.Y, 4);
        Assert.Equal(0.6f * Width / 3f, Knob(game).X, 2);

        game.World.Input.VirtualStick.Release();
        game.Run(1);
        Assert.Equal(Vector3.Zero, pad.Direction);
        Assert.Equal(Vector2.Zero, Knob(game));
    }

    [Fact]
    public void A_finger_on_the_joystick_wins_over_the_stick_while_it_is_down()
    {
        var (game, pad) = Pad(Vector2.Zero);
        game.World.Input.VirtualStick.Hold(new Vector2(-1f, 0f));
        Touch(game, PointerPhase.Press, game.PointIn("joyContainer", 0.75f, 0.5f));
        // Both inputs stay down for several frames, to show that the stick doesn't take over later
        // while the finger rests.
        game.Run(5);
        Assert.Equal(0.5f, pad.Direction.X, 4);

        Touch(game, PointerPhase.Release, game.PointIn("joyContainer", 0.75f, 0.5f));
        game.Run(1);
        // The stick was held all along, so it steers again once the finger is gone, without a new
        // Hold.
        Assert.Equal(-1f, pad.Direction.X, 4);
    }
}
