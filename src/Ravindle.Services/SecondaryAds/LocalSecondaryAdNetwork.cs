using Ravindle.Engine.Core;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.SecondaryAds;

/// <summary>
/// The second network's stand-in. Its ads become ready a set number of game frames after initialising, so a
/// headless run sees them on the same frame every time; the interstitial is a full-window overlay with a close
/// button, the banner a strip that stays. A negative delay in the settings means never ready.
/// </summary>
public sealed class LocalSecondaryAdNetwork(GameWorld world) : ISecondaryAdNetwork
{
    public const string ReadyFramesSetting = "secondary_ads_ready_frames";
    public const int DefaultReadyFrames = 120;

    public const string InterstitialName = "secondary interstitial";
    public const string BannerName = "secondary banner";

    /// <summary>Under the rewarded video (1000) and the platform's screens (900), over every scene.</summary>
    private const int SortOrder = 700;

    private long readyOnFrame = long.MaxValue;
    private BannerPosition bannerPosition = BannerPosition.BottomCenter;

    public void Initialize(string gameId, bool testMode)
    {
        var delay = world.Settings.GetInt(ReadyFramesSetting, DefaultReadyFrames);
        readyOnFrame = delay < 0 ? long.MaxValue : world.Clock.Frame + delay;
        world.Log.Line($"secondary ads: initialised for game '{gameId}', test mode {(testMode ? "on" : "off")}");
    }

    public bool IsReady(string placementId) => world.Clock.Frame >= readyOnFrame;

    public void Show()
    {
        if (!IsReady("") || world.Find(InterstitialName) != null) return;
        var root = OverlayUi.Open(world, InterstitialName, SortOrder, OverlayUi.Ink.WithAlpha(0.92f));
        world.KeepAcrossScenes(root);
        var panel = OverlayUi.Panel(world, root, "panel", new Spot(0, 30, 760, 420)).Owner;
        OverlayUi.Text(world, panel, "text", OverlayTexts.Text(world, "secondary_ad_text"), new Spot(0, 0, 700, 120), 64, bold: true);
        OverlayUi.PressedOnBack(OverlayUi.Button(world, root, "close", "X", new Spot(560, 330, 110, 90), OverlayUi.Red, () => world.Destroy(root)));
    }

    public void SetBannerPosition(BannerPosition position) => bannerPosition = position;

    public void ShowBanner(string placementId)
    {
        if (!IsReady(placementId) || world.Find(BannerName) != null) return;
        var root = world.Create(BannerName);
        root.Add(new Engine.UI.Canvas { SortOrder = SortOrder });
        world.KeepAcrossScenes(root);
        // The classic 468×60 banner, flush with the edge: it stays over every scene, so it takes as little as it can.
        var y = bannerPosition == BannerPosition.TopCenter ? 370 : -370;
        var strip = OverlayUi.Box(world, root, "strip", new Spot(0, y, 468, 60), OverlayUi.Cream).Owner;
        OverlayUi.Text(world, strip, "text", OverlayTexts.Text(world, "secondary_ad_banner", placementId), new Spot(0, 0, 440, 50), 28, bold: true);
    }
}
