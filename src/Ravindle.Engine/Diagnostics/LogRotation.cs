namespace Ravindle.Engine.Diagnostics;

/// <summary>
/// How a log file that grew too large makes room: <c>ravindle.log</c> becomes <c>ravindle.1.log</c>, older ones move
/// up to <c>ravindle.2.log</c> and so on, and the oldest beyond the kept count is dropped. Every log the game keeps
/// (<see cref="RotatingFileSink"/>, the analytics stand-in's events) rotates so.
/// </summary>
public static class LogRotation
{
    /// <summary>A line of <paramref name="adding"/> bytes would take the file past <paramref name="maxBytes"/>; a line
    /// longer than the limit still gets a file of its own.</summary>
    public static bool Due(long size, long adding, long maxBytes) => size > 0 && size + adding > maxBytes;

    /// <summary>Moves the current file aside and the older ones up; afterwards no file has the current name.</summary>
    /// <param name="keptFiles">How many rotated files to keep besides the current one; 0 drops it.</param>
    /// <exception cref="IOException">A file could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder does not let us move it.</exception>
    public static void Shift(string path, int keptFiles)
    {
        if (keptFiles == 0)
        {
            File.Delete(path);
            return;
        }
        for (var n = keptFiles - 1; n >= 1; n--)
        {
            var older = RotatedPath(path, n);
            if (File.Exists(older)) File.Move(older, RotatedPath(path, n + 1), overwrite: true);
        }
        File.Move(path, RotatedPath(path, 1), overwrite: true);
    }

    /// <summary>The n-th rotated file beside <paramref name="path"/>: ravindle.log's second is ravindle.2.log.</summary>
    public static string RotatedPath(string path, int n) =>
        Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}.{n}{Path.GetExtension(path)}");
}
