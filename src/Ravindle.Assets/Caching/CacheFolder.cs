namespace Ravindle.Assets.Caching;

/// <summary>
/// Where made art and sound are kept between runs: <c>$XDG_CACHE_HOME/ravindle</c> (else <c>~/.cache/ravindle</c>),
/// <c>%LOCALAPPDATA%\Ravindle\Cache</c> on Windows, <c>~/Library/Caches/Ravindle</c> on macOS. Nothing there is
/// needed: the game makes again whatever it cannot read.
/// </summary>
public static class CacheFolder
{
    /// <returns>The folder's full path (not created), or null when there is no home to put it in.</returns>
    public static string? Resolve(Func<string, string?> getEnv)
    {
        if (OperatingSystem.IsWindows())
        {
            var local = NonEmpty(getEnv("LOCALAPPDATA")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
            return local == null ? null : Path.Combine(local, "Ravindle", "Cache");
        }
        var home = NonEmpty(getEnv("HOME"));
        if (OperatingSystem.IsMacOS()) return home == null ? null : Path.Combine(home, "Library", "Caches", "Ravindle");
        // A relative XDG_CACHE_HOME is to be ignored.
        var cacheHome = NonEmpty(getEnv("XDG_CACHE_HOME"));
        if (cacheHome != null && Path.IsPathRooted(cacheHome)) return Path.Combine(cacheHome, "ravindle");
        return home == null ? null : Path.Combine(home, ".cache", "ravindle");
    }

    private static string? NonEmpty(string? value) => string.IsNullOrEmpty(value) ? null : value;
}
