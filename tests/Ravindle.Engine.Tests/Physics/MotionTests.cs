/*
 * Checks how bodies move under gravity and velocity, and how they follow changes made to the
 * transform, the kind or the enabled switch. Most expected positions are start plus velocity times
 * time, where 50 fixed steps make one second. The tests change a component or transform, run steps
 * and read the object's world placement.
 */
using System.Numerics;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

public class MotionTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_pulls_a_dynamic_body_by_its_scale_set_at_run_time(float scale)
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(new Vector2(0f, 100f));
        // Run counts frames, of which 60 make a second here, unlike RunSteps, which counts fixed
        // steps. No gravity scale is set yet, so the ball must stay still.
        world.Run(6);
        Assert.Equal(Vector2.Zero, ball.Get<Rigidbody>()!.Velocity);

        ball.Get<Rigidbody>()!.GravityScale = scale;
        world.Run(60);

        // One second of fixed steps: v = g t exactly; y lies between the continuous g t²/2 and one step more.
        var body = ball.Get<Rigidbody>()!;
        Assert.Equal(-9.81f * scale, body.Velocity.Y, 0.01f * (1 + scale));
        Assert.Equal(0f, body.Velocity.X);
        var fallen = 100f - ball.Position.Y;
        // Fifty steps, each moving by the newly raised speed, fall 51/50 of the continuous
        // distance, hence a bound of 1.03. The tiny addend leaves room for rounding at scale 0,
        // where both bounds would be 0.
        Assert.InRange(fallen, 0.5f * 9.81f * scale * 0.999f, 0.5f * 9.81f * scale * 1.03f + 1e-6f);
    }

    [Fact]
    public void A_velocity_set_before_the_body_exists_moves_the_object_and_keeps_its_depth_and_rotation()
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(new Vector2(1f, 1f));
        ball.LocalPosition = new Vector3(1f, 1f, 5f);
        ball.LocalRotation = 30f;
        ball.Get<Rigidbody>()!.Velocity = new Vector2(3f, -2f);
        // Read back before any step has run, so the component itself must keep the value until
        // then.
        Assert.Equal(new Vector2(3f, -2f), ball.Get<Rigidbody>()!.Velocity);

        world.RunSteps(50);

        Assert.Equal(4f, ball.Position.X, 0.01f);
        Assert.Equal(-1f, ball.Position.Y, 0.01f);
        Assert.Equal(5f, ball.Position.Z);
        Assert.Equal(30f, ball.Rotation);
    }

    [Fact]
    public void A_body_the_game_moves_through_its_transform_goes_on_from_there()
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(Vector2.Zero);
        ball.Get<Rigidbody>()!.Velocity = new Vector2(1f, 0f);
        // These steps come first so that a body already exists and is moving when the transform is
        // changed.
        world.RunSteps(5);

        ball.LocalPosition = new Vector3(-10f, 3f, 0f);
        world.RunSteps(50);

        Assert.Equal(-9f, ball.Position.X, 0.02f);
        Assert.Equal(3f, ball.Position.Y, 0.001f);
    }

    [Fact]
    public void A_dynamic_child_moves_in_world_units_whatever_its_parent_placement()
    {
        var world = TestWorlds.Create();
        var parent = world.Create("parent");
        parent.LocalPosition = new Vector3(5f, 5f, 0f);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var ball = world.Ball(Vector2.Zero);
        ball.SetParent(parent, keepWorldPlacement: false);
        ball.Get<Rigidbody>()!.Velocity = new Vector2(1f, 0f);

        world.RunSteps(50);

        // The ball starts at the parent's place (5, 5) and moves 1 along the world's x. Taken in
        // the parent's space, the same velocity would have ended at (5, 7).
        Assert.Equal(6f, ball.Position.X, 0.02f);
        Assert.Equal(5f, ball.Position.Y, 0.02f);
    }

    [Fact]
    public void Kind_and_switch_changed_at_run_time_take_effect_at_the_next_step()
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(Vector2.Zero);
        var body = ball.Get<Rigidbody>()!;
        body.GravityScale = 1f;
        body.Kind = BodyKind.Kinematic;
        world.RunSteps(10);
        // A kinematic body ignores gravity even with its scale at 1.
        Assert.Equal(0f, ball.Position.Y);

        body.Kind = BodyKind.Dynamic;
        world.RunSteps(10);
        var fallen = ball.Position.Y;
        Assert.True(fallen < -0.1f);

        body.Enabled = false;
        world.RunSteps(10);
        // Exact equality, as a disabled body must not move at all.
        Assert.Equal(fallen, ball.Position.Y);

        body.Enabled = true;
        world.RunSteps(10);
        // Ten steps from rest already fall about 0.2, so this holds whether or not the earlier
        // speed was kept.
        Assert.True(ball.Position.Y < fallen - 0.1f);
    }
}
