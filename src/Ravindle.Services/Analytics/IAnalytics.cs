namespace Ravindle.Services.Analytics;

/// <summary>The analytics service: named events without parameters. Sending may throw.</summary>
public interface IAnalytics
{
    void LogEvent(string name);
}
