using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Services;
using Ravindle.Services.Ads;
using Ravindle.Services.Analytics;
using Ravindle.Services.GameServices;
using Ravindle.Services.Web;

namespace Ravindle.Desktop.Hosting;

/// <summary>The outside services of a desktop run, each a local stand-in keeping its files in the data folder.</summary>
public static class DesktopServices
{
    /// <param name="world">The world the ad network and the game-services platform answer in and draw their overlays over.</param>
    /// <param name="headless">A headless run opens no browser: addresses are only recorded.</param>
    public static ServiceSet Create(GameWorld world, string dataFolder, DebugLog log, bool headless) =>
        new(new EventLogAnalytics(Path.Combine(dataFolder, EventLogAnalytics.FileName)),
            headless ? new RecordingUrlOpener() : new SystemBrowser(log),
            new LocalAdNetwork(world),
            new LocalGameServices(world, Path.Combine(dataFolder, LocalGameServices.ProfileFileName)));
}
