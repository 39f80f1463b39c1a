using System.Globalization;

namespace Ravindle.Engine.Storage;

/// <summary>
/// Sets a file we could not read aside for a human to look at: <c>prefs.json</c> becomes
/// <c>prefs.damaged-20260314-150926.json</c> beside it, with <c>-2</c>, <c>-3</c> … when that name is taken.
/// </summary>
public static class DamagedFile
{
    /// <param name="localTime">Dates the new name, in the player's own time, as they would look for it.</param>
    /// <param name="mark">Says in the new name why it was set aside.</param>
    /// <returns>The path the file now has.</returns>
    /// <exception cref="IOException">The file could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not let us move it.</exception>
    public static string SetAside(string path, DateTime localTime, string mark = "damaged")
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath)!;
        var stem = Path.GetFileNameWithoutExtension(fullPath);
        var extension = Path.GetExtension(fullPath);
        var stamp = localTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var suffix = attempt == 1 ? "" : $"-{attempt}";
            var aside = Path.Combine(folder, $"{stem}.{mark}-{stamp}{suffix}{extension}");
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            // No overwrite: an earlier damaged copy is just as worth keeping.
            File.Move(fullPath, aside, overwrite: false);
            return aside;
        }
    }
}
