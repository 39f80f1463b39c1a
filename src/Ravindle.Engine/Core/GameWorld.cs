using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Input;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Core;

/// <summary>
/// One running game: the live scene and its survivors, the clock, physics, sequences, input and the
/// services components reach. <see cref="RunFrame"/> advances it by exactly one frame in the fixed order
/// documented in docs/architecture.md. Object management and scene changes live in the partial files beside it.
/// </summary>
public sealed partial class GameWorld
{
    /// <summary>Physics runs in 0.02 s steps; time is counted in 1/300 s ticks so frames (5) and steps (6) add up exactly.</summary>
    public const float PhysicsStep = 0.02f;
    private const int TicksPerFrame = 5;
    private const int TicksPerStep = 6;

    private readonly List<(SceneObject Target, double At)> delayedDestroys = new();
    private readonly List<SceneObject> pendingDestroys = new();
    private int stepTicks;
    private bool startsWaiting;
    private string? requestedScene;
    private long nextSerial;

    public GameWorld(WorldServices services)
    {
        Log = services.Log;
        Prefs = services.Prefs;
        Settings = services.Settings;
        Resources = services.Resources;
        Audio = services.Audio;
        Blocking = services.Blocking;
        IsDebugBuild = services.IsDebugBuild;
        Random = new SeededRandom(services.Seed);
        Objects = new ObjectRegistry();
        Sequences = new SequenceScheduler(Clock, ReportError);
        Physics = new PhysicsSystem(this);
        Ui = new UiSystem(this);
        Scenes = new SceneLoader(Resources);
    }

    public GameClock Clock { get; } = new();
    public float FrameTime => GameClock.FrameTime;
    public SequenceScheduler Sequences { get; }
    public MainThreadDispatcher Dispatcher { get; } = new();
    public PhysicsSystem Physics { get; }
    public InputState Input { get; } = new();
    public UiSystem Ui { get; }
    public ResourceLibrary Resources { get; }
    public SceneLoader Scenes { get; }
    public PreferenceStore Prefs { get; }
    public Settings Settings { get; }
    public DebugLog Log { get; }
    public IAudioOutput Audio { get; }
    public IBlockingClock Blocking { get; }
    public SeededRandom Random { get; }
    public bool IsDebugBuild { get; }

    /// <summary>What the layers above the engine keep beside this world.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>Name of the scene last loaded; empty before the first.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The error of the last scene load that failed, kept for the host and tests.</summary>
    public ContentException? LastLoadError { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, when the game is asked to end: what must be stored before the records are last saved (a
    /// stage result still counting) is stored here, for no frame follows.</summary>
    public event Action? Quitting;

    /// <summary>
    /// While set, the game stands still under a full-window overlay: the clock does not move, and a frame only hands
    /// over work, reads input, routes the pointer (not the stick), runs the start and frame callbacks of
    /// <see cref="IRunsWhilePaused"/> components and applies destroys and a scene change. Read at the start of a frame.
    /// </summary>
    public bool Paused { get; set; }

    internal ObjectRegistry Objects { get; }

    /// <summary>Top-level objects of the scene and the survivors.</summary>
    public IReadOnlyList<SceneObject> Roots => Objects.Roots;

    /// <summary>Every live object, active or not.</summary>
    public IEnumerable<SceneObject> AllObjects => Objects.All();

    /// <summary>Asks the game to end, from a frame (the main menu's back key) or from the host (the window closing).</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        if (Quitting is { } quitting) Guard(null, "quitting", quitting);
    }

    // ---- the frame ----

    /// <summary>Runs one frame of 1/60 s in the engine's fixed order; a paused frame skips what moves the game on.</summary>
    public void RunFrame()
    {
        var paused = Paused;
        if (!paused) Clock.Advance();

        // 1. Input of the frame, and work handed over from other threads.
        Dispatcher.Drain(work => Guard(null, "main-thread work", work));
        Input.BeginFrame();
        Ui.RoutePointerEvents(Input.PointerEvents);
        // The stick steers the game, which stands still while paused.
        if (!paused) Ui.RouteStick(Input, fingerMovedThisFrame: Input.PointerEvents.Count > 0);
        Ui.RouteFocus(Input, paused);

        // 2. Physics steps from the accumulator.
        if (!paused) RunPhysicsSteps();

        // 3. Start callbacks, before a component's first frame.
        StartPending(paused);

        // 4. Per-frame callbacks.
        foreach (var component in Objects.FrameSnapshot())
            if (IsRunning(component) && RunsNow(component, paused)) Guard(component, "OnFrame", component, static c => c.CallFrame());

        // 5. Timed sequences whose wait is over.
        if (!paused) Sequences.ResumeDue();

        // 6. Destroys and a requested scene change.
        ApplyDestroys();
        ApplySceneRequest();
    }

    /// <summary>Puts a world that has run no frame where a recorded run began: its clock, and so the physics steps'
    /// phase (five ticks a frame, six a step, counted from the first frame), and its random source.</summary>
    internal void ResumeAt(long frame, ulong random)
    {
        Clock.StartAt(frame);
        stepTicks = (int)(frame * TicksPerFrame % TicksPerStep);
        Random.State = random;
    }

    private void RunPhysicsSteps()
    {
        stepTicks += TicksPerFrame;
        while (stepTicks >= TicksPerStep)
        {
            stepTicks -= TicksPerStep;
            foreach (var component in Objects.StepSnapshot())
                if (IsRunning(component)) Guard(component, "OnStep", component, static c => c.CallStep());
            Physics.Step(PhysicsStep);
        }
    }

    private static bool RunsNow(Component component, bool paused) => !paused || component is IRunsWhilePaused;

    private static bool IsRunning(Component component) =>
        component.Lifecycle == LifecycleState.Started && component.IsActiveAndEnabled;

    /// <summary>Starts what waits to start; what those starts create starts in the same phase, so copies keep step.</summary>
    private void StartPending(bool paused)
    {
        // Nothing was made, enabled or switched on since a pass that found nothing to start: nothing can start now.
        if (!startsWaiting) return;
        bool startedAny;
        do
        {
            startedAny = false;
            foreach (var component in Objects.ComponentsSnapshot())
            {
                if (component.Lifecycle != LifecycleState.Created || !component.IsActiveAndEnabled || !RunsNow(component, paused)) continue;
                component.Lifecycle = LifecycleState.Started;
                startedAny = true;
                Guard(component, "OnStart", component, static c => c.CallStart());
            }
        }
        while (startedAny);
        // A paused pass passes over what does not run while paused; those wait for the first frame that runs.
        if (!paused) startsWaiting = false;
    }

    /// <summary>A component was made, created, enabled or switched on: it may be one to start.</summary>
    private void MayStart() => startsWaiting = true;

    // ---- error reporting ----

    /// <summary>Runs a callback; a throw is logged with the object and component and the frame goes on.</summary>
    internal void Guard(Component? component, string callback, Action action) => Guard(component, callback, action, static a => a());

    /// <summary>As above, with what the callback needs handed in, so that a static callback costs no allocation.</summary>
    private void Guard<T>(Component? component, string callback, T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception error)
        {
            if (component == null) Log.Error($"Error in {callback}: {error.GetType().Name}: {error.Message}");
            else ReportError(component, error, callback);
        }
    }

    private void ReportError(Component component, Exception error) => ReportError(component, error, "timed sequence");

    private void ReportError(Component component, Exception error, string callback) =>
        Log.Error($"Error in '{component.Owner?.Name}' {component.GetType().Name}.{callback}: {error.GetType().Name}: {error.Message}");
}
