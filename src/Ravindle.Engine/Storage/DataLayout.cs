using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Storage;

/// <summary>
/// The shape of the data folder: every file and folder the game keeps, as full paths. Made once per run by
/// <see cref="DataFolder.Layout"/>, and handed to each owner, which takes the path it needs from here instead of
/// joining names of its own. The records live in <see cref="Folder"/>, the settings in <see cref="ConfigFolder"/>
/// and the logs in <see cref="StateFolder"/>: on Linux three XDG places, with --data-dir one folder for all.
/// </summary>
/// <remarks>
/// Players' folders already hold these names, so they never change. A file whose owner is in the engine keeps its
/// name beside the code that reads it (the store names prefs.json); the names of the layers above are kept here,
/// since the engine cannot see them.
/// </remarks>
public sealed class DataLayout
{
    /// <summary>Everything in one folder, as a portable install (or --data-dir) keeps it.</summary>
    public DataLayout(string folder) : this(folder, folder, folder)
    {
    }

    public DataLayout(string folder, string configFolder, string stateFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(configFolder);
        ArgumentException.ThrowIfNullOrEmpty(stateFolder);
        Folder = Path.GetFullPath(folder);
        ConfigFolder = Path.GetFullPath(configFolder);
        StateFolder = Path.GetFullPath(stateFolder);
    }

    /// <summary>The records, runs and the player's files.</summary>
    public string Folder { get; }

    /// <summary>The settings.</summary>
    public string ConfigFolder { get; }

    /// <summary>The logs.</summary>
    public string StateFolder { get; }

    /// <summary>The three folders, each once.</summary>
    public IReadOnlyList<string> AllFolders() => new[] { Folder, ConfigFolder, StateFolder }.Distinct().ToArray();

    /// <summary>Where settings.json lay before the settings had a folder of their own.</summary>
    public string FormerSettings => In(Storage.Settings.FileName);

    /// <summary>The records, with their backup and damaged copies beside them (<see cref="PreferenceStore"/>).</summary>
    public string Prefs => In(PreferenceStore.FileName);

    public string Settings => Path.Combine(ConfigFolder, Storage.Settings.FileName);

    /// <summary>Held while a game runs on the folder (<see cref="DataFolderLock"/>).</summary>
    public string Lock => In(DataFolderLock.FileName);

    /// <summary>The debug log; rotated ones sit beside it (<see cref="RotatingFileSink"/>).</summary>
    public string Log => Path.Combine(StateFolder, RotatingFileSink.FileName);

    /// <summary>The analytics stand-in's events, rotated as the log is.</summary>
    public string EventLog => Path.Combine(StateFolder, "events.log");

    /// <summary>The game-services stand-in's profile: sign-in, achievements, leaderboard.</summary>
    public string GameServicesProfile => In("game-services.json");

    /// <summary>Left by the review stand-in once the player has rated the game, so they are not asked again.</summary>
    public string ReviewGiven => In("review-given.txt");

    /// <summary>The player's own gamepad mappings, SDL_GameControllerDB lines for pads the window library does not know.</summary>
    public string GamepadMappings => In(GamepadMappingsFile);

    public const string GamepadMappingsFile = "gamecontrollerdb.txt";

    /// <summary>Each stage's best run and the best before it; the runs of the player's own stages and of each pack in
    /// folders of their own there (<c>runs/stages/</c>, <c>runs/packs/NAME/</c>), kept by the same owner.</summary>
    public string Runs => In("runs");

    /// <summary>F12's pictures.</summary>
    public string Screenshots => In("screenshots");

    /// <summary>The player's own stages.</summary>
    public string Stages => In("stages");

    /// <summary>Stage packs the player brings: a folder each, of stage files and a pack.json.</summary>
    public string Packs => In("packs");

    private string In(string name) => Path.Combine(Folder, name);
}
