using System.Text;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Services.Analytics;

/// <summary>
/// Stands in for the analytics service: appends each event, with the time it was sent, to a local event log
/// (one tab-separated line per event), rotated as the debug log is so that it never grows without bound. Failures
/// propagate, as a real client's would.
/// </summary>
public sealed class EventLogAnalytics : IAnalytics
{
    private readonly string path;
    private readonly Func<DateTimeOffset> now;
    private readonly long maxBytes;

    /// <param name="maxBytes">The size past which the log rotates, keeping <see cref="RotatingFileSink.DefaultKeptFiles"/> older ones.</param>
    public EventLogAnalytics(string path, Func<DateTimeOffset>? now = null, long maxBytes = RotatingFileSink.DefaultMaxBytes)
    {
        this.path = path;
        this.now = now ?? (() => DateTimeOffset.UtcNow);
        this.maxBytes = maxBytes;
    }

    public void LogEvent(string name)
    {
        var line = $"{now():yyyy-MM-ddTHH:mm:ss.fffZ}\t{name}\n";
        var file = new FileInfo(path);
        if (file.Exists && LogRotation.Due(file.Length, Encoding.UTF8.GetByteCount(line), maxBytes)) LogRotation.Shift(path, RotatingFileSink.DefaultKeptFiles);
        File.AppendAllText(path, line);
    }
}
