namespace Ravindle.Engine.Storage;

/// <summary>A data file larger than its reader takes; an <see cref="IOException"/>, so it is refused as an unreadable
/// file is.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(int limit)
        : base($"the file holds more than {limit / 1024} KiB, the most it may hold")
    {
    }
}
