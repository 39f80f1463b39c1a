using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Flow;
using Ravindle.Game.Runs;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Tests.Flow;

/// <summary>
/// However a finished stage is left while its result still counts, what it scored stays: the best, the next stage
/// unlocked and the run kept, as if the count had run to its end.
/// </summary>
public sealed class LeavingFinishedStageTests : IDisposable
{
    private const string Scene = "level0-1";
    private readonly string folder = Directory.CreateTempSubdirectory("ravindle-leave-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The stage played by its shipped replay up to the finish, the replay's last input still held.</summary>
    private GameTestContext AtFinish(Action<GameTestContext>? eachFrame = null)
    {
        var game = new GameTestContext(runsFolder: folder);
        var playback = new TrackPlayback(game.World, InputTrack.Load(game.World.Resources.FindFile("replays", Scene)!));
        playback.Start();
        while (game.State.Stage.IsPlaying && playback.Feed())
        {
            eachFrame?.Invoke(game);
            game.World.RunFrame();
        }
        Assert.Equal(StagePhase.Finished, game.State.Stage.Phase);
        return game;
    }

    public static TheoryData<string, string, int> WaysOut => new()
    {
        { "escape", "Main menu", 1 },
        { "menu", "Main menu", 1 },
        { "retry", Scene, 0 },
        { "stages", "levels", 1 },
        { "quit", Scene, 1 },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_while_the_result_counts_keeps_the_best_the_unlock_and_the_run(string way, string lands, int playLevel)
    {
        var game = AtFinish();
        game.World.Input.VirtualStick.Release();
        game.Run(10);
        Assert.Equal(Scene, game.World.ActiveSceneName);
        var points = game.State.Stage.ScoredSeconds + 5 * game.State.Stage.Coins;

        switch (way)
        {
            case "escape": game.Press(Key.Escape); break;
            case "menu": game.Click("back"); break;
            case "retry": game.Click("retry"); break;
            case "stages": game.Click("result stages"); break;
            case "quit": game.World.Quit(); break;
        }
        game.Run(1);

        Assert.Equal(lands, game.World.ActiveSceneName);
        var prefs = game.World.Prefs;
        Assert.Equal(points, prefs.GetInt("score_level_0", 0));
        Assert.Equal(1, prefs.GetInt("currentlevel", 0));
        Assert.Equal(playLevel, prefs.GetInt("PlayLevel", -1));
        Assert.Single(game.Log.Lines, line => line == "nouveau score de score_level_0 = " + points);
        Assert.NotNull(new BestRuns(folder, game.World.Log).Best(Scene, StageHash.Of(game.World.Resources, Scene)));
    }

    [Fact]
    public void Leaving_at_time_over_keeps_nothing()
    {
        var game = new GameTestContext(runsFolder: folder);
        game.World.Prefs.SetInt("PlayLevel", 0);
        game.Load(Scene);
        game.Get<Countdown>("timer").Seconds = 2;
        game.Run(200);
        Assert.Equal(StagePhase.TimeOver, game.State.Stage.Phase);

        game.Press(Key.Escape);
        game.Run(1);
        Assert.Equal("Main menu", game.World.ActiveSceneName);
        Assert.False(game.World.Prefs.HasKey("score_level_0"));
        Assert.Equal(0, game.World.Prefs.GetInt("currentlevel", 0));
        Assert.Null(new BestRuns(folder, game.World.Log).Best(Scene, StageHash.Of(game.World.Resources, Scene)));
    }

    /// <summary>The arrow that steered into the finish is still held while the panel comes up: its repeat walks
    /// nothing, so Retry keeps the focus, and Enter once the arrow is let go plays the stage again (the first key shows
    /// the ring, as on every screen).</summary>
    [Fact]
    public void An_arrow_held_through_the_finish_leaves_the_focus_on_retry()
    {
        var game = AtFinish(each => each.World.Input.SetKey(Key.Right, true));
        game.Run(60);
        var retry = game.Get<Button>("retry");
        Assert.Equal(Scene, game.World.ActiveSceneName);
        Assert.Same(retry, game.World.Ui.Focus.Focused);

        game.World.Input.SetKey(Key.Right, false);
        game.World.Input.VirtualStick.Release();
        game.Press(Key.Enter);
        Assert.Same(retry, game.World.Ui.Focus.Focused);
        game.Press(Key.Enter);

        Assert.Equal(Scene, game.World.ActiveSceneName);
        Assert.True(game.State.Stage.IsPlaying);
        Assert.Equal(0, game.World.Prefs.GetInt("PlayLevel", -1));
        Assert.True(game.World.Prefs.GetInt("score_level_0", 0) > 0);
    }
}
