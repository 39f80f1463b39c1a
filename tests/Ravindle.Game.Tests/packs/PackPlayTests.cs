using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Making.Playing;
using Ravindle.Game.Making.Proving;
using Ravindle.Game.Packs;
using Ravindle.Game.Runs;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Tests.Packs;

/// <summary>
/// A pack's stages played from the stage select, headless: their records and kept runs apart from the catalogue's
/// and from any other pack's, the tally's way on to the pack's next stage and, after its last, back to the select, as
/// every other way out goes.
/// </summary>
public sealed class PackPlayTests : IDisposable
{
    private const string PackJson = """{"name": "Ann's two"}""";
    private readonly PackData data = new();

    public void Dispose() => data.Dispose();

    /// <summary>The game at the stage select, a record of every kind the catalogue keeps already stored. No first-time
    /// hints: a hint seen is the player's wherever it is seen.</summary>
    private GameTestContext AtSelect()
    {
        var game = data.Game(new Dictionary<string, object> { ["show_hints"] = false });
        var prefs = game.World.Prefs;
        prefs.SetInt("currentlevel", 5);
        prefs.SetInt("score_level_0", 40);
        prefs.SetInt("PlayLevel", 4);
        prefs.SetString("level", "level0-5");
        prefs.SetInt("KEY_COIN_COLLECT", 3);
        prefs.SetInt("KEY_HERO_SAVER", 1);
        prefs.SetString("KEY_STAGE_PERFECT_0", "true");
        prefs.SetInt("best score", 40);
        game.Load("levels");
        game.Run(1);
        return game;
    }

    private static void Open(GameTestContext game, string entry)
    {
        game.Click(entry);
        game.Run(2);
    }

    /// <summary>Right along to the finish, the ball stopped on it.</summary>
    private static void Finish(GameTestContext game)
    {
        game.World.Input.VirtualStick.Hold(Vector2.UnitX);
        game.Run(200);
        game.World.Input.VirtualStick.Release();
        Assert.Equal(StagePhase.Finished, game.State.Stage.Phase);
    }

    /// <summary>Runs until the tally leaves the stage: into another scene, or the pack's next stage.</summary>
    private static void AwaitTally(GameTestContext game)
    {
        var run = game.State.Stage;
        Assert.True(game.Runner.RunUntil(world => world.Game().Stage != run, 60 * 30), "the tally never moved on");
        game.Run(1);
    }

    private static Dictionary<string, object> CatalogueRecords(GameTestContext game) =>
        game.World.Prefs.Snapshot().Where(record => !record.Key.StartsWith("pack_", StringComparison.Ordinal)).ToDictionary();

    private static Dictionary<string, object> PackRecords(GameTestContext game) =>
        game.World.Prefs.Snapshot().Where(record => record.Key.StartsWith("pack_", StringComparison.Ordinal)).ToDictionary();

    [Fact]
    public void A_pack_stage_keeps_its_best_and_run_apart_goes_on_to_the_next_and_after_the_last_back_to_the_select()
    {
        data.Pack("ann", PackJson, ("one.json", PackData.Named("One")), ("two.json", PackData.Named("Two", world: 2)));
        var game = AtSelect();
        var catalogue = CatalogueRecords(game);

        Open(game, "packs/ann/1");
        Assert.Equal((MadeStagePlay.SceneName, "One"), (game.World.ActiveSceneName, game.Runner.LabelText("result")));
        // Its way back is the stage select's, so the panels' buttons keep saying so.
        Assert.Equal(["Stages", "Stages"], new[] { "result stages label", "time over stages label" }.Select(game.Runner.LabelText));
        Finish(game);
        AwaitTally(game);

        Assert.Equal((MadeStagePlay.SceneName, "Two"), (game.World.ActiveSceneName, game.Runner.LabelText("result")));
        // The run handed back is the first stage's, though the second is held by now.
        Assert.True(MadeStagePlay.In(game.World).TakeResult() is { Finished: true, Stage.Name: "One" });
        var best = Assert.Single(PackRecords(game));
        Assert.Equal("pack_best:packs/ann/one.json", best.Key);
        Assert.True((int)best.Value > 20, $"{best.Value} points");
        Assert.Equal(catalogue, CatalogueRecords(game));
        Assert.Empty(game.Analytics.Events);
        Assert.Empty(((RecordedGameServices)game.GameServices).Calls);
        Assert.Equal(["packs"], Directory.EnumerateFileSystemEntries(data.Runs).Select(Path.GetFileName));
        var kept = new BestRuns(Path.Combine(data.Runs, "packs", "ann"), game.World.Log)
            .Best(MadeStagePlay.SceneName, StageFingerprint.Of(PackData.Named("One")), name: "one");
        Assert.True(kept is { Finish: > 0 }, "no finished run kept of the stage");

        Finish(game);
        AwaitTally(game);
        Assert.Equal("levels", game.World.ActiveSceneName);
        Assert.Equal(["pack_best:packs/ann/one.json", "pack_best:packs/ann/two.json"], PackRecords(game).Keys.Order(StringComparer.Ordinal));
        Assert.Equal(catalogue, CatalogueRecords(game));
        // Back at the select, the list comes to the stage last played, the list's last here, as far as it scrolls.
        var before = game.PointIn("packs/ann/2", 0.5f, 0.5f).X;
        game.Run(20);
        var (left, right) = (game.PointIn("packs/ann/2", 0, 0.5f).X, game.PointIn("packs/ann/2", 1, 0.5f).X);
        Assert.True(before > 1280 && left >= game.PointIn("scroll", 0, 0.5f).X && right <= game.PointIn("scroll", 1, 0.5f).X,
            $"the entry runs from {left} to {right}, from {before} before");
    }

