using System.Numerics;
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
/// documented in docs/architecture.md.
/// </summary>
public sealed class GameWorld
{
    /// <summary>Physics runs in 0.02 s steps; time is counted in 1/300 s ticks so frames (5) and steps (6) add up exactly.</summary>
    public const float PhysicsStep = 0.02f;
    private const int TicksPerFrame = 5;
    private const int TicksPerStep = 6;

    private readonly List<(SceneObject Target, double At)> delayedDestroys = new();
    private readonly List<SceneObject> pendingDestroys = new();
    private int stepTicks;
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

    /// <summary>Name of the scene last loaded; empty before the first.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The error of the last scene load that failed, kept for the host and tests.</summary>
    public ContentException? LastLoadError { get; private set; }

    public bool QuitRequested { get; private set; }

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

    // ---- lookups: active objects only ----

    public SceneObject? Find(string name)
    {
        foreach (var node in Objects.All())
            if (node.Name == name && node.ActiveInHierarchy) return node;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var node in Objects.All())
            if (node.Tag == tag && node.ActiveInHierarchy) return node;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var node in Objects.All())
            if (node.Tag == tag && node.ActiveInHierarchy) found.Add(node);
        return found;
    }

    /// <summary>The first component of a type on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var node in Objects.All())
        {
            if (!node.ActiveInHierarchy) continue;
            var component = node.Get<T>();
            if (component != null) return component;
        }
        return null;
    }

    // ---- making and destroying ----

    /// <summary>Makes an empty object, at the top level or under a parent.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        Attach(created, parent, keepWorldPlacement: false);
        return created;
    }

    /// <summary>Copies an object tree (a template's prototype or a live object) to a world placement.</summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, float rotation, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(original);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        Attach(copy, parent, keepWorldPlacement: true);
        return copy;
    }

    /// <summary>Copies an object tree keeping the original's local placement, under a parent or at the top level.</summary>
    public SceneObject Instantiate(SceneObject original, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(original);
        Attach(copy, parent, keepWorldPlacement: false);
        return copy;
    }

    public SceneObject Instantiate(Template template, Vector3 position, float rotation, SceneObject? parent = null) =>
        Instantiate(template.Prototype, position, rotation, parent);

    public SceneObject Instantiate(Template template, SceneObject? parent = null) => Instantiate(template.Prototype, parent);

    /// <summary>Destroys an object and its children at the end of this frame, or after a delay in seconds.</summary>
    public void Destroy(SceneObject target, double delaySeconds = 0)
    {
        if (target.IsDestroyed) return;
        if (delaySeconds > 0) delayedDestroys.Add((target, Clock.Time + delaySeconds));
        else if (!pendingDestroys.Contains(target)) pendingDestroys.Add(target);
    }

    /// <summary>Keeps a top-level object (and its children) alive through scene changes.</summary>
    public void KeepAcrossScenes(SceneObject target)
    {
        var root = target;
        while (root.Parent != null) root = root.Parent;
        root.SurvivesSceneChanges = true;
    }

    /// <summary>Asks for a scene change; it happens at the end of the frame.</summary>
    public void LoadScene(string name) => requestedScene = name;

    /// <summary>Loads a scene at once, outside any frame (the runner's first scene). Throws on bad content.</summary>
    public void LoadSceneNow(string name)
    {
        var built = Scenes.Build(name);
        SwapScene(name, built);
    }

    public void Quit() => QuitRequested = true;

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

        // 2. Physics steps from the accumulator.
        if (!paused) RunPhysicsSteps();

        // 3. Start callbacks, before a component's first frame.
        StartPending(paused);

        // 4. Per-frame callbacks.
        foreach (var component in Objects.ComponentsSnapshot())
            if (component.LoopCallbacks.Frame && IsRunning(component) && RunsNow(component, paused)) Guard(component, "OnFrame", component.CallFrame);

        // 5. Timed sequences whose wait is over.
        if (!paused) Sequences.ResumeDue();

        // 6. Destroys and a requested scene change.
        ApplyDestroys();
        ApplySceneRequest();
    }

    private void RunPhysicsSteps()
    {
        stepTicks += TicksPerFrame;
        while (stepTicks >= TicksPerStep)
        {
            stepTicks -= TicksPerStep;
            foreach (var component in Objects.ComponentsSnapshot())
                if (component.LoopCallbacks.Step && IsRunning(component)) Guard(component, "OnStep", component.CallStep);
            Physics.Step(PhysicsStep);
        }
    }

    private static bool RunsNow(Component component, bool paused) => !paused || component is IRunsWhilePaused;

    private static bool IsRunning(Component component) =>
        component.Lifecycle == LifecycleState.Started && component.IsActiveAndEnabled;

    /// <summary>Starts what waits to start; what those starts create starts in the same phase, so copies keep step.</summary>
    private void StartPending(bool paused)
    {
        bool startedAny;
        do
        {
            startedAny = false;
            foreach (var component in Objects.ComponentsSnapshot())
            {
                if (component.Lifecycle != LifecycleState.Created || !component.IsActiveAndEnabled || !RunsNow(component, paused)) continue;
                component.Lifecycle = LifecycleState.Started;
                startedAny = true;
                Guard(component, "OnStart", component.CallStart);
            }
        }
        while (startedAny);
    }

    private void ApplyDestroys()
    {
        var now = Clock.Time;
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].At > now + 1e-9) continue;
            if (!pendingDestroys.Contains(delayedDestroys[i].Target)) pendingDestroys.Add(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        // Destroy callbacks may destroy more; keep going until nothing is left.
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
    }

    private void ApplySceneRequest()
    {
        if (requestedScene == null) return;
        var name = requestedScene;
        requestedScene = null;
        List<SceneObject> built;
        try
        {
            built = Scenes.Build(name);
        }
        catch (ContentException error)
        {
            LastLoadError = error;
            Log.Line($"Scene '{name}' was not loaded: {error.Message}");
            return;
        }
        SwapScene(name, built);
    }

    private void SwapScene(string name, List<SceneObject> built)
    {
        LastLoadError = null;
        foreach (var root in Objects.Roots.ToArray())
            if (!root.SurvivesSceneChanges) DestroyNow(root);
        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
        ActiveSceneName = name;
        foreach (var root in built) Attach(root, null, keepWorldPlacement: false);
    }

    /// <summary>Destroys at once: destroy callbacks, sequences stopped, colliders gone.</summary>
    private void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed) return;
        var nodes = target.SelfAndDescendants().ToList();
        foreach (var node in nodes)
        {
            foreach (var component in node.Components)
            {
                Sequences.StopAll(component);
                if (component.Lifecycle is LifecycleState.Created or LifecycleState.Started)
                    Guard(component, "OnDestroyed", component.CallDestroyed);
                component.Lifecycle = LifecycleState.Destroyed;
            }
        }
        foreach (var node in nodes) node.IsDestroyed = true;
        if (target.Parent == null) Objects.RemoveRoot(target);
        else target.DetachFromParentUnchecked();
        Objects.MarkComponentsDirty();
        foreach (var node in nodes)
            foreach (var component in node.Components)
                component.OnActivityChanged();
    }

    /// <summary>Puts a detached tree into the world and runs the creation callbacks of its active components.</summary>
    private void Attach(SceneObject root, SceneObject? parent, bool keepWorldPlacement)
    {
        if (root.World != null) throw new InvalidOperationException($"'{root.Name}' is already in a world.");
        Vector3 worldPosition = root.LocalPosition;
        var worldRotation = root.LocalRotation;
        foreach (var node in root.SelfAndDescendants())
        {
            node.World = this;
            node.Serial = nextSerial++;
        }
        if (parent != null)
        {
            parent.AttachChildUnchecked(root);
            if (keepWorldPlacement)
            {
                root.Position = worldPosition;
                root.Rotation = worldRotation;
            }
        }
        else Objects.AddRoot(root);
        foreach (var node in root.SelfAndDescendants())
            foreach (var component in node.Components)
                Objects.AddComponent(component);
        CreatePending(root);
    }

    private void CreatePending(SceneObject root)
    {
        foreach (var node in root.SelfAndDescendants())
        {
            if (!node.ActiveInHierarchy) continue;
            foreach (var component in node.Components.ToArray())
            {
                if (component.Lifecycle != LifecycleState.Attached) continue;
                component.Lifecycle = LifecycleState.Created;
                Guard(component, "OnCreated", component.CallCreated);
            }
        }
    }

    internal void OnComponentAdded(Component component)
    {
        Objects.AddComponent(component);
        if (component.Owner.ActiveInHierarchy)
        {
            component.Lifecycle = LifecycleState.Created;
            Guard(component, "OnCreated", component.CallCreated);
        }
    }

    internal void OnComponentEnabledChanged(Component component) => component.OnActivityChanged();

    internal void OnActivityChanged(SceneObject root)
    {
        var active = root.ActiveInHierarchy;
        foreach (var node in root.SelfAndDescendants())
        {
            foreach (var component in node.Components)
            {
                // Like a switched-off machine, an inactive object's sequences end.
                if (!active) Sequences.StopAll(component);
                component.OnActivityChanged();
            }
        }
        if (active) CreatePending(root);
    }

    // ---- error reporting ----

    /// <summary>Runs a callback; a throw is logged with the object and component and the frame goes on.</summary>
    internal void Guard(Component? component, string callback, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            if (component == null) Log.Line($"Error in {callback}: {error.GetType().Name}: {error.Message}");
            else ReportError(component, error, callback);
        }
    }

    private void ReportError(Component component, Exception error) => ReportError(component, error, "timed sequence");

    private void ReportError(Component component, Exception error, string callback) =>
        Log.Line($"Error in '{component.Owner?.Name}' {component.GetType().Name}.{callback}: {error.GetType().Name}: {error.Message}");
}
