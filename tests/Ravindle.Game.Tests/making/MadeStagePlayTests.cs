/*
 * Plays made stages in a headless game and checks what is left behind when they end. Asked stores
 * some records, loads the scene that asks and starts the stage from there; Steer then holds the
 * virtual stick to roll the ball to the finish. The tests leave the stage by a finish, by running
 * out of time or through the pause panel, and one plays it again first. After each the asking
 * scene must be active, with the run waiting in TakeResult until it is collected.
 */
using System.Numerics;
using Ravindle.Engine.Input;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Playing;
using Ravindle.Game.Making.Proving;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Tests.Making;

public class MadeStagePlayTests
{
    private const string Asker = "quiet";

    /// <summary>The game on the scene that asks, a record of each kind a stage's run would touch already stored.</summary>
    private static (GameTestContext Game, MadeStagePlay Play) Asked(MadeStage stage, Vector2? from = null, string? runsFolder = null)
    {
        var game = new GameTestContext(runsFolder: runsFolder);
        game.World.Prefs.SetInt("PlayLevel", 4);
        game.World.Prefs.SetString("level", "level0-5");
        game.Load(Asker);
        var play = MadeStagePlay.In(game.World);
        play.Play(stage, from);
        // The stage loads at the end of this frame and starts in the next.
        game.Run(2);
        return (game, play);
    }

    /// <summary>
    /// The stick is let go at the end, so frames run afterwards are not steered.
    /// </summary>
    private static void Steer(GameTestContext game, Vector2 towards, int frames)
    {
        game.World.Input.VirtualStick.Hold(towards);
        game.Run(frames);
        game.World.Input.VirtualStick.Release();
    }

    [Fact]
    public void A_finished_made_stage_counts_against_its_own_stars_keeps_no_record_and_hands_its_run_back_to_the_scene_that_asked()
    {
        var stage = MadeStages.Straight();
        var runs = Directory.CreateTempSubdirectory("ravindle-runs-").FullName;
        var (game, play) = Asked(stage, runsFolder: runs);
        // Taken before the finish and compared after the return, so a record written by finishing
        // or leaving would show as a difference.
        var records = game.World.Prefs.Snapshot();
        MadeRun? heard = null;
        // Attached before the ball moves, because the event comes when the run ends.
        play.Ended += run => heard = run;

        Assert.Equal(MadeStagePlay.SceneName, game.World.ActiveSceneName);
        Assert.Equal(("Straight on", "by Ann"), (game.Runner.LabelText("result"), game.Runner.LabelText("stage name")));
        Assert.Contains("30", game.Runner.LabelText("target"));
        Assert.Equal(["Back", "Back"], new[] { "result stages label", "time over stages label" }.Select(game.Runner.LabelText));
        Steer(game, Vector2.UnitX, 200);
        Assert.Equal(StagePhase.Finished, game.State.Stage.Phase);
        // The finished stage stays up for a while before the asking scene returns; these frames
        // cover that wait.
        game.Run(400);

        Assert.Equal(Asker, game.World.ActiveSceneName);
        Assert.Equal(records, game.World.Prefs.Snapshot());
        Assert.Empty(game.Analytics.Events);
        Assert.Empty(((RecordedGameServices)game.GameServices).Calls);
        Assert.Empty(Directory.EnumerateFileSystemEntries(runs));
        // The made stage's scene exists only for the play, so its name must be gone once the
        // asking scene is back.
        Assert.False(game.World.Scenes.Exists(MadeStagePlay.SceneName));
        var run = play.TakeResult();
        // The event and TakeResult hand over the very same run, and taking it empties the slot:
        // the second call below gives null.
        Assert.Same(heard, run);
        Assert.True(run is { Finished: true, FromStart: true });
        Assert.Null(play.TakeResult());
        Assert.True(Proof.Binds(stage, Proof.Of(run!)));
    }

    /// <summary>Every way out of a made stage but playing it again goes back to the scene that asked, the run unfinished.</summary>
    [Theory]
    [InlineData("time over, then Stages")]
    [InlineData("time over, then the back key")]
    [InlineData("the pause panel's main menu")]
    [InlineData("the pause panel's stages")]
    public void Every_way_out_goes_back_to_the_scene_that_asked(string way)
    {
        var (game, play) = Asked(MadeStages.Straight(countdown: 5));
        if (way.StartsWith("time over"))
        {
            // Six seconds at sixty frames each, one second more than the countdown of five.
            game.Run(6 * 60);
            Assert.Equal(StagePhase.TimeOver, game.State.Stage.Phase);
            if (way.EndsWith("Stages")) game.Click("time over stages");
            else game.Press(Key.Escape);
        }
        else
        {
            // Escape opens the pause panel during play, and only then are its buttons there to
            // click.
            game.Press(Key.Escape);
            game.Click(way.EndsWith("menu") ? "main menu" : "stages");
        }
        game.Run(2);

        Assert.Equal(Asker, game.World.ActiveSceneName);
        Assert.True(play.TakeResult() is { Finished: false });
    }

    [Fact]
    public void Played_from_a_point_the_ball_starts_there_and_again_from_its_panel_the_way_back_stays()
    {
        var (game, play) = Asked(MadeStages.Straight(), from: new Vector2(4, 0));
        Assert.Equal(4f, game.Object("red ball").Position.X);
        // Thirty frames are enough from x = 4, where the test from the start steers for 200.
        Steer(game, Vector2.UnitX, 30);
        Assert.Equal(StagePhase.Finished, game.State.Stage.Phase);

        game.Click("retry");
        game.Run(2);
        Assert.Equal(MadeStagePlay.SceneName, game.World.ActiveSceneName);
        Assert.True(game.State.Stage.IsPlaying);
        // The first play's run can still be collected after the retry has begun; starting again
        // does not wipe it.
        var run = play.TakeResult();
        Assert.True(run is { Finished: true, FromStart: false });
        // A run begun part-way along does not show that the stage can be finished from its start,
        // so it yields no proof.
        Assert.Null(Proof.Of(run!));

        // Leaving only now, after the retry, shows that playing again did not lose the scene to go
        // back to.
        game.Press(Key.Escape);
        game.Click("main menu");
        game.Run(2);
        Assert.Equal(Asker, game.World.ActiveSceneName);
    }
}
