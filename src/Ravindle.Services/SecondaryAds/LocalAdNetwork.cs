using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Services.Overlays;

namespace Ravindle.Services.SecondaryAds;

/// <summary>
/// The second network's stand-in. Its ads become ready a set number of game frames after initialising, so a
/// headless run sees them on the same frame every time; the interstitial is a full-window overlay with a close
/// button and the banner a strip that stays. Settings give the delay; a negative delay means never ready.
/// </summary>
public sealed class LocalAdNetwork : ISecondaryAdNetwork
{
    public const string ReadyFramesSetting = "secondary_ads_ready_frames";
    public const int DefaultReadyFrames = 120;

    public const string InterstitialName = "secondary interstitial";
    public const string BannerName = "secondary banner";

    private GameWorld? world;
    private long readyOnFrame = long.MaxValue;
    private BannerPosition bannerPosition = BannerPosition.BottomCenter;

    public void Initialize(GameWorld world, string gameId, bool testMode)
    {
        this.world = world;
        var delay = world.Settings.GetInt(ReadyFramesSetting, DefaultReadyFrames);
        readyOnFrame = delay < 0 ? long.MaxValue : world.Clock.Frame + delay;
        world.Log.Line($"Secondary ads: initialised for game '{gameId}'{(testMode ? " in test mode" : "")}");
    }

    public bool IsReady(string placementId) => world != null && world.Clock.Frame >= readyOnFrame;

    public void Show()
    {
        if (world == null || !IsReady("") || world.Find(InterstitialName) != null) return;
        var root = OverlayBuilder.Canvas(world, InterstitialName);
        OverlayBuilder.Cover(world, root, "interstitial backdrop", "white", Color.Parse("#2B2233").WithAlpha(0.92f));
        var centre = new Vector2(0.5f, 0.5f);
        var panel = OverlayBuilder.Box(world, root, "interstitial panel", centre, new Vector2(0, 40), new Vector2(760, 420), "panel-cream");
        OverlayBuilder.Text(world, panel, "interstitial text", "Your ad here", 64, OverlayBuilder.Ink);
        OverlayBuilder.Button(world, root, "interstitial close", new Vector2(1f, 1f), new Vector2(-90, -70), new Vector2(120, 90),
            "button-red", "X", () => world.Destroy(root));
    }

    public void SetBannerPosition(BannerPosition position) => bannerPosition = position;

    public void ShowBanner(string placementId)
    {
        if (world == null || !IsReady(placementId) || world.Find(BannerName) != null) return;
        var root = OverlayBuilder.Canvas(world, BannerName);
        var top = bannerPosition == BannerPosition.TopCenter;
        var strip = OverlayBuilder.Box(world, root, "banner strip", new Vector2(0.5f, top ? 1f : 0f), new Vector2(0, top ? -50 : 50),
            new Vector2(640, 100), "panel-cream");
        OverlayBuilder.Text(world, strip, "banner text", "Ad · " + placementId, 36, OverlayBuilder.Ink);
    }
}
