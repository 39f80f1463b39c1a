using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;

namespace Ravindle.Desktop.Hosting;

/// <summary>
/// A replay without --data-dir plays on a copy of the player's data folder in the system's temp folder, so the
/// records a track sets and the ones its play earns never reach the player's own. The copy goes when the run ends.
/// </summary>
internal sealed class ReplayDataCopy : IDisposable
{
    private ReplayDataCopy(string folder) => Folder = folder;

    public string Folder { get; }

    /// <param name="playerFolder">The player's data folder; it may not exist yet.</param>
    public static ReplayDataCopy Of(string playerFolder)
    {
        var copy = Directory.CreateTempSubdirectory("ravindle-replay-").FullName;
        if (!Directory.Exists(playerFolder)) return new ReplayDataCopy(copy);
        foreach (var file in Directory.EnumerateFiles(playerFolder))
        {
            var name = Path.GetFileName(file);
            // The lock is the running game's, and the logs are of the player's runs, not of this one.
            if (name == DataFolderLock.FileName || IsLog(name)) continue;
            File.Copy(file, Path.Combine(copy, name));
        }
        return new ReplayDataCopy(copy);
    }

    private static bool IsLog(string name) =>
        name.StartsWith(Path.GetFileNameWithoutExtension(RotatingFileSink.FileName), StringComparison.Ordinal) && name.EndsWith(".log", StringComparison.Ordinal);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A copy left in the temp folder harms nothing; the system clears it in time.
        }
    }
}
