using System.Reflection;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Headless;

/// <summary>
/// Drives a world without a window, as fast as it goes: frames on demand, input from tracks, virtual wall time
/// that moves 1/60 s a frame. Tests, replays, benchmarks and the desktop's --headless all run through it.
/// Running stops early once the game asks to quit.
/// </summary>
public sealed class HeadlessRunner
{
    private readonly VirtualClock wallClock;

    /// <param name="world">A world whose blocking clock is virtual, as <see cref="HeadlessWorld.Create"/> makes them.</param>
    public HeadlessRunner(GameWorld world)
    {
        World = world;
        wallClock = world.Blocking as VirtualClock
            ?? throw new ArgumentException("A headless runner needs a world on a virtual clock (HeadlessWorld.Create).", nameof(world));
    }

    /// <summary>A runner over a fresh headless world; the arguments are those of <see cref="HeadlessWorld.Create"/>.</summary>
    public static HeadlessRunner Create(IEnumerable<string> contentFolders, PreferenceStore? prefs = null, DebugLog? log = null,
        Settings? settings = null, IEnumerable<Assembly>? componentAssemblies = null, int seed = 1) =>
        new(HeadlessWorld.Create(contentFolders, prefs, log, settings, componentAssemblies, seed));

    public GameWorld World { get; }

    /// <summary>All stored records, sorted by key.</summary>
    public IReadOnlyDictionary<string, object> Records => World.Prefs.Snapshot();

    /// <summary>Loads a scene at once. Throws <see cref="Content.ContentException"/> on bad content.</summary>
    public void LoadScene(string name) => World.LoadSceneNow(name);

    /// <param name="stop">Ends the run after the frame it is cancelled in: a signal from outside.</param>
    public void RunFrames(int count, CancellationToken stop = default)
    {
        for (var i = 0; i < count && !World.QuitRequested && !stop.IsCancellationRequested; i++) RunFrame();
    }

    /// <summary>Runs frames until the condition holds (checked before each), at most <paramref name="maxFrames"/>.</summary>
    /// <returns>Whether the condition came true.</returns>
    public bool RunUntil(Func<GameWorld, bool> condition, int maxFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxFrames);
        for (var ran = 0; ; ran++)
        {
            if (condition(World)) return true;
            if (ran == maxFrames || World.QuitRequested) return false;
            RunFrame();
        }
    }

    /// <summary>
    /// Stores the track's records, loads its scene and feeds its steps frame by frame, for <paramref name="frames"/>
    /// frames (the track's length unless given; past its end nothing is held). Afterwards the stick and keys are
    /// released; the pointer stays as the track left it. <paramref name="stop"/> ends the run early, as in <see cref="RunFrames"/>.
    /// </summary>
    public void Play(InputTrack track, int? frames = null, CancellationToken stop = default)
    {
        var playback = new TrackPlayback(World, track);
        playback.Start();
        var count = frames ?? track.FrameCount;
        for (var frame = 0; frame < count && !World.QuitRequested && !stop.IsCancellationRequested; frame++)
        {
            playback.Feed();
            RunFrame();
        }
        playback.Release();
    }

    /// <summary>An object by name: an active one if there is one, else an inactive one; null if none lives.</summary>
    public SceneObject? Object(string name) => FindAny(World, name);

    /// <summary>What the named object's label shows, or null without such an object or label.</summary>
    public string? LabelText(string name) => Object(name)?.Get<TextLabel>()?.PlainText;

    internal static SceneObject? FindAny(GameWorld world, string name) =>
        world.Find(name) ?? world.AllObjects.FirstOrDefault(node => node.Name == name);

    private void RunFrame()
    {
        wallClock.Advance(1.0 / GameClock.FramesPerSecond);
        World.RunFrame();
    }
}
