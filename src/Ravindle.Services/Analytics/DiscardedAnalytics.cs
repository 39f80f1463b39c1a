namespace Ravindle.Services.Analytics;

/// <summary>Analytics for runs that keep no files: events go nowhere.</summary>
public sealed class DiscardedAnalytics : IAnalytics
{
    public void LogEvent(string name)
    {
    }
}
