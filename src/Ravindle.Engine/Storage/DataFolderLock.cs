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

    /// <exception cref="DataFolderInUseException">Another process holds the folder.</exception>
    /// <exception cref="IOException">The lock file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not let us make it.</exception>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Unix and a share lock on Windows: both die with the process.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (error is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException))
        {
            if (File.Exists(path)) throw new DataFolderInUseException(folder, error);
            throw;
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
