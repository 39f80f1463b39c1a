/*
 * Makes kept runs by playing shipped replays headless, then checks the files and what the game
 * does with them. Most tests begin with AtSecondStage, whose first stage leads on into Scene;
 * PlaySteps then plays Scene and returns the ball's path, the measure for later replays and
 * ghosts. KeptIn reads the file back against the stage's present hash. After PlaySteps the game
 * has left Scene, so Restart has to come before it is played or raced again. The tests write to a
 * temporary folder made anew for each test instance.
 */
using System.Numerics;
using Ravindle.Engine.Headless;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Options;
using Ravindle.Game.Runs;
using Ravindle.Game.Tests.Stage;

namespace Ravindle.Game.Tests.Runs;

/// <summary>
/// Best runs kept in runs/: played in the middle of a session (after another stage, so the clock, the physics steps'
/// phase and the records are far from a fresh world's), replayed headless from the file alone, raced as a ghost.
/// </summary>
public sealed class BestRunTests : IDisposable
{
    /// <summary>
    /// Has to be the stage just before Scene in the catalogue, since its tally is what leads there.
    /// </summary>
    private const string FirstScene = "level1-1";
    private const string Scene = "level1-2";
    private readonly string folder = Directory.CreateTempSubdirectory("ravindle-runs-").FullName;

    /// <summary>
    /// Recursive because tests make folders of their own inside. A symbolic link in it is removed
    /// as a link, its target left alone.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The stage's place counted from zero through all the worlds in order: after a first world of
    /// 8 stages, the second stage of the next is 9. Records and the stage select's entries both go
    /// by this number. An unknown scene gives -1.
    /// </summary>
    private static int StageOf(string scene) => StageCatalogue.Worlds.SelectMany(w => w.Stages).ToList().FindIndex(s => s.Scene == scene);

    private static string BestKey => RecordKeys.StageBestPrefix + StageOf(Scene);

    /// <summary>A game with runs/ that has played the first stage and been taken by its tally into <see cref="Scene"/>.</summary>
    private GameTestContext AtSecondStage(string? runs = null, IReadOnlyDictionary<string, object>? settings = null, string? version = null)
    {
        // The shared folder serves unless a test names its own, as those do that compare two games
        // side by side.
        var game = new GameTestContext(settings: settings, runsFolder: runs ?? folder, version: version);
        StagePlaythrough.PlayReplay(game, FirstScene);
        StagePlaythrough.AwaitTally(game, StageOf(FirstScene));
        Assert.Equal(Scene, game.World.ActiveSceneName);
        return game;
    }

    /// <summary>Plays the stage's shipped steps in the running scene; the ball's place after every frame. A pause,
    /// when given, takes the place of the frame numbered <paramref name="pauseAt"/>.</summary>
    private static List<Vector3> PlaySteps(GameTestContext game, int pauseAt = -1, Action<GameTestContext>? pause = null)
    {
        // Start is not called, since the scene is already running and the run must begin from the
        // state the session has reached. Only a replay in another world needs Start, to bring that
        // world to the run's beginning.
        var steps = new TrackPlayback(game.World, InputTrack.Load(game.World.Resources.FindFile("replays", Scene)!));
        var ball = game.Object(ObjectNames.RedBall);
        var places = new List<Vector3>();
        while (steps.Feed())
        {
            // The count of places is also the number of the frame about to be played, and the
            // default of -1 never matches it. The step has been fed already, so the pause action
            // must use up exactly one counted frame, or the rest of the run falls out of step.
            if (places.Count == pauseAt) pause!(game);
            else game.Run(1);
            places.Add(ball.Position);
        }
        // Lets go of whatever the last step still held before the tally is awaited.
        steps.Release();
        // Callers read the record and the kept file only after this, when the run is over and the
        // game has moved on.
        StagePlaythrough.AwaitTally(game, StageOf(Scene));
        return places;
    }

    /// <summary>The stage's kept run in a runs/ folder, as the game reads it for the stage as it is.</summary>
    private static InputTrack? KeptIn(string runs, GameTestContext game, string scene = Scene) =>
        new BestRuns(runs, game.World.Log).Best(scene, StageHash.Of(game.World.Resources, scene));

