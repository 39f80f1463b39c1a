namespace Ravindle.Engine.Storage;

/// <summary>
/// Finds the folders the game keeps its files in: the folder the player asked for (<c>--data-dir DIR</c>) first, then
/// <c>RAVINDLE_DATA_DIR</c>, each holding everything as a portable install would; else the platform's usual places,
/// one for the records, one for the settings and one for the logs (<see cref="Layout"/>).
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "RAVINDLE_DATA_DIR";

    /// <summary>Linux stands for every Unix-like that follows the XDG layout.</summary>
    internal enum Platform
    {
        Linux,
        Windows,
        MacOS,
    }

    /// <param name="explicitFolder">The folder the player asked for (<c>--data-dir</c>), or null.</param>
    /// <returns>A full path; the folder is not created (see <see cref="EnsureExists"/>).</returns>
    /// <exception cref="ArgumentException"><paramref name="explicitFolder"/> is empty.</exception>
    public static string Resolve(string? explicitFolder, Func<string, string?> getEnv) =>
        Resolve(explicitFolder, getEnv, OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux);

    /// <summary>The whole layout: one asked-for folder for everything, else the platform's three places.</summary>
    /// <exception cref="ArgumentException"><paramref name="explicitFolder"/> is empty.</exception>
    /// <exception cref="InvalidOperationException">No folder was asked for and there is no home folder.</exception>
    public static DataLayout Layout(string? explicitFolder, Func<string, string?> getEnv) =>
        Layout(explicitFolder, getEnv, OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux);

    /// <returns>The folder, now present.</returns>
    public static string EnsureExists(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static string Resolve(string? explicitFolder, Func<string, string?> getEnv, Platform platform)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        // Quietly falling back would put the player's data somewhere they did not ask for.
        if (explicitFolder is "") throw new ArgumentException("An asked-for data folder cannot be empty.", nameof(explicitFolder));
        var folder = explicitFolder ?? NonEmpty(getEnv(EnvironmentVariable)) ?? PlatformDefault(getEnv, platform);
        return Path.GetFullPath(folder);
    }

    internal static DataLayout Layout(string? explicitFolder, Func<string, string?> getEnv, Platform platform)
    {
        var data = Resolve(explicitFolder, getEnv, platform);
        if (explicitFolder != null || NonEmpty(getEnv(EnvironmentVariable)) != null) return new DataLayout(data);
        return platform switch
        {
            // Settings roam with the player; logs stay on the machine.
            Platform.Windows => new DataLayout(data, data, Path.Combine(LocalAppData(getEnv), "Ravindle", "Logs")),
            Platform.MacOS => new DataLayout(data, data, Path.Combine(Home(getEnv), "Library", "Logs", "Ravindle")),
            _ => new DataLayout(data, Xdg(getEnv, "XDG_CONFIG_HOME", ".config"), Xdg(getEnv, "XDG_STATE_HOME", Path.Combine(".local", "state"))),
        };
    }

    private static string PlatformDefault(Func<string, string?> getEnv, Platform platform)
    {
        switch (platform)
        {
            case Platform.Windows:
                var appData = NonEmpty(getEnv("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                return Path.Combine(appData, "Ravindle");
            case Platform.MacOS:
                return Path.Combine(Home(getEnv), "Library", "Application Support", "Ravindle");
            default:
                return Xdg(getEnv, "XDG_DATA_HOME", Path.Combine(".local", "share"));
        }
    }

    /// <summary>Our folder in an XDG base folder: the variable's, else its place under the home folder.</summary>
    private static string Xdg(Func<string, string?> getEnv, string variable, string underHome)
    {
        // The XDG base directory rules say to ignore a relative path.
        var home = NonEmpty(getEnv(variable));
        return Path.GetFullPath(home is not null && Path.IsPathRooted(home)
            ? Path.Combine(home, "ravindle")
            : Path.Combine(Home(getEnv), underHome, "ravindle"));
    }

    private static string LocalAppData(Func<string, string?> getEnv) =>
        NonEmpty(getEnv("LOCALAPPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);

    private static string Home(Func<string, string?> getEnv)
    {
        var home = NonEmpty(getEnv("HOME")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return home ?? throw new InvalidOperationException($"Cannot find the home folder; pass --data-dir or set {EnvironmentVariable}.");
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
