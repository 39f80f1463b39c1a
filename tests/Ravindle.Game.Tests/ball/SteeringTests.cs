/*
 * Checks how joystick input turns into the ball's velocity and spin, how the input glides to zero
 * after a release, and how a pillar's push overrides the movement for a while. Each test sets up a
 * BallField, steers through touches or the stick and advances the game by whole frames. FramesOf
 * turns a wait in seconds into frames, so the tests can look at the frame just before a change and
 * at the change itself.
 */
using System.Numerics;
using Ravindle.Engine.Input;
using Ravindle.Engine.Timing;

namespace Ravindle.Game.Tests.Ball;

public class SteeringTests
{
    /// <summary>A wait ends on the first frame at or after its time.</summary>
    private static int FramesOf(double seconds) => (int)Math.Ceiling(seconds * GameClock.FramesPerSecond - 1e-9);

    [Fact]
    public void The_ball_rolls_at_speed_times_the_joystick_and_keeps_its_input_when_the_finger_rests_at_the_centre()
    {
        var field = new BallField();
        field.Touch(PointerPhase.Press, 0.75f, 0.5f);
        field.Game.Run(3);
        // The press at 0.75 gives an input of 0.5, and 0.5 * speed 4 = 2.
        Assert.Equal(new Vector2(2f, 0f), field.Body.Velocity);

        field.Touch(PointerPhase.Drag, 0.5f, 0.5f);
        Assert.Equal(Vector3.Zero, field.Pad.Direction);
        field.Game.Run(30);
        // The direction is zero but the finger is still down. Only a release starts the glide, so
        // the last input of 0.5 stays.
        Assert.Equal(0.5f, field.InputX);
        Assert.Equal(new Vector2(2f, 0f), field.Body.Velocity);
    }

