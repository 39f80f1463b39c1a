/*
 * Checks the relaxed timer through whole headless games: how fast its countdown falls, where a
 * relaxed finish is recorded, and whether a kept relaxed run replays as relaxed. A test builds a
 * GameTestContext with or without the relaxed_timer setting, then runs a fixed number of frames or
 * plays a stage from a replay and waits for its tally. The results are read from labels,
 * preferences, recorded service calls and run files. The run files go to a temporary folder that
 * Dispose removes.
 */
using Ravindle.Engine.Headless;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Runs;
using Ravindle.Game.Stages;
using Ravindle.Game.Tests.Stage;

namespace Ravindle.Game.Tests.Stages;

/// <summary>The relaxed timer: a slower countdown, and a run that is scored, kept and reported apart.</summary>
public sealed class RelaxedTimerTests : IDisposable
{
    private const string Scene = "level1-1";
    private readonly string folder = Directory.CreateTempSubdirectory("ravindle-relaxed-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static Dictionary<string, object> Relaxed(bool on) => new() { ["relaxed_timer"] = on };

    private static int StageOf(string scene) => StageCatalogue.Worlds.SelectMany(w => w.Stages).ToList().FindIndex(s => s.Scene == scene);

    [Theory]
    // Frames run (the countdown starts on the first), and the number showing then.
    [InlineData(false, 61, "20")]
    [InlineData(false, 181, "18")]
    [InlineData(true, 61, "21")]
    [InlineData(true, 91, "20")]
    [InlineData(true, 181, "19")]
    [InlineData(true, 271, "18")]
    public void The_relaxed_countdown_loses_a_second_every_one_and_a_half(bool relaxed, int frames, string shown)
    {
        // Of 181 frames 180 are counted, three seconds at 60 a second: the normal timer has lost
        // three and shows 18, while the relaxed one has lost two steps of 90 frames and shows 19.
        var game = new GameTestContext(settings: Relaxed(relaxed));
        game.Load("ball-field");
        game.Run(frames);
        Assert.Equal(shown, game.Runner.LabelText("timer"));
        Assert.Equal(relaxed ? "Relaxed timer" : null, game.Runner.LabelText("relaxed mark"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_relaxed_finish_is_its_stages_relaxed_best_and_reaches_no_normal_best_or_leaderboard(bool relaxed)
    {
        var game = new GameTestContext(settings: Relaxed(relaxed), runsFolder: folder);
        game.State.Reports.SignedIn = true;
        var (stage, points) = StagePlaythrough.PlayReplay(game, Scene);
        StagePlaythrough.AwaitTally(game, stage);
        var prefs = game.World.Prefs;

        // The same points are expected under one key and 0, the default passed here, under the
        // other, so a finish written to both places fails as surely as one written to neither.
        Assert.Equal(relaxed ? points : 0, prefs.GetInt(RelaxedTimer.BestPrefix + stage, 0));
        Assert.Equal(relaxed ? 0 : points, prefs.GetInt(RecordKeys.StageBestPrefix + stage, 0));
        Assert.Equal(relaxed ? 0 : points, prefs.GetInt(RecordKeys.BestScore, 0));
        Assert.Equal(relaxed ? 0 : 1, ((RecordedGameServices)game.GameServices).Calls.Count(c => c.Call == "score"));
        // The next stage opens either way.
        Assert.Equal(stage + 1, prefs.GetInt(RecordKeys.CurrentLevel, 0));

        var runs = new BestRuns(folder, game.World.Log);
        var hash = StageHash.Of(game.World.Resources, Scene);
        Assert.Equal(relaxed, File.Exists(runs.BestPath(Scene, relaxed: true)));
        Assert.Equal(!relaxed, File.Exists(runs.BestPath(Scene)));
        // A run of one kind is never found as the other's, so no ghost races a run of the other timer.
        Assert.Null(runs.Best(Scene, hash, relaxed: !relaxed));
    }

    [Fact]
    public void A_kept_relaxed_run_replays_relaxed_in_a_world_that_has_the_normal_timer()
    {
        var game = new GameTestContext(settings: Relaxed(true), runsFolder: folder);
        var (stage, points) = StagePlaythrough.PlayReplay(game, Scene);
        StagePlaythrough.AwaitTally(game, stage);
        var kept = InputTrack.Load(new BestRuns(folder, game.World.Log).BestPath(Scene, relaxed: true));

        // This context gets neither the setting nor the runs folder, so the relaxed timer can come
        // from the loaded track alone.
        var fresh = new GameTestContext();
        fresh.Runner.Play(kept);
        Assert.True(fresh.State.Stage.Relaxed);
        StagePlaythrough.AwaitTally(fresh, stage);
        Assert.Equal(points, fresh.World.Prefs.GetInt(RelaxedTimer.BestPrefix + stage, 0));
        Assert.Equal(0, fresh.World.Prefs.GetInt(RecordKeys.StageBestPrefix + stage, 0));
    }
}
