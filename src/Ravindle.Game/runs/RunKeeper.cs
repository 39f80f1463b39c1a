using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Making.Playing;
using Ravindle.Game.Making.Proving;
using Ravindle.Game.Packs;
using Ravindle.Game.Options;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Runs;

/// <summary>
/// Every run of a stage on tape, and the best ones kept in runs/: when a stage's scene starts, a tape starts with it,
/// and the stage's best run, if there is one and the player wants it, comes along as a ghost: a relaxed run races
/// only relaxed runs. A pack stage's tape is started by its play (<see cref="MadeStagePlay"/>) and
/// kept in its pack's own folder of runs/ (<see cref="PackRuns"/>).
/// </summary>
public sealed class RunKeeper
{
    private readonly GameWorld world;
    private readonly string? version;

    /// <param name="gameVersion">The game's version as its host knows it, kept with every run; null keeps none.</param>
    public RunKeeper(GameWorld world, BestRuns kept, string? gameVersion = null)
    {
        this.world = world;
        version = gameVersion;
        Kept = kept;
        world.SceneStarting += Started;
    }

    public BestRuns Kept { get; }

    /// <summary>The stage being played reached its finish on this frame.</summary>
    internal void Finished() => Live()?.MarkFinish();

    /// <summary>The stage being played has a new best score: its run is kept.</summary>
    internal void NewBest() => Live()?.KeepAsBest();

    /// <summary>The stage's kept best run, if it was made on the stage as it is now, with the timer the player has now.</summary>
    internal InputTrack? Best(string scene) => Kept.Best(scene, StageHash.Of(world.Resources, scene), RelaxedTimer.IsOn(world));

    /// <summary>A pack's kept runs, in a folder of runs/ named by the pack's id (runs/stages/, runs/packs/FOLDER/).</summary>
    public BestRuns PackRuns(string pack) => new(Path.Combine(Kept.Folder, pack), world.Log);

    /// <summary>A pack stage's kept best run, if it was made on the stage as it is now, with the timer the player has now.</summary>
    internal InputTrack? Best(PackStage stage) =>
        PackRuns(stage.Pack).Best(MadeStagePlay.SceneName, StageFingerprint.Of(stage.Stage), RelaxedTimer.IsOn(world), stage.RunName);

    /// <summary>The tape of the scene's run, the catalogue's or a made stage's.</summary>
    private RunTape? Live() => world.FindComponent<RunTape>() is { Owner.IsDestroyed: false } tape ? tape : null;

    /// <summary>Puts the run that starts now on tape, and the stage's kept best, if the player wants it, beside it as a ghost.</summary>
    /// <param name="kept">Where a new best is kept, as <paramref name="name"/>; null keeps none and races none.</param>
    /// <param name="records">What the run starts from, its relaxed mark added here.</param>
    internal static RunTape Tape(GameWorld world, BestRuns? kept, string name, string scene, string? stageHash,
        IReadOnlyDictionary<string, object> records, string? version)
    {
        var relaxed = RelaxedTimer.IsOn(world);
        // A relaxed run carries its mark, so that it replays relaxed and is kept with its kind.
        if (relaxed) records = new Dictionary<string, object>(records) { [RelaxedTimer.RunMark] = "true" };
        var tape = world.Create("run tape").Add<RunTape>();
        tape.Begin(kept, name, scene, stageHash, records, TrackStart.Of(world), version);
        if (kept != null && PlayerSettings.ShowGhost.Read(world.Settings) && kept.Best(scene, stageHash, relaxed, name) is { } best)
            world.Create("ghost ball").Add<GhostRun>().Follow(best);
        return tape;
    }

    private void Started(string scene)
    {
        if (!StageCatalogue.InOrder().Any(stage => stage.Scene == scene)) return;
        Tape(world, Kept, scene, scene, StageHash.Of(world.Resources, scene), world.Prefs.Snapshot(), version);
    }
}