    [Fact]
    public void After_a_full_right_release_the_input_steps_down_in_single_precision_and_is_0_after_the_sixth_step()
    {
        var field = new BallField();
        field.DragFull(1f, 0f);
        Assert.Equal(1f, field.InputX);
        field.Lift();

        // The first entry is taken before any further frame and is already 0.8, so the release
        // itself makes the first step.
        var seen = new List<(int Frame, float Value)> { (0, field.InputX) };
        for (var frame = 1; frame <= 70; frame++)
        {
            field.Game.Run(1);
            // Only changes are recorded, so each entry holds the frame of one step.
            if (field.InputX != seen[^1].Value) seen.Add((frame, field.InputX));
        }

        // At 60 frames a second, 0.12 s is 7.2 frames and rounds up to 8. Each wait rounds on its
        // own, so the steps fall on frames 0, 8, 16, 24, 32 and 40, not on 36 for the last; the
        // loop's 70 frames leave room to catch a surplus step.
        var wait = FramesOf(0.12);
        Assert.Equal(new[] { 0, wait, 2 * wait, 3 * wait, 4 * wait, 5 * wait }, seen.Select(s => s.Frame));
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f }, seen.Take(4).Select(s => MathF.Round(s.Value, 5)));
        // 0.2 - 0.2 in single precision is not 0 but a residue of about 3e-8, cleared only by the next step.
        Assert.InRange(seen[4].Value, 1e-8f, 1e-7f);
        Assert.Equal(0f, seen[5].Value);
    }

    [Fact]
    public void After_a_full_up_release_the_vertical_input_is_0_after_one_second()
    {
        var field = new BallField();
        field.DragFull(0f, 1f);
        field.Lift();
        field.Game.Run(FramesOf(1.0) - 1);
        // A frame before the second is up the rounding residue is still there, so the clearing
        // step falls exactly on the last frame.
        Assert.InRange(field.InputY, 1e-8f, 1e-7f);
        field.Game.Run(1);
        Assert.Equal(0f, field.InputY);
    }

    [Fact]
    public void A_negative_input_steps_up_to_zero()
    {
        var field = new BallField();
        field.DragFull(-1f, -1f);
        field.Lift();
        // A diagonal pull is cut to length 1, about -0.71 on each axis, so the input never gets
        // near -1.
        Assert.True(field.InputX > -0.75f && field.InputX < 0f);
        field.Game.Run(FramesOf(1.0));
        Assert.Equal((0f, 0f), (field.InputX, field.InputY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_release_while_the_joystick_is_off_starts_no_glide_and_the_ball_rolls_on_after_it_is_back(bool byStick)
    {
        var field = new BallField();
        var stick = field.Game.World.Input.VirtualStick;
        if (byStick)
        {
            stick.Hold(new Vector2(1f, 0f));
            field.Game.Run(2);
        }
        else field.DragFull(1f, 0f);
        Assert.Equal(1f, field.InputX);

        // As a drop from a ledge takes the controls away.
        field.Pad.Enabled = false;
        // The direction is cleared by hand, while the ball keeps the input it took earlier.
        field.Pad.Direction = Vector3.Zero;
        if (byStick)
        {
            stick.Release();
            field.Game.Run(1);
        }
        else field.Lift();
        // A second is long enough for a glide to reach 0, as the tests above show, so an input
        // still at 1 means that none began.
        field.Game.Run(FramesOf(1.0));
        Assert.Equal(1f, field.InputX);

        field.Pad.Enabled = true;
        // Switching the joystick back on must not start the missed glide late.
        field.Game.Run(FramesOf(1.0));
        Assert.Equal(1f, field.InputX);
        Assert.Equal(new Vector2(4f, 0f), field.Body.Velocity);
    }

    [Theory]
    [InlineData(0.3f, 0.7f, -0.7f)]
    [InlineData(0.4f, 0.8f, -0.8f)]
    [InlineData(-0.5f, 0.2f, 0.5f)]
    [InlineData(0.5f, -0.8f, -0.5f)]
    [InlineData(0.6f, 0f, -0.6f)]
    public void The_ball_spins_clockwise_for_positive_input_on_the_axis_that_leads(float x, float y, float turnsPerRotationSpeed)
    {
        var field = new BallField();
        // Half the input added to the centre gives the touch point: 0.3 becomes 0.65. At (0.3,
        // 0.7) the vertical input drives the spin, -0.7 * 350 = -245 degrees; at (0.5, -0.8) the
        // horizontal one does, though the vertical is larger in size, giving -175.
        field.Touch(PointerPhase.Press, 0.5f + x / 2f, 0.5f + y / 2f);
        var before = field.Ball.Owner.Rotation;
        field.Game.Run(60);
        // One second at 350 degrees per second per unit of input; counter-clockwise is positive in the engine.
        Assert.Equal(turnsPerRotationSpeed * 350f, field.Ball.Owner.Rotation - before, 1);
    }

    [Fact]
    public void Two_pillar_pushes_03_s_apart_end_the_push_with_the_first_and_zero_the_movement_again_with_the_second()
    {
        // In frames from the first push: the second starts at 18, the first ends at 30 and the
        // second at 48. The checks look at frames 29, 30, 32, 47, 48 and 49.
        var field = new BallField();
        field.DragFull(1f, 0f);
        field.Ball.StartSequence(field.Ball.Steering.PushBack());
        field.Game.Run(FramesOf(0.3));
        field.Ball.StartSequence(field.Ball.Steering.PushBack());

        field.Game.Run(FramesOf(0.5) - FramesOf(0.3) - 1);
        Assert.True(field.Ball.Steering.Pushed);
        Assert.Equal(new Vector2(-3f, -3f), field.Body.Velocity);

        field.Game.Run(1);
        // The first push clears the flag at frame 30, although the second has run for only 12 of
        // its 30 frames.
        Assert.False(field.Ball.Steering.Pushed);
        field.Game.Run(2);
        Assert.Equal(new Vector2(4f, 0f), field.Movement);

        field.Game.Run(FramesOf(0.8) - FramesOf(0.5) - 3);
        Assert.Equal(new Vector2(4f, 0f), field.Movement);
        field.Game.Run(1);
        // Frame 48: the second push ends on its own schedule and zeroes the movement for one
        // frame, after which the held input sets it again.
        Assert.Equal(Vector2.Zero, field.Movement);
        field.Game.Run(1);
        Assert.Equal(new Vector2(4f, 0f), field.Movement);
    }

    [Fact]
    public void speedUp_and_speedDown_change_speed_by_2_and_spin_by_100()
    {
        var field = new BallField();
        field.Ball.Steering.SpeedUp();
        Assert.Equal((new Vector2(6f, 6f), 450f), (field.Ball.Steering.Speed, field.Ball.Steering.SpinSpeed));
        field.Ball.Steering.SlowDown();
        field.Ball.Steering.SlowDown();
        // Two steps down from 6 and 450 end below the starting 4 and 350, so slowing down does
        // more than undo an earlier speed-up.
        Assert.Equal((new Vector2(2f, 2f), 250f), (field.Ball.Steering.Speed, field.Ball.Steering.SpinSpeed));
    }
}