    /// <summary>
    /// Sets the level record and the scene together, because both must name the same stage for the
    /// run's score and ghost to be looked up as Scene's.
    /// </summary>
    private static void Restart(GameTestContext game)
    {
        game.World.Prefs.SetInt(RecordKeys.PlayLevel, StageOf(Scene));
        game.Load(Scene);
    }

    [Fact]
    public void A_kept_best_replays_headless_to_its_own_score_and_path()
    {
        // The run is taken from the middle of a session on purpose: its file has to carry enough
        // to repeat it in a world that never played the first stage.
        var game = AtSecondStage();
        var places = PlaySteps(game);
        var best = game.World.Prefs.GetInt(BestKey, 0);
        Assert.True(best > 0);
        var kept = KeptIn(folder, game)!;
        Assert.NotNull(kept.Start);
        // Finish is a frame number within the run, so it can't exceed the frames played.
        Assert.True(kept.Finish > 0 && kept.Finish <= places.Count);

        // Given no runs folder, so the kept file is the only thing the new game learns about the
        // run.
        var fresh = new GameTestContext();
        var playback = new TrackPlayback(fresh.World, InputTrack.Load(kept.Source));
        playback.Start();
        var ball = fresh.Object(ObjectNames.RedBall);
        for (var frame = 0; frame < places.Count; frame++)
        {
            // The result is ignored here, as the recorded path sets the length of the loop. Steps
            // the track has beyond that are played out below, before the score is read.
            playback.Feed();
            fresh.Run(1);
            // Compared exactly, without a tolerance: a difference in the last bit would grow over
            // the following frames.
            Assert.True(places[frame] == ball.Position, $"frame {frame}: {ball.Position}, the run was at {places[frame]}");
        }
        while (playback.Feed()) fresh.Run(1);
        Assert.Equal(best, fresh.World.Prefs.GetInt(BestKey, 0));
    }

    [Fact]
    public void A_kept_run_carries_the_version_of_the_game_it_was_played_on()
    {
        var game = AtSecondStage(version: "4.5.6-beta");
        PlaySteps(game);

        Assert.Equal("4.5.6-beta", KeptIn(folder, game)!.GameVersion);
        // The raw text is checked as well as the loaded track, which pins the property's name and
        // spelling in the file.
        Assert.Contains("\"gameVersion\": \"4.5.6-beta\"", File.ReadAllText(new BestRuns(folder, game.World.Log).BestPath(Scene)));
    }

    /// <summary>Ways the game stands still for ten seconds in the middle of a run, each ending on a frame of the run.</summary>
    public static TheoryData<string> Pauses => new() { "pause key", "menu button", "focus loss" };

    private static void PauseTenSeconds(GameTestContext game, string how)
    {
        // Each case only starts the pause. The key and the focus loss are noticed when a frame
        // runs, while the click has paused the game by the time it returns, hence the condition on
        // the frame below.
        switch (how)
        {
            case "pause key": game.World.Input.SetKey(Ravindle.Engine.Input.Key.Escape, true); break;
            case "menu button": game.Click("back"); break;
            case "focus loss": game.World.Input.SetFocused(false); break;
        }
        if (how != "menu button") game.Run(1);
        // Both are put back whichever way was used, and the assert after them shows that neither
        // lifts the pause.
        game.World.Input.SetKey(Ravindle.Engine.Input.Key.Escape, false);
        game.World.Input.SetFocused(true);
        Assert.True(game.World.Paused);
        game.Run(600);
        // No frame is run after resuming: PlaySteps feeds the next step and runs its frame itself.
        game.Click("resume");
        Assert.False(game.World.Paused);
    }

    [Theory]
    [MemberData(nameof(Pauses))]
    public void A_pause_in_the_middle_leaves_the_kept_run_as_it_is_without_one(string how)
    {
        // A folder for each game, so that neither finds a best or a ghost left by the other.
        var runs = new[] { "plain", "paused" }.Select(name => Directory.CreateDirectory(Path.Combine(folder, name)).FullName).ToArray();
        PlaySteps(AtSecondStage(runs[0]));
        var paused = AtSecondStage(runs[1]);
        // Frame 300 is five seconds into the run.
        PlaySteps(paused, pauseAt: 300, pause: game => PauseTenSeconds(game, how));

        var kept = runs.Select(copy => KeptIn(copy, paused)!).ToArray();
        Assert.Equal(kept[0].Finish, kept[1].Finish);
        // The whole text is compared, so a pause that left so much as an extra idle step in the
        // track would show.
        Assert.Equal(kept[0].ToJson(), kept[1].ToJson());
    }

