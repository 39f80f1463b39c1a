using Ravindle.Engine.Storage;

namespace Ravindle.Desktop.Hosting;

/// <summary>
/// A replay without --data-dir plays on a copy of the player's data folder in the system's temp folder, so the
/// records a track sets and the ones its play earns never reach the player's own. The copy goes when the run ends.
/// </summary>
internal sealed class ReplayDataCopy : IDisposable
{
    private ReplayDataCopy(DataLayout data) => Data = data;

    /// <summary>The copy, laid out as the player's folder is.</summary>
    public DataLayout Data { get; }

    /// <param name="player">The player's data folder; it may not exist yet.</param>
    public static ReplayDataCopy Of(DataLayout player)
    {
        var copy = new DataLayout(Directory.CreateTempSubdirectory("ravindle-replay-").FullName);
        // The settings may have a folder of their own; in the copy they lie beside the records.
        if (player.Settings != player.FormerSettings && File.Exists(player.Settings)) File.Copy(player.Settings, copy.Settings);
        if (!Directory.Exists(player.Folder)) return new ReplayDataCopy(copy);
        foreach (var file in Directory.EnumerateFiles(player.Folder))
        {
            var name = Path.GetFileName(file);
            // The lock is the running game's, and the logs are of the player's runs, not of this one.
            if (name == Path.GetFileName(player.Lock) || IsLog(name, Path.GetFileName(player.Log)) || File.Exists(Path.Combine(copy.Folder, name))) continue;
            File.Copy(file, Path.Combine(copy.Folder, name));
        }
        return new ReplayDataCopy(copy);
    }

    /// <summary>The current log or a rotated one (ravindle.1.log …).</summary>
    private static bool IsLog(string name, string log) =>
        name.StartsWith(Path.GetFileNameWithoutExtension(log), StringComparison.Ordinal) && name.EndsWith(Path.GetExtension(log), StringComparison.Ordinal);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Data.Folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A copy left in the temp folder harms nothing; the system clears it in time.
        }
    }
}
