using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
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
    /// <param name="dataFolder">Where the event log and the game-services profile live; null keeps nothing on disk.</param>
    /// <param name="openBrowser">False only records the addresses the game asks to open (headless runs, figures).</param>
    /// <param name="clipboard">Where the panel of an address that could not be opened copies it; null keeps it in the game.</param>
    public static ServiceSet Create(GameWorld world, string? dataFolder, DebugLog log, bool openBrowser, IClipboard? clipboard = null) =>
        new(dataFolder == null ? new DiscardedAnalytics() : new EventLogAnalytics(Path.Combine(dataFolder, EventLogAnalytics.FileName)),
            openBrowser ? Browser(world, log, clipboard ?? new HeldClipboard()) : new RecordingUrlOpener(),
            new LocalAdNetwork(world),
            new LocalGameServices(world, dataFolder == null ? null : Path.Combine(dataFolder, LocalGameServices.ProfileFileName)),
            new InGameReview(world, dataFolder == null ? null : Path.Combine(dataFolder, InGameReview.RatedMarkFileName)),
            new LocalSecondaryAdNetwork(world));

    private static SystemBrowser Browser(GameWorld world, DebugLog log, IClipboard clipboard) =>
        new(log, world.Dispatcher, address => AddressPanel.Show(world, address, clipboard));
}
