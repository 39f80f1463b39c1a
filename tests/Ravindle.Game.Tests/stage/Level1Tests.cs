using Ravindle.Engine.Headless;

namespace Ravindle.Game.Tests.stage;

[Collection("game context")]
public class Level1Tests
{
    // The ball starts at (-10, -6); the first wooden wall's west face stands at x = -6.
    private const string RightIntoTheWall = """
        { "scene": "level1-1", "records": { "PlayLevel": 8 },
          "steps": [ { "frames": 30 }, { "frames": 240, "stick": [1, 0] }, { "frames": 60 } ] }
        """;

    private const float BallRadius = 1.1f * 0.22f;

    [Fact]
    public void The_stick_rolls_the_ball_across_the_garden_until_the_wall_stops_it()
    {
        var game = new GameTestContext();
        game.Runner.Play(InputTrack.Parse(RightIntoTheWall, "right into the wall"));

        var ball = game.Object("red ball").Position;
        Assert.InRange(ball.X, -6f - BallRadius - 0.02f, -6f - BallRadius + 0.01f);
        Assert.InRange(ball.Y, -6.05f, -5.95f);
        Assert.Equal("level 9", game.Runner.LabelText("result"));
        Assert.Equal("55", game.Runner.LabelText("timer"));
    }

    [Fact]
    public void The_shipped_replay_rolls_the_ball_round_both_walls_into_the_finish()
    {
        var game = new GameTestContext();
        var finish = game.World.Resources.FindFile("replays", "level1-1")!;
        game.Runner.Play(InputTrack.Load(finish));

        var ball = game.Object("red ball").Position;
        var goal = game.Object("finish").Position;
        Assert.InRange(ball.X, goal.X - 0.8f, goal.X + 0.8f);
        Assert.InRange(ball.Y, goal.Y - 0.8f, goal.Y + 0.8f);
    }

    [Fact]
    public void The_same_track_gives_the_same_stage_bit_for_bit()
    {
        string Run()
        {
            var game = new GameTestContext();
            game.Runner.Play(InputTrack.Parse(RightIntoTheWall, "right into the wall"));
            return StateHash.Of(game.World);
        }

        Assert.Equal(Run(), Run());
    }
}
