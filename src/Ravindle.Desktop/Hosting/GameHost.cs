using System.Globalization;
using System.Runtime.InteropServices;
using Ravindle.Assets.Art.Sprites;
using Ravindle.Services;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Game;
using Ravindle.Game.Flow;
using Ravindle.Game.Making.Editor;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Making.Playing;
using Ravindle.Game.Making.Sharing;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

namespace Ravindle.Desktop.Hosting;

/// <summary>
/// What every desktop run sets up before its first frame, window or not: the data folder with its records,
/// settings and log, the content, and the world of the game. Holds no native resources, so --headless can use it.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>Where a run starts without --scene.</summary>
    public const string DefaultScene = "launch";

    private const string VolumeSetting = "volume";
    private const float DefaultVolume = 0.8f;

    /// <summary>Scripted runs (headless, replays, a set number of frames) use one seed, so that they repeat.</summary>
    private const int ScriptedSeed = 1;

#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    private readonly DataFolderLock? folderLock;
    private readonly ReplayDataCopy? replayCopy;
    private readonly RotatingFileSink logFile;
    private readonly PreferenceStore prefs;
    private readonly Settings settings;
    private readonly ResourceLibrary resources;
    private readonly string systemLanguage;
    private readonly StoredStage? played;
    /// <summary>The stage file --edit names, as read; null when there is none yet (a new stage is saved there).</summary>
    private readonly StoredStage? edited;
    // The world notices go to, and its services; set once, before the first record can change.
    private GameWorld? world;
    private ServiceSet? services;

    private GameHost(DesktopOptions options, DataLayout data, DataFolderLock? folderLock, string? noLock, ReplayDataCopy? replayCopy, string systemLanguage,
        StoredStage? played, StoredStage? edited)
    {
        this.played = played;
        this.edited = edited;
        Options = options;
        this.systemLanguage = systemLanguage;
        Data = data;
        this.folderLock = folderLock;
        this.replayCopy = replayCopy;
        logFile = new RotatingFileSink(data.Log);
        Log.Attach(logFile);
        Log.Attach(new ConsoleSink(), options.Verbose ? LogLevel.Debug : LogLevel.Warning);
        Log.Line($"Ravindle {ProgramVersion.Current} ({RuntimeInformation.RuntimeIdentifier}, {RuntimeInformation.FrameworkDescription})");
        SettingsMove.Apply(data, Log);
        if (noLock != null) Log.Warning($"Ravindle: no lock on the data folder ({noLock}); going on without one");
        prefs = new PreferenceStore(data.Prefs, Log);
        prefs.SaveFailed += failure => Tell(Said("notice_save_failed", failure.Reason, failure.Folder));
        settings = new Settings(data.Settings, Log);
        resources = new ResourceLibrary(GameSetup.ContentFolders(options.Content));
        GameSetup.Prepare(resources);
        if (prefs.Recovered is { } restored) Console.Error.WriteLine(Said("notice_records_restored", restored.When, restored.Records));
        Log.Line($"Ravindle: data in {data.Folder}, settings in {data.ConfigFolder}, logs in {data.StateFolder}; content from {string.Join(", ", resources.ContentFolders)}");
        if (replayCopy != null) Log.Line("replay: on a copy of the player's data folder, removed at the end of the run");
    }

    /// <summary>Opens the data folder (making it if needed), locked to this run, and everything kept there. A replay
    /// without --data-dir gets a copy of the player's folder. Throws <see cref="DataFolderInUseException"/> when another
    /// game holds the folder, <see cref="IOException"/>, <see cref="UnauthorizedAccessException"/> or
    /// <see cref="InvalidOperationException"/> (no home folder) when there is no usable data folder, and
    /// <see cref="StageFileException"/> for a --play stage file that is refused.</summary>
    public static GameHost Open(DesktopOptions options, Func<string, string?> environment)
    {
        // Read first, so a stage file that is refused stops the run before a folder is locked, a window opened or a frame run.
        var played = options.Play is { } stageFile ? StageFile.Read(stageFile) : null;
        var edited = options.Edit is { } editedFile && File.Exists(editedFile) ? StageFile.Read(editedFile) : null;
        var player = DataFolder.Layout(options.DataDir, environment);
        var copy = options.Replay != null && options.DataDir == null ? ReplayDataCopy.Of(player) : null;
        DataFolderLock? held = null;
        try
        {
            var used = copy?.Data ?? player;
            foreach (var folder in used.AllFolders()) DataFolder.EnsureExists(folder);
            // Before anything in the folder is read or written: the log rotates and the records are saved there.
            held = DataFolderLock.TryTake(used, out var noLock);
            return new GameHost(options, used, held, noLock, copy, Languages.FromLocale(environment, CultureInfo.CurrentUICulture), played, edited);
        }
        catch
        {
            held?.Dispose();
            copy?.Dispose();
            throw;
        }
    }

    public DesktopOptions Options { get; }

    /// <summary>The data folder this run keeps its files in: the player's, or a replay's copy of it.</summary>
    public DataLayout Data { get; }

    public DebugLog Log { get; } = new();

    public string StartScene => played != null ? MadeStagePlay.SceneName : Options.Edit != null ? StageEditor.Scene : Options.Scene ?? DefaultScene;

    /// <summary>The player's stages in the data folder, their proofs played on this run's content.</summary>
    public StageShelf Stages => new(Data.Stages, resources.ContentFolders, Log);

    /// <summary>Master volume from the settings, 0 to 1.</summary>
    public float Volume => (float)Math.Clamp(settings.GetDouble(VolumeSetting, DefaultVolume), 0, 1);

    public bool Fullscreen => Options.Fullscreen || PlayerSettings.Fullscreen.Read(settings);

    /// <summary>The content's picture file for a sprite name ("back/level1-1" is pictures/back/level1-1.png), or null.</summary>
    public string? FindPicture(string spriteName) => StageCards.PicturesIn(resources)(spriteName);

    /// <summary>The --replay track: a file, else a replay of that name in the content. Throws <see cref="TrackException"/>.</summary>
    public InputTrack? LoadTrack()
    {
        if (Options.Replay is not { } replay) return null;
        var path = File.Exists(replay) ? replay : resources.FindFile("replays", replay)
            ?? throw new TrackException("--replay", null, $"no replay file or content replay named '{replay}'");
        return InputTrack.Load(path);
    }

    /// <summary>A world of the game on this host's records, settings and content; no scene is loaded yet.</summary>
    public GameWorld CreateWorld(IAudioOutput audio, IBlockingClock clock)
    {
        var seed = Scripted ? ScriptedSeed : Environment.TickCount;
        var created = new GameWorld(new WorldServices(Log, prefs, settings, resources, audio, clock, DebugBuild, seed));
        created.Input.Bindings = Bindings.Read(settings, Log);
        services = LocalServices.Create(created, Data, Log, openBrowser: !Options.Headless,
            clipboard: Options.Headless ? null : new RaylibClipboard());
        GameSetup.Start(created, services, Data.Runs, ProgramVersion.Current, Scripted ? Languages.English : systemLanguage, Data.Stages, Data.Packs);
        // A stage file named on the command line opens in the editor, whose first scene picks it up.
        if (Options.Edit is { } stageFile)
            created.Game().Editing = edited != null ? EditorSession.Of(edited, Path.GetFullPath(stageFile))
                : EditorSession.ForNewFile(Path.GetFullPath(stageFile), PlayerSettings.MakerName.Read(settings));
        world = created;
        // A stage played from its file leads back to the main menu: no scene asked for it.
        if (played != null) MadeStagePlay.In(created).Hold(played.Stage, Launch.MainMenu);
        if (prefs.Recovered is { } restored) PlayerNotice.Show(created, created.Text("notice_records_restored", restored.When, restored.Records));
        return created;
    }

    /// <summary>The game's words before or beside its world: in the language the world speaks or will speak.</summary>
    private string Said(string key, params object[] values) => TextAccess.Text(resources, Language, key, values);

    // Scripted runs speak English wherever they run, so a replay's summary is the same on every machine.
    private bool Scripted => Options.Headless || Options.Replay != null || Options.Frames != null;

    private string Language => Languages.Chosen(settings, Scripted ? Languages.English : systemLanguage);

    /// <summary>Says why the game could not start, on the console and in the log; the exit code to return.</summary>
    public int Fail(Exception error)
    {
        // An error: the log keeps it and the terminal shows it, as one line.
        Log.Error($"ravindle: could not start: {error.Message}");
        return 1;
    }

    internal static bool IsStartError(Exception error) => error is ContentException or TrackException;

    /// <summary>What the player must know at once although play goes on: on the terminal and, from the saving
    /// thread too, on screen.</summary>
    internal void Tell(string message)
    {
        Console.Error.WriteLine(message);
        if (world is { } shown) shown.Dispatcher.Post(() => PlayerNotice.Show(shown, message));
    }

    public void Dispose()
    {
        // The last saves, while the log still listens and the folder is still ours: every polite end comes here (the
        // window closed, the game quit, a stop signal), so only a kill can lose the last batch.
        services?.Dispose();
        prefs.Dispose();
        // Detached first, so a line logged while the run winds down skips the closed file.
        Log.Detach(logFile);
        logFile.Dispose();
        folderLock?.Dispose();
        replayCopy?.Dispose();
    }
}
