/*
 * Checks the timed respawn that follows a death. Die sets the state after a death by hand and
 * starts the wait with RestartRespawn, and the tests then run frames to reach the moment they care
 * about. One looks at the last frame before the respawn and at the respawn itself; the other
 * finishes the stage during the wait and expects the state after death to stay.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Ball;

namespace Ravindle.Game.Tests.Ball;

public class RespawnTests
{
    /// <summary>
    /// 2.5 seconds at 60 frames a second.
    /// </summary>
    private const int RespawnFrames = 150;

    /// <summary>What a death leaves behind: shrunk, falling, no collider, the sad face underneath, creatures harmless, no controls.</summary>
    private static void Die(BallField field)
    {
        var ball = field.Ball.Owner;
        // The values set here differ from those expected after the respawn, so each assertion can
        // tell a restored value from an untouched one.
        ball.Position = new Vector3(7f, -3f, 0f);
        ball.LocalScale = new Vector3(0.05f, 0.05f, 1f);
        field.Body.GravityScale = 20f;
        ball.Get<CircleCollider>()!.Enabled = false;
        ball.Get<Sprite>()!.Picture = field.Game.World.Resources.Sprite("ball-red-sad");
        ball.Get<Sprite>()!.SortingOrder = 1;
        field.Game.World.FindWithTag("black")!.Get<CircleCollider>()!.Enabled = false;
        field.Pad.Enabled = false;
        field.Ball.Mishaps.RestartRespawn();
    }

    [Fact]
    public void The_respawn_puts_everything_a_death_changed_back_after_25_s()
    {
        var field = new BallField();
        Die(field);
        // One frame short of the wait the controls must still be off; together with the next frame
        // this pins the respawn to frame 150.
        field.Game.Run(RespawnFrames - 1);
        Assert.False(field.Pad.Enabled);

        field.Game.Run(1);
        var ball = field.Ball.Owner;
        Assert.Equal(new Vector3(1f, 2f, 0f), ball.Position);
        Assert.Equal(new Vector3(0.22f, 0.22f, 0f), ball.LocalScale);
        Assert.Equal(0f, field.Body.GravityScale);
        Assert.True(ball.Get<CircleCollider>()!.Enabled);
        Assert.Equal("ball-red-happy", ball.Get<Sprite>()!.Picture?.Name);
        Assert.Equal(50, ball.Get<Sprite>()!.SortingOrder);
        Assert.True(field.Game.World.FindWithTag("black")!.Get<CircleCollider>()!.Enabled);
        Assert.True(field.Pad.Enabled);

        // The animation state is read a frame later than the rest, which is already in place on
        // the respawn frame.
        field.Game.Run(1);
        Assert.Equal("iddle", ball.Get<Animator>()!.CurrentStateName);
    }

    [Fact]
    public void A_respawn_that_finds_the_stage_over_changes_nothing()
    {
        var field = new BallField();
        Die(field);
        // The stage ends 60 frames into the wait. The 150 that follow carry the run to frame 210,
        // well past the time the respawn was due.
        field.Game.Run(60);
        field.Run.Finish();
        field.Game.Run(RespawnFrames);

        Assert.Equal(new Vector3(0.05f, 0.05f, 1f), field.Ball.Owner.LocalScale);
        Assert.False(field.Ball.Owner.Get<CircleCollider>()!.Enabled);
        Assert.Equal(1, field.Ball.Owner.Get<Sprite>()!.SortingOrder);
        Assert.False(field.Game.World.FindWithTag("black")!.Get<CircleCollider>()!.Enabled);
        Assert.False(field.Pad.Enabled);
    }
}