    /// <summary>While the stage runs the back key pauses it; once it is over by time or finished, it leaves to the
    /// stage select, and so does the pause panel's way to the menu. A finish keeps its best on the way.</summary>
    [Theory]
    [InlineData("time over, then the back key")]
    [InlineData("the finish, then the back key")]
    [InlineData("the pause panel's main menu")]
    public void Every_way_out_of_a_pack_stage_leaves_to_the_stage_select(string way)
    {
        data.Pack("ann", PackJson, ("one.json", PackData.Named("One") with { Countdown = 5 }), ("two.json", PackData.Named("Two")));
        var game = AtSelect();
        Open(game, "packs/ann/1");
        if (way.StartsWith("time over"))
        {
            game.Run(6 * 60);
            Assert.Equal(StagePhase.TimeOver, game.State.Stage.Phase);
            game.Press(Key.Escape);
        }
        else if (way.StartsWith("the finish"))
        {
            Finish(game);
            game.Press(Key.Escape);
        }
        else
        {
            game.Press(Key.Escape);
            game.Click("main menu");
        }
        game.Run(2);

        Assert.Equal("levels", game.World.ActiveSceneName);
        Assert.Equal(way.StartsWith("the finish"), game.World.Prefs.HasKey("pack_best:packs/ann/one.json"));
    }

    [Fact]
    public void A_pack_stage_opens_once_the_one_before_is_finished_and_a_tap_before_says_which_one_opens_it()
    {
        data.Pack("ann", PackJson, ("one.json", PackData.Named("One")), ("two.json", PackData.Named("Two")));
        var game = AtSelect();

        Open(game, "packs/ann/2");
        Assert.Equal("levels", game.World.ActiveSceneName);
        Assert.Equal("locked", Assert.Single(game.Audio.Played).Clip);
        Assert.Equal("Finish stage 1 to open it", game.Runner.LabelText("locked notice"));

        // The first finish opens the next however few its points.
        game.World.Prefs.SetInt("pack_best:packs/ann/one.json", 0);
        game.Load("levels");
        game.Run(1);
        Assert.False(game.Object("packs/ann/2").Parent!.FindChild("info/lock")!.ActiveSelf);
        Open(game, "packs/ann/2");
        Assert.Equal("Two", game.Runner.LabelText("result"));
    }

    [Fact]
    public void Two_packs_with_a_stage_file_of_one_name_keep_their_records_apart()
    {
        data.Pack("a", """{"name": "A"}""", ("one.json", PackData.Named("One")), ("two.json", PackData.Named("Two")));
        data.Pack("b", """{"name": "B"}""", ("one.json", PackData.Named("One")), ("two.json", PackData.Named("Two")));
        var game = AtSelect();
        Open(game, "packs/a/1");
        Finish(game);
        game.Press(Key.Escape);
        game.Run(2);

        Assert.Equal(["pack_best:packs/a/one.json"], PackRecords(game).Keys);
        Assert.Equal([false, true], new[] { "packs/a/2", "packs/b/2" }.Select(entry => game.Object(entry).Parent!.FindChild("info/lock")!.ActiveSelf));
        Assert.Equal([true, false], new[] { "packs/a/1", "packs/b/1" }.Select(entry => game.Object(entry).Parent!.FindChild("info/stars/stars2")!.ActiveSelf));
        Assert.Equal(["one.best.json"], Directory.GetFiles(Path.Combine(data.Runs, "packs", "a")).Select(Path.GetFileName));
        Assert.False(Directory.Exists(Path.Combine(data.Runs, "packs", "b")));
    }

    [Fact]
    public void A_kept_pack_run_races_as_a_ghost_and_watched_plays_as_its_stage_and_goes_no_further()
    {
        data.Pack("ann", PackJson, ("one.json", PackData.Named("One")), ("two.json", PackData.Named("Two")));
        var game = AtSelect();
        Open(game, "packs/ann/1");
        Finish(game);
        game.Press(Key.Escape);
        game.Run(2);

        Open(game, "packs/ann/1");
        Assert.NotNull(game.World.Find("ghost ball"));
        game.Press(Key.Escape);
        game.Click("main menu");
        game.Run(2);

        InputTrack? asked = null;
        game.State.Watching.Asked += run => asked = run;
        game.Click(game.Object("packs/ann/1").Parent!.FindChild("watch")!);
        Assert.NotNull(asked);
        var records = game.World.Prefs.Snapshot();
        var watched = SideWorld.Beside(game.World, game.World.Log, new RecordingAudio(), new VirtualClock());
        var playback = new TrackPlayback(watched, asked!);
        playback.Start();
        watched.RunFrame();
        Assert.Equal("One", watched.Find("result")?.Get<TextLabel>()?.Text);
        while (playback.Feed()) watched.RunFrame();
        for (var i = 0; i < 60 * 10 && watched.ActiveSceneName == MadeStagePlay.SceneName; i++) watched.RunFrame();

        Assert.Equal("levels", watched.ActiveSceneName);
        Assert.Equal(records, game.World.Prefs.Snapshot());
        SideWorld.End(watched);
    }
}
