using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Services.Ads;
using Ravindle.Services.Analytics;
using Ravindle.Services.GameServices;
using Ravindle.Services.Review;
using Ravindle.Services.SecondaryAds;
using Ravindle.Services.Web;

namespace Ravindle.Services;

/// <summary>The whole set of local stand-ins, as a run of the game uses them.</summary>
public static class LocalServices
{
    /// <param name="world">The world the stand-ins answer in and draw their overlays over.</param>
    /// <param name="data">The data folder the event log, the game-services profile and the review's mark are kept in;
    /// null keeps nothing on disk.</param>
    /// <param name="openBrowser">False only records the addresses the game asks to open (headless runs, figures).</param>
    /// <param name="clipboard">Where the panel of an address that could not be opened copies it; null keeps it in the game.</param>
    public static ServiceSet Create(GameWorld world, DataLayout? data, DebugLog log, bool openBrowser, IClipboard? clipboard = null) =>
        new(data == null ? new DiscardedAnalytics() : new EventLogAnalytics(data.EventLog),
            openBrowser ? Browser(world, log, clipboard ?? new HeldClipboard()) : new RecordingUrlOpener(),
            new LocalAdNetwork(world),
            new LocalGameServices(world, data?.GameServicesProfile),
            new InGameReview(world, data?.ReviewGiven),
            new LocalSecondaryAdNetwork(world));

    private static SystemBrowser Browser(GameWorld world, DebugLog log, IClipboard clipboard) =>
        new(log, world.Dispatcher, (target, kind) => AddressPanel.Show(world, target, kind, clipboard));
}
