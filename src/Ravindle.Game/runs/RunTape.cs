using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;

namespace Ravindle.Game.Runs;

/// <summary>
/// Records the stage's run as it is played, paused frames included, from the frame after its scene was loaded. A run
/// that sets a new best is kept once the frame of the record is on the tape; any other run goes with its scene.
/// </summary>
internal sealed class RunTape : Component, IRunsWhilePaused
{
    private readonly TrackRecorder recorder = new();
    private BestRuns? runs;
    private string scene = "";
    private IReadOnlyDictionary<string, object> records = new Dictionary<string, object>();
    private TrackStart? start;
    private int? finish;
    private bool keepPending;

    /// <param name="startedFrom">The records and the world's place as the scene began, before any of it ran.</param>
    internal void Begin(BestRuns kept, string stageScene, IReadOnlyDictionary<string, object> startedFrom, TrackStart at)
    {
        runs = kept;
        scene = stageScene;
        records = startedFrom;
        start = at;
    }

    /// <summary>The ball reached the finish on the frame being run.</summary>
    internal void MarkFinish() => finish ??= recorder.FrameCount + 1;

    /// <summary>The run has set a new best: kept at the end of this frame's recording, or at once when the game is
    /// quitting, for no frame follows then.</summary>
    internal void KeepAsBest()
    {
        keepPending = true;
        if (World.QuitRequested) Keep();
    }

    /// <summary>The run as recorded so far.</summary>
    internal InputTrack Track => recorder.ToTrack(runs?.BestPath(scene) ?? scene, scene, records, start!, finish);

    protected override void OnFrame()
    {
        recorder.Capture(World.Input);
        if (keepPending) Keep();
    }

    // The record and the scene change can fall in one frame, before this frame's callback.
    protected override void OnDestroyed()
    {
        if (keepPending) Keep();
    }

    private void Keep()
    {
        keepPending = false;
        runs?.Keep(Track);
    }
}
