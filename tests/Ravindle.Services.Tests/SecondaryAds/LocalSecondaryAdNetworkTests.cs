/*
 * Checks when `LocalSecondaryAdNetwork` reports ads as ready and what it puts on screen. Readiness
 * is counted in frames from `Initialize`, with the delay read from the world's settings, so the
 * tests move time on by running frames. Once ready, `Show` opens an interstitial that a click
 * closes, and `ShowBanner` places a strip at the position set before; until then both do nothing.
 */
using Ravindle.Engine.UI;
using Ravindle.Services.SecondaryAds;

namespace Ravindle.Services.Tests.SecondaryAds;

public class LocalSecondaryAdNetworkTests
{
    [Theory]
    [InlineData(null, LocalSecondaryAdNetwork.DefaultReadyFrames)]
    [InlineData(0, 0)]
    [InlineData(30, 30)]
    public void Ads_become_ready_the_set_number_of_frames_after_initialising(int? setting, int frames)
    {
        // Null settings leave the delay out altogether, so the default applies. That is a
        // different case from a delay set to 0.
        var settings = setting is { } delay ? new Dictionary<string, object> { [LocalSecondaryAdNetwork.ReadyFramesSetting] = delay } : null;
        var world = ServiceWorlds.Create(out var log, settings);
        var network = new LocalSecondaryAdNetwork(world);
        // Frames run before `Initialize` must not count towards the delay.
        world.Run(5);
        Assert.False(network.IsReady("banner"));
        network.Initialize("game-7", testMode: false);
        Assert.Contains("secondary ads: initialised for game 'game-7', test mode off", log.Lines);
        // With a delay of 0 there is no frame before readiness to look at. With 30, the ad is
        // still not ready after 29 frames and is ready after the 30th.
        if (frames > 0)
        {
            world.Run(frames - 1);
            Assert.False(network.IsReady("banner"));
        }
        world.Run(1);
        Assert.True(network.IsReady("banner"));
    }

    [Fact]
    public void A_negative_delay_never_gets_ready_and_shows_nothing()
    {
        var world = ServiceWorlds.Create(out _, new Dictionary<string, object> { [LocalSecondaryAdNetwork.ReadyFramesSetting] = -1 });
        var network = new LocalSecondaryAdNetwork(world);
        network.Initialize("game", false);
        world.Run(10_000);
        Assert.False(network.IsReady("banner"));
        network.Show();
        network.ShowBanner("banner");
        Assert.Null(world.Find(LocalSecondaryAdNetwork.InterstitialName));
        Assert.Null(world.Find(LocalSecondaryAdNetwork.BannerName));
    }

    [Fact]
    public void The_interstitial_covers_everything_until_closed_and_the_banner_stays_at_the_bottom()
    {
        var world = ServiceWorlds.Create(out _, new Dictionary<string, object> { [LocalSecondaryAdNetwork.ReadyFramesSetting] = 0 });
        var network = new LocalSecondaryAdNetwork(world);
        network.Initialize("game", false);
        network.Show();
        // Showing again while the first is open must not stack a second interstitial, which would
        // need closing twice.
        network.Show();
        var overlay = world.Find(LocalSecondaryAdNetwork.InterstitialName)!;
        Assert.Single(world.Roots, root => root.Name == LocalSecondaryAdNetwork.InterstitialName);
        Assert.True(overlay.SurvivesSceneChanges);
        Assert.True(overlay.Get<Canvas>()!.SortOrder > 0);
        world.Click(overlay.FindChild("close")!);
        world.Run(1);
        Assert.Null(world.Find(LocalSecondaryAdNetwork.InterstitialName));

        network.SetBannerPosition(BannerPosition.BottomCenter);
        network.ShowBanner("banner");
        network.ShowBanner("banner");
        world.Run(1);
        var banner = world.Find(LocalSecondaryAdNetwork.BannerName)!;
        Assert.Single(world.Roots, root => root.Name == LocalSecondaryAdNetwork.BannerName);
        // The banner's rectangle is valid only after a layout pass, so one is forced before
        // measuring.
        world.Ui.UpdateLayout();
        var strip = banner.FindChild("strip")!.Get<UiRect>()!.LayoutRect;
        // The strip sits on the bottom edge, at Y 0, and its middle, not its left side, lies at X
        // 640.
        Assert.Equal((0f, 640f), (strip.Y, strip.X + strip.Width / 2));
        Assert.Equal(["Ad · banner"], banner.Texts());
    }
}
