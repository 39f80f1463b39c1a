using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Storage;

/// <summary>
/// The shape of the data folder: every file and folder the game keeps there, as full paths. Made once per run from
/// the folder <see cref="DataFolder.Resolve"/> gives, and handed to each owner, which takes the path it needs from
/// here instead of joining names of its own.
/// </summary>
/// <remarks>
/// Players' folders already hold these names, so they never change. A file whose owner is in the engine keeps its
/// name beside the code that reads it (the store names prefs.json); the names of the layers above are kept here,
/// since the engine cannot see them.
/// </remarks>
public sealed class DataLayout
{
    public DataLayout(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    /// <summary>The records, with their backup and damaged copies beside them (<see cref="PreferenceStore"/>).</summary>
    public string Prefs => In(PreferenceStore.FileName);

    public string Settings => In(Storage.Settings.FileName);

    /// <summary>Held while a game runs on the folder (<see cref="DataFolderLock"/>).</summary>
    public string Lock => In(DataFolderLock.FileName);

    /// <summary>The debug log; rotated ones sit beside it (<see cref="RotatingFileSink"/>).</summary>
    public string Log => In(RotatingFileSink.FileName);

    /// <summary>The analytics stand-in's events.</summary>
    public string EventLog => In("events.log");

    /// <summary>The game-services stand-in's profile: sign-in, achievements, leaderboard.</summary>
    public string GameServicesProfile => In("game-services.json");

    /// <summary>Left by the review stand-in once the player has rated the game, so they are not asked again.</summary>
    public string ReviewGiven => In("review-given.txt");

    /// <summary>The player's own gamepad mappings, SDL_GameControllerDB lines for pads the window library does not know.</summary>
    public string GamepadMappings => In(GamepadMappingsFile);

    public const string GamepadMappingsFile = "gamecontrollerdb.txt";

    /// <summary>Each stage's best run and the best before it.</summary>
    public string Runs => In("runs");

    /// <summary>F12's pictures.</summary>
    public string Screenshots => In("screenshots");

    /// <summary>The player's own stages.</summary>
    public string Stages => In("stages");

    private string In(string name) => Path.Combine(Folder, name);
}
