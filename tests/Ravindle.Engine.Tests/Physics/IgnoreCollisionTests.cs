/*
 * Checks that an ignored pair of colliders neither reports contacts nor pushes, and that it counts
 * again once the ignoring is lifted. The tests switch IgnoreCollision while the pair overlaps,
 * while it touches and while a fast ball is beyond a wall, then run steps and compare events and
 * positions.
 */
using System.Numerics;
using Ravindle.Engine.Physics;

namespace Ravindle.Engine.Tests.Physics;

public class IgnoreCollisionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ignored_pair_that_overlaps_counts_again_at_the_first_step_after_unignoring(bool trigger)
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(Vector2.Zero);
        // The block spans x from 0 to 1, so it overlaps the ball from the start.
        var block = world.Box("block", new Vector2(0.5f, 0f), Vector2.One, trigger);
        world.Physics.IgnoreCollision(ball.Get<Collider>()!, block.Get<Collider>()!);
        world.RunSteps(20);
        Assert.Empty(ball.Events());
        Assert.Empty(block.Events());
        // Nothing pushed the ball out either.
        Assert.Equal(Vector2.Zero, ball.Planar());

        // The colliders are passed the other way round than before, so the order within a pair
        // must not matter.
        world.Physics.IgnoreCollision(block.Get<Collider>()!, ball.Get<Collider>()!, ignore: false);
        world.RunSteps(1);

        var verb = trigger ? "enter" : "hit";
        Assert.Equal(new[] { verb + " block" }, ball.Events());
        Assert.Equal(new[] { verb + " ball" }, block.Events());
    }

    [Fact]
    public void Ignoring_a_touching_trigger_pair_reads_as_leaving_it()
    {
        var world = TestWorlds.Create();
        var ball = world.Ball(Vector2.Zero);
        var zone = world.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        world.RunSteps(5);

        world.Physics.IgnoreCollision(ball.Get<Collider>()!, zone.Get<Collider>()!);
        world.RunSteps(5);

        // The exit comes although the two still overlap.
        Assert.Equal(new[] { "enter zone", "exit zone" }, ball.Events());
    }

    [Theory]
    [InlineData("box")]
    [InlineData("edge")]
    public void A_fast_ball_passes_through_an_ignored_wall_and_is_stopped_by_it_once_it_counts_again(string kind)
    {
        var world = TestWorlds.Create();
        var wall = TunnellingTests.Wall(world, kind, x: 2f);
        var ball = world.Ball(Vector2.Zero, radius: 0.22f);
        var steering = ball.Add(new Steering { Velocity = new Vector2(12f, 0f) });
        world.Physics.IgnoreCollision(ball.Get<Collider>()!, wall.Get<Collider>()!);

        // Half a second at speed 12 is about 6 units, well past the wall at x = 2.
        world.RunSteps(25);
        Assert.True(ball.Position.X > 4f);
        Assert.Empty(ball.Events());

        world.Physics.IgnoreCollision(ball.Get<Collider>()!, wall.Get<Collider>()!, ignore: false);
        ((Steering)steering).Velocity = new Vector2(-12f, 0f);
        // A full second back would carry the ball about 12 units, far beyond the wall, if nothing
        // stopped it.
        world.RunSteps(50);
        Assert.InRange(ball.Position.X, 2f, 2.5f);
        Assert.Equal(new[] { "hit wall" }, ball.Events());
    }
}
