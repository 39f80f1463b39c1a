using System.Globalization;
using System.Text;

namespace Ravindle.Engine.Diagnostics;

/// <summary>
/// Appends timestamped lines to a log file (the game's is <see cref="FileName"/> in the logs' folder). When the next line would take
/// the file past the size limit, the file rotates (<see cref="LogRotation"/>) and a new one is started.
/// </summary>
public sealed class RotatingFileSink : ILogSink, IDisposable
{
    public const string FileName = "ravindle.log";
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeptFiles = 3;

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    private readonly long maxBytes;
    private readonly int keptFiles;
    private readonly object gate = new();
    private FileStream? stream;
    private long size;
    private bool disposed;

    /// <param name="path">The current log; the rotated ones are named after it, beside it.</param>
    /// <param name="keptFiles">How many rotated files (ravindle.1.log …) to keep besides the current one.</param>
    public RotatingFileSink(string path, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        CurrentPath = Path.GetFullPath(path);
        this.maxBytes = maxBytes;
        this.keptFiles = keptFiles;
        Directory.CreateDirectory(Path.GetDirectoryName(CurrentPath)!);
    }

    public string CurrentPath { get; }

    /// <summary>Appends the line. A line the disk will not take (full, locked, gone) is dropped, and so is one
    /// written after <see cref="Dispose"/>: the log must never be what brings the game down.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (disposed) return;
            var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture);
            var bytes = Utf8NoBom.GetBytes(stamp + line + "\n");
            try
            {
                Append(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Closed so that the next line opens the file afresh: the disk may have room again by then.
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }

    private void Append(byte[] bytes)
    {
        var target = stream ??= Open();
        // A line never straddles two files; one longer than the limit gets a file of its own.
        if (LogRotation.Due(size, bytes.Length, maxBytes))
        {
            Close(); // Windows cannot rename an open file.
            Rotate();
            target = stream = Open();
        }
        target.Write(bytes);
        // Flushed per line so the lines before a crash are in the file.
        target.Flush();
        size += bytes.Length;
    }

    private void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Closing flushes what a failed write left in the buffer; that line is lost either way.
        }
        stream = null;
    }

    private FileStream Open()
    {
        // Others may read (tail) the log while the game writes it.
        var opened = new FileStream(CurrentPath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        size = opened.Length;
        return opened;
    }

    private void Rotate()
    {
        try
        {
            LogRotation.Shift(CurrentPath, keptFiles);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Losing rotation is better than losing the game to its own log:
            // keep appending to the current file and try again on the next line.
        }
    }
}
