using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Making.Playing;
using Ravindle.Game.Stages;
using Ravindle.Services;

namespace Ravindle.Game.Making.Proving;

/// <summary>
/// A made stage is ready once it has a proof: the input track of a run that finished it in one go from its start,
/// bound to the stage by its fingerprint (<see cref="StageFingerprint"/>), so any change to the stage
/// withdraws it. <see cref="Check"/> plays the proof again headless, as an import does, for a mark alone is only the
/// word of whoever wrote the file.
/// </summary>
public static class Proof
{
    /// <summary>The most a proof's check plays: half an hour, far past any countdown with its clocks taken, so a run
    /// that stands still under the pause panel cannot keep the check going.</summary>
    public const int MostFrames = 30 * 60 * 60;

    /// <summary>A finished run from the stage's start as the stage's proof; null for a run that cannot prove it.</summary>
    public static InputTrack? Of(MadeRun run) =>
        run is { Finished: true, FromStart: true } ? Bound(run.Stage, run.Track) : null;

    /// <summary>Whether the proof is bound to the stage as it is now: the stage's mark of being ready.</summary>
    public static bool Binds(MadeStage stage, InputTrack? proof) =>
        proof is { Scene: MadeStagePlay.SceneName } && proof.ContentHash == StageFingerprint.Of(stage);

    /// <summary>Plays the proof on the stage in a fresh headless world over the content, on the normal clock and with
    /// no records, and says whether it finishes the stage in one go.</summary>
    public static ProofVerdict Check(MadeStage stage, InputTrack proof, IEnumerable<string> contentFolders)
    {
        if (!Binds(stage, proof)) return new(false, "the proof was made on another stage, or on this one before it changed");
        if (StageRules.Problem(stage) is { } problem) return new(false, problem);
        var log = new DebugLog();
        var runner = HeadlessRunner.Create(contentFolders, log: log);
        var world = runner.World;
        GameSetup.Prepare(world.Resources);
        var services = LocalServices.Create(world, data: null, log, openBrowser: false);
        try
        {
            GameSetup.Start(world, services);
            // Nothing asked for it: the finish is as far as the check looks.
            MadeStagePlay.In(world).Hold(stage, wayBack: MadeStagePlay.SceneName);
            return Replay(runner, Bound(stage, proof));
        }
        finally
        {
            world.Close();
            services.Dispose();
        }
    }

    private static ProofVerdict Replay(HeadlessRunner runner, InputTrack proof)
    {
        var world = runner.World;
        var playback = new TrackPlayback(world, proof);
        playback.Start();
        var run = world.Game().Stage;
        var frames = Math.Min(proof.FrameCount, MostFrames);
        for (var frame = 0; frame < frames && run.IsPlaying && world.Game().Stage == run; frame++)
        {
            playback.Feed();
            runner.RunFrames(1);
        }
        return run.Phase switch
        {
            StagePhase.Finished => ProofVerdict.Finished,
            StagePhase.TimeOver => new(false, "the proof's run is over by time before it reaches a finish"),
            _ when world.Game().Stage != run => new(false, "the proof's run starts the stage again before it finishes"),
            _ => new(false, "the proof's run ends before it reaches a finish"),
        };
    }

    /// <summary>The run's input alone, bound to the stage: no records (a relaxed mark among them), so the proof plays
    /// on the clock every player gets.</summary>
    private static InputTrack Bound(MadeStage stage, InputTrack track) =>
        new(track.Source, MadeStagePlay.SceneName, new Dictionary<string, object>(), track.Steps, track.Start, track.Finish,
            StageFingerprint.Of(stage), track.GameVersion);
}
