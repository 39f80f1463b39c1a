/*
 * Plays the stage level1-1 headless and checks where the ball ends up, what the labels show and
 * which records are left. Each test builds its own GameTestContext, so no records or scene pass
 * between them. Most hand a whole input track to the Runner and look only at the end state; the
 * hole test feeds its track one frame at a time, because it needs the animator states in between.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Headless;
using Ravindle.Game.Ball;
using Ravindle.Game.Flow;

namespace Ravindle.Game.Tests.Stage;

public class Level1Tests
{
    // The ball starts at (-10, -6); the first wooden wall's west face stands at x = -6.
    private const string RightIntoTheWall = """
        { "scene": "level1-1", "records": { "PlayLevel": 8 },
          "steps": [ { "frames": 30 }, { "frames": 240, "stick": [1, 0] }, { "frames": 60 } ] }
        """;

    /// <summary>
    /// Works out to 0.242, so a ball resting against the wall face at x = -6 has its centre near
    /// -6.242.
    /// </summary>
    private const float BallRadius = 1.1f * 0.22f;

    [Fact]
    public void The_stick_rolls_the_ball_across_the_garden_until_the_wall_stops_it()
    {
        var game = new GameTestContext();
        game.Runner.Play(InputTrack.Parse(RightIntoTheWall, "right into the wall"));

        var ball = game.Object("red ball").Position;
        // The window runs from -6.262 to -6.232: a ball that sinks more than 0.01 into the wall
        // fails, as does one that stops over 0.02 short of it.
        Assert.InRange(ball.X, -6f - BallRadius - 0.02f, -6f - BallRadius + 0.01f);
        Assert.InRange(ball.Y, -6.05f, -5.95f);
        Assert.Equal("level 9", game.Runner.LabelText("result"));
        Assert.Equal("35", game.Runner.LabelText("timer"));
    }

    [Fact]
    public void The_shipped_replay_takes_everything_on_the_way_finishes_perfect_and_the_tally_runs_on_to_the_next_stage()
    {
        var game = new GameTestContext();
        var replay = game.World.Resources.FindFile("replays", "level1-1")!;
        game.Runner.Play(InputTrack.Load(replay));

        var ball = game.Get<PlayerBall>("red ball");
        var goal = game.Object("finish").Position;
        Assert.InRange(ball.Owner.Position.X, goal.X - 0.8f, goal.X + 0.8f);
        Assert.InRange(ball.Owner.Position.Y, goal.Y - 0.8f, goal.Y + 0.8f);
        Assert.Equal((19, 3, "3/3"), (game.State.Stage.Coins, game.State.Stage.Rescues, game.Runner.LabelText("balls saved")));
        Assert.False(game.Object("door gate").ActiveSelf);
        // The finish only starts the tally, so the stored best is awaited, for at most 600 frames.
        // The records below can be read only after this.
        Assert.True(game.Runner.RunUntil(w => w.Prefs.GetInt("score_level_8", 0) > 0, 60 * 10));
        Assert.Equal("New Record!", game.Runner.LabelText("result"));

        var records = game.World.Prefs;
        Assert.Equal("true", records.GetString("KEY_STAGE_PERFECT_8", "false"));
        // The clock's 8 s are in the seconds scored.
        Assert.InRange(game.State.Stage.ScoredSeconds, 25, 32);
        // Each coin is worth 5 points, so 19 coins add 95; with 25 to 32 seconds scored, the best
        // lies between 120 and 127.
        Assert.Equal(game.State.Stage.ScoredSeconds + 5 * 19, records.GetInt("score_level_8", 0));
        Assert.True(game.Runner.RunUntil(w => w.ActiveSceneName == "level1-2", 60 * 5));
        // Stage numbers count from 0: this stage is 8, so moving on leaves 9 in both records.
        Assert.Equal((9, 9), (records.GetInt("PlayLevel", 0), records.GetInt("currentlevel", 0)));
        Assert.Contains("load nextlevel = level1-2", game.Log.Lines);
    }

    [Fact]
    public void Rolling_into_the_west_hole_scares_the_ball_kills_it_and_brings_it_back_to_the_start()
    {
        const string intoTheHole = """
            { "scene": "level1-1", "records": { "PlayLevel": 8 },
              "steps": [ { "frames": 30 }, { "frames": 60, "stick": [0, 1] }, { "frames": 50, "stick": [1, 0.25] }, { "frames": 200 } ] }
            """;
        var game = new GameTestContext();
        var playback = new TrackPlayback(game.World, InputTrack.Parse(intoTheHole, "into the hole"));
        playback.Start();
        var states = new List<string>();
        while (playback.Feed())
        {
            game.Run(1);
            var state = game.Get<Animator>("red ball").CurrentStateName;
            // A state is added only when it differs from the last one, so the list holds changes,
            // not frames. The second "iddle" therefore proves that the ball left that state and
            // came back to it.
            if (states.Count == 0 || states[^1] != state) states.Add(state);
        }

        Assert.Equal(new[] { "iddle", "danger", "fall", "iddle" }, states);
        Assert.True(game.State.Stage.BallDied);
        Assert.Equal(new Vector3(-10f, -6f, 0f), game.Object("red ball").Position);
    }

    [Fact]
    public void The_same_track_gives_the_same_stage_bit_for_bit()
    {
        // Builds a fresh game on each call, so the two hashes can agree only if the simulation
        // itself repeats exactly.
        string Run()
        {
            var game = new GameTestContext();
            game.Runner.Play(InputTrack.Parse(RightIntoTheWall, "right into the wall"));
            return StateHash.Of(game.World);
        }

        Assert.Equal(Run(), Run());
    }
}
