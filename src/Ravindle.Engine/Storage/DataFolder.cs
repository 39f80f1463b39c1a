namespace Ravindle.Engine.Storage;

/// <summary>
/// Finds the folder that holds the game's records, settings and logs:
/// the folder the player asked for (<c>--data-dir DIR</c>) first, then <c>RAVINDLE_DATA_DIR</c>, then the
/// platform's usual place for per-user application data.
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
                // The XDG spec says to ignore a relative XDG_DATA_HOME.
                var dataHome = NonEmpty(getEnv("XDG_DATA_HOME"));
                return dataHome is not null && Path.IsPathRooted(dataHome)
                    ? Path.Combine(dataHome, "ravindle")
                    : Path.Combine(Home(getEnv), ".local", "share", "ravindle");
        }
    }

    private static string Home(Func<string, string?> getEnv)
    {
        var home = NonEmpty(getEnv("HOME")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return home ?? throw new InvalidOperationException($"Cannot find the home folder; pass --data-dir or set {EnvironmentVariable}.");
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
