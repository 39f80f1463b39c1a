namespace Ravindle.Engine.Storage;

/// <summary>
/// One game per data folder: an operating-system lock on <see cref="FileName"/> in the folder, held while the game
/// runs. The system drops it when the process ends however it ends, so a killed game never leaves the folder stuck.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ravindle.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <param name="whyNot">Why there is no lock when none could be made (a read-only folder, say): the game then
    /// plays on, its saves failing as they would anyway, for no other game can write there either.</param>
    /// <returns>The lock, or null with <paramref name="whyNot"/> set.</returns>
    /// <exception cref="DataFolderInUseException">Another process holds the folder.</exception>
    public static DataFolderLock? TryTake(DataLayout data, out string? whyNot)
    {
        var path = data.Lock;
        whyNot = null;
        try
        {
            // FileShare.None is an exclusive flock on Unix and a share lock on Windows: both die with the process.
            // Read access is enough for either, and works on a lock file we may no longer write.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException error) when (File.Exists(path) && error is not (FileNotFoundException or DirectoryNotFoundException))
        {
            throw new DataFolderInUseException(data.Folder, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            whyNot = error.Message;
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}

/// <summary>Another game holds the data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner)
    : IOException($"another game is already using the data folder {folder}", inner)
{
    public string Folder { get; } = folder;
}