    [Fact]
    public void Only_a_better_run_replaces_the_best_and_the_one_before_is_kept()
    {
        var game = AtSecondStage();
        PlaySteps(game);
        var runs = new BestRuns(folder, game.World.Log);
        // Kept as text, so that later checks can tell whether the file was replaced and whether
        // the old one moved over unchanged.
        var first = File.ReadAllText(runs.BestPath(Scene));

        // The same run again scores the same: no better, so nothing changes.
        Restart(game);
        PlaySteps(game);
        Assert.Equal(first, File.ReadAllText(runs.BestPath(Scene)));
        Assert.False(File.Exists(runs.BeforePath(Scene)));

        // With the record lowered the same run is a new best: it is kept, the old best becomes the one before.
        game.World.Prefs.SetInt(BestKey, 1);
        Restart(game);
        PlaySteps(game);
        // The steps played are the same, yet the text has to differ: the best must be the new run
        // and not the first one left in place.
        Assert.NotEqual(first, File.ReadAllText(runs.BestPath(Scene)));
        Assert.Equal(first, File.ReadAllText(runs.BeforePath(Scene)));
        // The pattern takes in every file named after the stage, so a third one, such as an
        // unfinished write, would fail here.
        Assert.Equal(2, Directory.GetFiles(folder, Scene + ".*").Length);
    }

    [Fact]
    public void The_ghost_is_where_the_best_run_was_on_every_frame_and_touches_nothing()
    {
        var game = AtSecondStage();
        // This path becomes the ghost's expected one, as the run just played is the only one kept.
        var places = PlaySteps(game);
        Restart(game);
        var ghost = game.Object("ghost ball");
        var ball = game.Object(ObjectNames.RedBall);
        var start = ball.Position;
        // No steps are fed in this loop, so the ghost alone should move.
        for (var frame = 0; frame < places.Count; frame++)
        {
            game.Run(1);
            Assert.True(places[frame] == ghost.Position, $"frame {frame}: the ghost at {ghost.Position}, the run at {places[frame]}");
        }
        // Nobody steers the player's ball meanwhile: the ghost pushed nothing.
        Assert.Equal(start, ball.Position);
        Assert.Null(ghost.Get<Ravindle.Engine.Physics.Collider>());
        // Drawn faint, just under the player's ball.
        var (look, own) = (ghost.Get<Ravindle.Engine.Rendering.Sprite>()!, ball.Get<Ravindle.Engine.Rendering.Sprite>()!);
        Assert.Equal((own.Picture, own.SortingOrder - 1), (look.Picture, look.SortingOrder));
        // Only the alpha is compared, as a lower value draws the ghost fainter.
        Assert.True(look.Color.A < own.Color.A);
    }

    [Fact]
    public void A_run_goes_the_same_with_a_ghost_beside_it_as_without()
    {
        var game = AtSecondStage();
        PlaySteps(game);
        var kept = KeptIn(folder, game)!;
        var runs = new[] { "with", "without" }.Select(name => Path.Combine(folder, name)).ToArray();
        foreach (var copy in runs)
        {
            Directory.CreateDirectory(copy);
            // Copied to the path where each game looks for its best, so both start with the same
            // kept run and only the setting tells them apart.
            File.Copy(kept.Source, new BestRuns(copy, game.World.Log).BestPath(Scene));
        }
        var withGhost = new GameTestContext(runsFolder: runs[0]);
        var without = new GameTestContext(settings: new Dictionary<string, object> { [PlayerSettings.ShowGhost.Key] = false }, runsFolder: runs[1]);
        // The same track steers the player's ball in both games, and in one of them it is raced as
        // the ghost too.
        var plays = new[] { withGhost, without }.Select(side => new TrackPlayback(side.World, kept)).ToArray();
        foreach (var play in plays) play.Start();
        // Makes sure there is a ghost at all; otherwise two games without one would agree and
        // prove nothing.
        Assert.NotNull(withGhost.Runner.Object("ghost ball"));

        for (var frame = 0; frame < kept.FrameCount; frame++)
        {
            // Both games advance by one frame before they are compared, so a mismatch is caught on
            // the frame where it first appears.
            foreach (var (play, side) in plays.Zip(new[] { withGhost, without }))
            {
                play.Feed();
                side.Run(1);
            }
            Assert.Equal(without.Object(ObjectNames.RedBall).Position, withGhost.Object(ObjectNames.RedBall).Position);
        }
        Assert.Equal(without.World.Prefs.Snapshot(), withGhost.World.Prefs.Snapshot());
        // Looks past the ball's place to the state a run begun at this moment would start from.
        Assert.Equal(TrackStart.Of(without.World), TrackStart.Of(withGhost.World));
    }

