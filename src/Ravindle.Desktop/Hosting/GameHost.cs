using Ravindle.Desktop.Art.Sprites;
using Ravindle.Services;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Game;

namespace Ravindle.Desktop.Hosting;

/// <summary>
/// What every desktop run sets up before its first frame, window or not: the data folder with its records,
/// settings and log, the content, and the world of the game. Holds no native resources, so --headless can use it.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>Where a run starts without --scene.</summary>
    public const string DefaultScene = "launch";

    public const string PrefsFileName = "prefs.json";

    private const string VolumeSetting = "volume";
    private const string FullscreenSetting = "fullscreen";
    private const float DefaultVolume = 0.8f;

    /// <summary>Scripted runs (headless, replays, a set number of frames) use one seed, so that they repeat.</summary>
    private const int ScriptedSeed = 1;

#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    private readonly RotatingFileSink logFile;
    private readonly PreferenceStore prefs;
    private readonly Settings settings;
    private readonly ResourceLibrary resources;

    private GameHost(DesktopOptions options, string dataFolder)
    {
        Options = options;
        DataDirectory = DataFolder.EnsureExists(dataFolder);
        logFile = new RotatingFileSink(DataDirectory);
        Log.Attach(logFile);
#if DEBUG
        Log.Attach(new ConsoleSink());
#endif
        prefs = new PreferenceStore(Path.Combine(DataDirectory, PrefsFileName), Log);
        settings = new Settings(Path.Combine(DataDirectory, Settings.FileName), Log);
        resources = new ResourceLibrary(GameSetup.ContentFolders(options.Content));
        GameSetup.Prepare(resources);
        Log.Line($"Ravindle: data in {DataDirectory}; content from {string.Join(", ", resources.ContentFolders)}");
    }

    /// <summary>Opens the data folder (making it if needed) and everything kept there. Throws
    /// <see cref="IOException"/>, <see cref="UnauthorizedAccessException"/> or <see cref="InvalidOperationException"/>
    /// (no home folder) when there is no usable data folder.</summary>
    public static GameHost Open(DesktopOptions options, Func<string, string?> environment) =>
        new(options, DataFolder.Resolve(options.DataDir, environment));

    public DesktopOptions Options { get; }
    public string DataDirectory { get; }
    public DebugLog Log { get; } = new();

    public string StartScene => Options.Scene ?? DefaultScene;

    /// <summary>Master volume from the settings, 0 to 1.</summary>
    public float Volume => (float)Math.Clamp(settings.GetDouble(VolumeSetting, DefaultVolume), 0, 1);

    public bool Fullscreen => Options.Fullscreen || settings.GetBool(FullscreenSetting, false);

    /// <summary>The content's picture file for a sprite name ("back/level1-1" is pictures/back/level1-1.png), or null.</summary>
    public string? FindPicture(string spriteName) => StageCards.PicturesIn(resources)(spriteName);

    /// <summary>The --replay track: a file, else a replay of that name in the content. Throws <see cref="TrackException"/>.</summary>
    public InputTrack? LoadTrack()
    {
        if (Options.Replay is not { } replay) return null;
        var path = File.Exists(replay) ? replay : resources.FindFile("replays", replay) ?? replay;
        return InputTrack.Load(path);
    }

    /// <summary>A world of the game on this host's records, settings and content; no scene is loaded yet.</summary>
    public GameWorld CreateWorld(IAudioOutput audio, IBlockingClock clock)
    {
        var scripted = Options.Headless || Options.Replay != null || Options.Frames != null;
        var seed = scripted ? ScriptedSeed : Environment.TickCount;
        var world = new GameWorld(new WorldServices(Log, prefs, settings, resources, audio, clock, DebugBuild, seed));
        world.Input.Bindings = Bindings.Read(settings, Log);
        GameSetup.Start(world, LocalServices.Create(world, DataDirectory, Log, openBrowser: !Options.Headless));
        return world;
    }

    /// <summary>Says why the game could not start, on the console and in the log; the exit code to return.</summary>
    public int Fail(Exception error)
    {
        var message = $"ravindle: could not start: {error.Message}";
        // Straight to the file: the console gets it once, whatever the build.
        logFile.Write(message);
        Console.Error.WriteLine(message);
        return 1;
    }

    internal static bool IsStartError(Exception error) => error is ContentException or TrackException;

    public void Dispose()
    {
        // Detached first, so a line logged while the run winds down skips the closed file.
        Log.Detach(logFile);
        logFile.Dispose();
    }
}
