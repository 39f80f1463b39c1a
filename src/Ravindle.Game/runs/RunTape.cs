using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Runs;

/// <summary>
/// Records the stage's run as it is played, from the frame after its scene was loaded. Frames the game stood still
/// (under the pause panel or a video) are not the run's and stay off the tape, and so does the press that put the
/// pause panel up: a kept run plays, times and races as if the player never paused. A run that sets a new best is
/// kept once the frame of the record is on the tape; any other run goes with its scene.
/// </summary>
internal sealed class RunTape : Component
{
    private readonly TrackRecorder recorder = new();
    private BestRuns? runs;
    private string scene = "";
    private string keptAs = "";
    private string? stageHash;
    private string? gameVersion;
    private IReadOnlyDictionary<string, object> records = new Dictionary<string, object>();
    private TrackStart? start;
    private int? finish;
    private bool keepPending;
    private long capturedFrame = -1;
    private bool pausedBeforeCapture;

    /// <param name="startedFrom">The records and the world's place as the scene began, before any of it ran.</param>
    /// <param name="made">The stage the run is played on (<see cref="StageHash"/>), kept with it.</param>
    /// <param name="version">The game's version, kept with the run.</param>
    /// <param name="kept">Where a new best is kept; null for a run that is only handed back (a made stage's).</param>
    /// <param name="name">What it is kept by there: the scene, or a pack stage's file.</param>
    internal void Begin(BestRuns? kept, string name, string stageScene, string? made, IReadOnlyDictionary<string, object> startedFrom, TrackStart at, string? version)
    {
        gameVersion = version;
        runs = kept;
        keptAs = name;
        scene = stageScene;
        stageHash = made;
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

    /// <summary>The player's press of this frame put the pause panel up: whichever run is on tape leaves it out.</summary>
    internal static void HearPause(GameWorld world) => world.FindComponent<RunTape>()?.PausePressed();

    /// <summary>The press of the frame being run opened the pause panel; it goes to the panel, not to the run.</summary>
    private void PausePressed()
    {
        // Buttons answer in the frame's input phase, before this tape's frame callback; keys after it.
        if (capturedFrame == World.Clock.Frame) recorder.StrikeLastPresses();
        else pausedBeforeCapture = true;
    }

    /// <summary>The run as recorded so far.</summary>
    internal InputTrack Track => recorder.ToTrack(runs?.BestPath(keptAs, RelaxedTimer.Marks(records)) ?? scene, scene, records, start!, finish, stageHash, gameVersion);

    protected override void OnFrame()
    {
        recorder.Capture(World.Input);
        capturedFrame = World.Clock.Frame;
        if (pausedBeforeCapture) recorder.StrikeLastPresses();
        pausedBeforeCapture = false;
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
        runs?.Keep(Track, keptAs);
    }
}
