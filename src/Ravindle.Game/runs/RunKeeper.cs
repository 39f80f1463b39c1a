using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Options;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Runs;

/// <summary>
/// Every run of a stage on tape, and the best ones kept in runs/: when a stage's scene starts, a tape starts with it,
/// and the stage's best run, if there is one and the player wants it, comes along as a ghost: a relaxed run races
/// only relaxed runs.
/// </summary>
public sealed class RunKeeper
{
    private readonly GameWorld world;
    private readonly string? version;
    private RunTape? tape;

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

    /// <summary>The stage's kept best run, if it was made on the stage as it is now.</summary>
    /// <summary>The stage's kept best run, if it was made on the stage as it is now, with the timer the player has now.</summary>
    internal InputTrack? Best(string scene) => Kept.Best(scene, StageHash.Of(world.Resources, scene), RelaxedTimer.IsOn(world));

    private RunTape? Live() => tape is { Owner.IsDestroyed: false } ? tape : null;

    private void Started(string scene)
    {
        tape = null;
        if (!StageCatalogue.InOrder().Any(stage => stage.Scene == scene)) return;
        var relaxed = RelaxedTimer.IsOn(world);
        var records = world.Prefs.Snapshot();
        // A relaxed run carries its mark, so that it replays relaxed and is kept with its kind.
        if (relaxed) records = new Dictionary<string, object>(records) { [RelaxedTimer.RunMark] = "true" };
        tape = world.Create("run tape").Add<RunTape>();
        var stageHash = StageHash.Of(world.Resources, scene);
        tape.Begin(Kept, scene, stageHash, records, TrackStart.Of(world), version);
        if (PlayerSettings.ShowGhost.Read(world.Settings) && Kept.Best(scene, stageHash, relaxed) is { } best)
            world.Create("ghost ball").Add<GhostRun>().Follow(best);
    }
}
