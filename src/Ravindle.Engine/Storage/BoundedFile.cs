namespace Ravindle.Engine.Storage;

/// <summary>
/// Reads a file of the data folder up to a limit and refuses it past that. The size a folder reports is no guide: a
/// link to /dev/zero says it is empty and never ends, and a player's file can be anything, so the reading counts.
/// </summary>
public static class BoundedFile
{
    /// <summary>The whole file in memory. Throws <see cref="FileTooLargeException"/> once it holds more than
    /// <paramref name="limit"/> bytes, and what opening and reading throw.</summary>
    public static MemoryStream Read(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);
        var held = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, limit + 1L - held.Length))) > 0)
        {
            held.Write(buffer, 0, read);
            if (held.Length > limit) throw new FileTooLargeException(limit);
        }
        held.Position = 0;
        return held;
    }
}