    [Fact]
    public void A_side_world_once_ended_is_held_by_nothing_of_the_live_world()
    {
        var game = new GameTestContext(runsFolder: folder);
        var side = EndedSideWorld(game);
        // The first collection finds objects waiting for their finalizers, the second takes what
        // those still held. Only then does a living reference mean that something in the live
        // world holds the side world.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(side.IsAlive);
        // Uses the game after the collections, so that it stays alive through them. Were it
        // collected as well, a reference from it to the side world would go unnoticed.
        game.Run(1);
    }

    /// <summary>A side world that played a stage a while and was ended; made here so that no local of the test holds it.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference EndedSideWorld(GameTestContext game)
    {
        // The side world gets a log, audio and clock of its own, so what remains to be checked is
        // whether the live world keeps hold of it.
        var side = SideWorld.Beside(game.World, new Ravindle.Engine.Diagnostics.DebugLog(), new Ravindle.Engine.Audio.RecordingAudio(),
            new Ravindle.Engine.Timing.VirtualClock());
        side.LoadSceneNow(Scene);
        for (var i = 0; i < 60; i++) side.RunFrame();
        // Ended before the weak reference is handed back, as the test is about what End lets go
        // of.
        SideWorld.End(side);
        return new WeakReference(side);
    }

    [Fact]
    public void With_show_ghost_off_no_ghost_comes()
    {
        // The run is played and kept as usual, so only the setting can account for the missing
        // ghost.
        var game = AtSecondStage(settings: new Dictionary<string, object> { [PlayerSettings.ShowGhost.Key] = false });
        PlaySteps(game);
        Restart(game);
        game.Run(1);
        Assert.Null(game.Runner.Object("ghost ball"));
    }

