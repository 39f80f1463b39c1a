using Ravindle.Services;
using Ravindle.Services.Analytics;

namespace Ravindle.Desktop.Hosting;

/// <summary>The outside services of a desktop run, each a local stand-in keeping its files in the data folder.</summary>
public static class DesktopServices
{
    public static ServiceSet Create(string dataFolder) =>
        new(new EventLogAnalytics(Path.Combine(dataFolder, EventLogAnalytics.FileName)));
}
