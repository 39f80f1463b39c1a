namespace Ravindle.Engine.Storage;

/// <summary>
/// Finds the folder that holds the game's records, settings and logs:
/// <c>--data-dir DIR</c> first, then <c>RAVINDLE_DATA_DIR</c>, then the
/// platform's usual place for per-user application data.
/// </summary>
public static class DataFolder
{
    public const string ArgumentName = "--data-dir";
    public const string EnvironmentVariable = "RAVINDLE_DATA_DIR";

    /// <summary>Linux stands for every Unix-like that follows the XDG layout.</summary>
    internal enum Platform
    {
        Linux,
        Windows,
        MacOS,
    }

    /// <returns>A full path; the folder is not created (see <see cref="EnsureExists"/>).</returns>
    /// <exception cref="ArgumentException"><c>--data-dir</c> is given without a folder.</exception>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> getEnv) =>
        Resolve(args, getEnv, OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux);

    /// <returns>The folder, now present.</returns>
    public static string EnsureExists(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static string Resolve(IReadOnlyList<string> args, Func<string, string?> getEnv, Platform platform)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(getEnv);
        var folder = FromArgs(args) ?? NonEmpty(getEnv(EnvironmentVariable)) ?? PlatformDefault(getEnv, platform);
        return Path.GetFullPath(folder);
    }

    /// <summary>Accepts <c>--data-dir DIR</c> and <c>--data-dir=DIR</c>; the last one given wins.</summary>
    private static string? FromArgs(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            string? value;
            if (args[i] == ArgumentName) value = i + 1 < args.Count ? args[++i] : null;
            else if (args[i].StartsWith(ArgumentName + "=", StringComparison.Ordinal)) value = args[i][(ArgumentName.Length + 1)..];
            else continue;

            // Quietly falling back would put the player's data somewhere they did not ask for.
            found = NonEmpty(value) ?? throw new ArgumentException($"{ArgumentName} needs a folder after it.", nameof(args));
        }
        return found;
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
        return home ?? throw new InvalidOperationException($"Cannot find the home folder; pass {ArgumentName} or set {EnvironmentVariable}.");
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