    [Fact]
    public void The_stage_select_offers_a_kept_run_which_plays_on_a_copy_and_pauses_into_Stop_watching()
    {
        var game = AtSecondStage();
        PlaySteps(game);
        var kept = KeptIn(folder, game)!;
        game.Load("levels");
        game.Run(1);
        var entries = game.Object("list").Children;
        // The list's children stand in catalogue order, so a stage's number is also its entry's
        // index.
        var entry = entries[StageOf(Scene)];
        Assert.Equal(Ravindle.Game.Menus.BestRunEntry.Seconds(kept.Finish!.Value), entry.FindChild("best time")!.Get<Ravindle.Engine.UI.TextLabel>()!.Text);
        Assert.True(entry.FindChild("best time")!.ActiveSelf);
        // The first two stages have been played in this session and kept a run; the third has not,
        // so it offers nothing to watch.
        Assert.Equal([true, true, false], new[] { FirstScene, Scene, "level1-3" }.Select(s => entries[StageOf(s)].FindChild("watch")!.ActiveSelf));

        InputTrack? asked = null;
        // The stage select only announces the wish to watch. The test catches the track and then
        // does the host's part itself.
        game.State.Watching.Asked += run => asked = run;
        game.World.Ui.Focus.Suggest(entry.FindChild("watch")!.Get<Ravindle.Engine.UI.Button>()!);
        // The first key shows the ring there, the next presses.
        game.Press(Ravindle.Engine.Input.Key.Enter);
        game.World.Input.SetKey(Ravindle.Engine.Input.Key.Enter, true);
        game.Run(1);
        // Compared as text, since the select reads the file for itself and the two tracks are
        // separate objects.
        Assert.Equal(kept.ToJson(), asked?.ToJson());

        // The host's side: the run in a world of its own, over the records the run started from.
        var records = game.World.Prefs.Snapshot();
        var watched = SideWorld.Beside(game.World, game.World.Log, new Ravindle.Engine.Audio.RecordingAudio(), new Ravindle.Engine.Timing.VirtualClock());
        // Marks the world as showing a watched run, for which the panel below must offer Stop
        // watching in place of the way to the stages, and no restart.
        watched.Game().Watching.InProgress = true;
        var playback = new TrackPlayback(watched, asked!);
        playback.Start();
        for (var i = 0; i < 60; i++)
        {
            playback.Feed();
            watched.RunFrame();
        }
        Assert.True(watched.Game().Watching.PauseOrStop(watched));
        // The panel is looked up only after another frame has run.
        watched.RunFrame();
        var panel = watched.FindComponent<Ravindle.Game.Pause.PauseMenu>()!.Owner;
        Assert.Equal("Stop watching", panel.FindChild("panel/stages/caption")!.Get<Ravindle.Engine.UI.TextLabel>()!.Text);
        Assert.False(panel.FindChild("panel/restart")!.ActiveSelf);
        // In a watched world this raises a request to stop, and the host decides what to do with
        // it. Here the test plays on, to see where the records go.
        panel.Get<Ravindle.Game.Pause.PauseMenu>()!.ToStages();
        Assert.True(watched.Game().Watching.StopAsked);

        // Played to its end, the watched run stores its best in the copy only.
        watched.Paused = false;
        while (playback.Feed()) watched.RunFrame();
        // The same steps from the same start must give the same score, so the copy ends with the
        // live game's best.
        Assert.Equal(game.World.Prefs.GetInt(BestKey, 0), watched.Prefs.GetInt(BestKey, 0));
        Assert.Equal(records, game.World.Prefs.Snapshot());
        Assert.Equal(kept.ToJson(), KeptIn(folder, game)!.ToJson());
    }

    /// <summary>
    /// Only the full form counts as an unfinished write: the scene, .best.json, 32 hexadecimal
    /// digits and .tmp. A name without the digits, one of a before file and one of something else
    /// entirely are left in place, and the log doesn't mention them.
    /// </summary>
    [Theory]
    [InlineData("level1-1.best.json.0123456789abcdef0123456789abcdef.tmp", true)]
    [InlineData("level1-1.best.json.tmp", false)]
    [InlineData("level1-1.before.json.0123456789abcdef0123456789abcdef.tmp", false)]
    [InlineData("notes.0123456789abcdef0123456789abcdef.tmp", false)]
    public void A_kept_runs_write_cut_short_by_a_kill_is_removed_when_the_game_starts(string name, bool removed)
    {
        File.WriteAllText(Path.Combine(folder, name), "{ \"scene\": ");
        // Making the game is enough to trigger the clean-up; no scene is loaded and no frame run.
        var game = new GameTestContext(runsFolder: folder);
        Assert.Equal(!removed, File.Exists(Path.Combine(folder, name)));
        Assert.Equal(removed ? 1 : 0, game.Log.Lines.Count(line => line.Contains("unfinished write", StringComparison.Ordinal)));
    }

    /// <summary>Kept runs that cannot be raced: what the log says, and the name a file set aside gets (none for a
    /// run that reads but does not fit). HASH stands for the stage's hash as it is.</summary>
    public static TheoryData<string, string, string?> BadRuns => new()
    {
        { "{ \"scene\": \"level1-1\", \"steps\": [ { \"frames\": 0 } ] }", "set aside", "damaged" },
        { "/dev/zero", "KiB", "damaged" },
        { "{ \"scene\": \"level1-1\", \"records\": { \"PlayLevel\": 8 }, \"finish\": 5, \"contentHash\": \"HASH\", \"steps\": [ { \"frames\": 900 } ] }", "no longer fits", null },
        { "{ \"scene\": \"level1-1\", \"contentHash\": \"0123abcd\", \"steps\": [ { \"frames\": 900 } ] }", "another version of the stage", "outdated" },
        { "{ \"scene\": \"level1-1\", \"steps\": [ { \"frames\": 900 } ] }", "an older game", "outdated" },
    };

