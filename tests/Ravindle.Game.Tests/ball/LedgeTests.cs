/*
 * Checks an edge that the ball can drop through from above but not pass from below. Two tests play
 * the same input track and stop it at different frames, one after the fall and one after the push
 * back up. The third places the ball under the edge by hand, so that no drop has happened before
 * it pushes up.
 */
using Ravindle.Engine.Headless;
using Ravindle.Engine.Physics;
using Ravindle.Game.Ball;

namespace Ravindle.Game.Tests.Ball;

public class LedgeTests
{
    /// <summary>
    /// 1.1 * 0.22 = 0.242. With the edge at height 0, a ball pressed against it from below has its
    /// centre near -0.242.
    /// </summary>
    private const float BallRadius = 1.1f * 0.22f;

    // The ball starts two units above the edge: down for a second, then up for a second and a half.
    private const string DownAndBack = """
        { "scene": "ledge-drop",
          "steps": [ { "frames": 2 }, { "frames": 60, "stick": [0, -1] }, { "frames": 90, "stick": [0, 1] } ] }
        """;

    /// <summary>
    /// The frame count includes the two idle frames: 62 ends with the downward push, 152 (2 + 60 +
    /// 90) with the upward one.
    /// </summary>
    private static GameTestContext Play(int frames)
    {
        var game = new GameTestContext();
        game.Runner.Play(InputTrack.Parse(DownAndBack, "down and back"), frames);
        return game;
    }

    [Fact]
    public void The_dropping_ball_goes_through_the_edge_and_lands_below_it_with_its_controls_back()
    {
        var game = Play(62);
        var ball = game.Get<PlayerBall>("red ball");

        Assert.InRange(ball.Owner.Position.Y, -3f, -1f);
        Assert.Equal((true, 0f, true), (ball.Mishaps.Grounded, game.Get<Rigidbody>("red ball").GravityScale, game.Get<Joystick>("joyContainer").Enabled));
        Assert.Equal(new[] { "falling", "landing" }, game.Audio.Played.Where(p => p.Source == "red ball").Select(p => p.Clip));
        // The ball still remembers the edge after it has landed below.
        Assert.Equal("ledge edge", ball.LedgeEdge?.Name);
    }

    [Fact]
    public void After_the_landing_the_edge_is_solid_again()
    {
        var game = Play(152);
        Assert.InRange(game.Object("red ball").Position.Y, -BallRadius - 0.03f, -BallRadius + 0.01f);
    }

    [Fact]
    public void A_ball_that_never_dropped_finds_the_edge_solid_from_below()
    {
        var game = new GameTestContext();
        game.Load("ledge-drop");
        game.Run(1);
        // Moved only after the first frame, once the scene has started.
        game.Object("red ball").Position = new System.Numerics.Vector3(0f, -2f, 0f);
        game.World.Input.VirtualStick.Hold(new System.Numerics.Vector2(0f, 1f));
        game.Run(90);

        Assert.InRange(game.Object("red ball").Position.Y, -BallRadius - 0.03f, -BallRadius + 0.01f);
        Assert.True(game.Get<PlayerBall>("red ball").Mishaps.Grounded);
    }
}
