namespace Ravindle.Services.Analytics;

/// <summary>
/// Stands in for the analytics service: appends each event, with the time it was sent, to a local event log
/// (one tab-separated line per event). Failures propagate, as a real client's would.
/// </summary>
public sealed class EventLogAnalytics : IAnalytics
{
    private readonly string path;
    private readonly Func<DateTimeOffset> now;

    public EventLogAnalytics(string path, Func<DateTimeOffset>? now = null)
    {
        this.path = path;
        this.now = now ?? (() => DateTimeOffset.UtcNow);
    }

    public void LogEvent(string name)
    {
        var line = $"{now():yyyy-MM-ddTHH:mm:ss.fffZ}\t{name}\n";
        File.AppendAllText(path, line);
    }
}