    [Theory]
    [MemberData(nameof(BadRuns))]
    public void A_bad_kept_run_costs_its_ghost_with_one_line_and_the_stage_plays_on(string file, string said, string? asideAs)
    {
        // Used only for its paths. It has a log of its own, so nothing it says can enter the count
        // of the game's lines.
        var runs = new BestRuns(folder, new Ravindle.Engine.Diagnostics.DebugLog());
        // Worked out from the shipped content before a game exists, because the bad file must be
        // in place when the game starts.
        var stage = StageHash.Of(new Ravindle.Engine.Content.ResourceLibrary(GameSetup.ContentFolders([])), FirstScene)!;
        // A case beginning with a slash is linked to instead of written. /dev/zero never ends, so
        // reading it must stop at a size limit instead of running to the end of the file.
        if (file.StartsWith('/')) File.CreateSymbolicLink(runs.BestPath(FirstScene), file);
        else File.WriteAllText(runs.BestPath(FirstScene), file.Replace("HASH", stage, StringComparison.Ordinal));
        var game = new GameTestContext(runsFolder: folder);
        StagePlaythrough.PlayReplay(game, FirstScene);
        StagePlaythrough.AwaitTally(game, StageOf(FirstScene));

        // Exactly one line: the file is reported once, however often the kept run is asked for.
        Assert.Single(game.Log.Lines, line => line.Contains(said, StringComparison.Ordinal));
        Assert.True(game.World.Prefs.GetInt(RecordKeys.StageBestPrefix + StageOf(FirstScene), 0) > 0);
        // The finished run is the new best, kept in the bad file's place.
        Assert.NotNull(KeptIn(folder, game, FirstScene)?.Start);
        // With no name to set aside under, the pattern becomes level1-1.best.-*.json and must
        // match nothing. For "damaged" it is level1-1.best.damaged-*.json and must match one file.
        Assert.Equal(asideAs == null ? 0 : 1, Directory.GetFiles(folder, $"{FirstScene}.best.{asideAs}-*.json").Length);
    }

    [Fact]
    public void A_run_kept_on_a_stage_that_changed_since_is_set_aside_unwatched_and_unraced()
    {
        // Plays and keeps a run on the stage as shipped; this game's records are copied to the
        // second one later.
        var first = new GameTestContext(runsFolder: folder);
        StagePlaythrough.PlayReplay(first, FirstScene);
        StagePlaythrough.AwaitTally(first, StageOf(FirstScene));
        Assert.NotNull(KeptIn(folder, first, FirstScene));

        // The same stage with one coin moved, in a content folder searched first.
        var changed = Directory.CreateDirectory(Path.Combine(folder, "changed", "scenes")).Parent!.FullName;
        var scene = File.ReadAllText(first.World.Resources.FindFile("scenes", FirstScene)!);
        // The text to replace must match the shipped scene character for character. If it did not,
        // the copy would be identical, the hash the same and the run still offered.
        File.WriteAllText(Path.Combine(changed, "scenes", FirstScene + ".json"),
            scene.Replace("\"coin 1\", \"template\": \"coin\", \"position\": [-10.0, -5.0]", "\"coin 1\", \"template\": \"coin\", \"position\": [-10.0, -4.5]", StringComparison.Ordinal));
        var game = new GameTestContext(runsFolder: folder, extraFixtures: changed);
        // The second game gets the first one's records, so the stage counts as played and only the
        // changed scene can explain why no run is offered. The values are integers or strings;
        // another type would fail the cast.
        foreach (var (key, value) in first.World.Prefs.Snapshot())
        {
            if (value is int number) game.World.Prefs.SetInt(key, number);
            else game.World.Prefs.SetString(key, (string)value);
        }
        game.Load("levels");
        game.Run(1);
        var entry = game.Object("list").Children[StageOf(FirstScene)];
        // The stage select must check the hash too, not only the stage when it loads.
        Assert.False(entry.FindChild("watch")!.ActiveSelf);
        Assert.False(entry.FindChild("best time")!.ActiveSelf);

        game.Load(FirstScene);
        game.Run(1);
        Assert.Null(game.Runner.Object("ghost ball"));
        // Both the select and the stage look for a kept run, yet one line is logged: the file is
        // set aside at the first look and is no longer there for the second.
        Assert.Single(game.Log.Lines, line => line.Contains("another version of the stage", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder, FirstScene + ".best.outdated-*.json"));
    }
}
