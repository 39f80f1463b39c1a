/*
 * Checks how the second ad network's manager initialises it, asks for interstitials and waits for
 * banners. Launch loads the manager's scene with a recording network whose readiness depends on
 * the world's frame count. Each recorded call carries its frame, so the tests can check when the
 * banner loop asks as well as what it asks. Scene changes in between show that the manager and its
 * waiting loops carry on.
 */
using Ravindle.Engine.Core;
using Ravindle.Game.Ads;
using Ravindle.Services.SecondaryAds;

namespace Ravindle.Game.Tests.Ads;

public class SecondaryAdsManagerTests
{
    /// <summary>A network that writes down every call with its frame and gets ready on a frame the test sets.</summary>
    private sealed class RecordedNetwork(GameWorld world) : ISecondaryAdNetwork
    {
        /// <summary>
        /// The default is a frame that is not reached in practice, so the network stays unready
        /// until a test sets another.
        /// </summary>
        public long ReadyOnFrame { get; set; } = long.MaxValue;
        public List<(string Call, long Frame)> Calls { get; } = new();

        public void Initialize(string gameId, bool testMode) => Add($"initialise {gameId} {testMode}");
        public void Show() => Add("show");
        public bool IsReady(string placementId)
        {
            Add("ready? " + placementId);
            // Holds from the set frame onwards, so a loop that tests later than that frame still
            // finds the network ready.
            return world.Clock.Frame >= ReadyOnFrame;
        }

        public void SetBannerPosition(BannerPosition position) => Add("position " + position);
        public void ShowBanner(string placementId) => Add("banner " + placementId);

        public List<long> FramesOf(string call) => Calls.Where(c => c.Call == call).Select(c => c.Frame).ToList();

        private void Add(string call) => Calls.Add((call, world.Clock.Frame));
    }

    private static (GameTestContext Game, RecordedNetwork Network, SecondaryAdsManager Ads) Launch()
    {
        RecordedNetwork? network = null;
        // The context's constructor calls the factory, which fills the local variable, so it is
        // set by the time the tuple is returned.
        var game = new GameTestContext(
            settings: new Dictionary<string, object> { ["secondary_ads_game_id"] = "game-42" },
            secondaryAds: world => network = new RecordedNetwork(world));
        game.Load("secondary-ads");
        game.Run(1);
        return (game, network!, game.Get<SecondaryAdsManager>("SecondaryAdsManager"));
    }

    [Fact]
    public void It_initialises_the_network_once_with_the_game_id_and_lives_on_through_scene_changes()
    {
        var (game, network, ads) = Launch();
        game.World.LoadScene("quiet");
        game.Run(3);
        Assert.Equal(["initialise game-42 False"], network.Calls.Select(c => c.Call));
        Assert.Equal("quiet", game.World.ActiveSceneName);
        Assert.Same(ads, game.Get<SecondaryAdsManager>("SecondaryAdsManager"));
    }

    [Fact]
    public void The_interstitial_is_asked_for_without_a_readiness_test()
    {
        var (_, network, ads) = Launch();
        ads.ShowInterstitial();
        // The network is still unready here, yet show is called and no readiness question is
        // recorded.
        Assert.Equal(["initialise game-42 False", "show"], network.Calls.Select(c => c.Call));
    }

    [Fact]
    public void A_ready_banner_shows_at_once_at_the_bottom_centre()
    {
        var (game, network, ads) = Launch();
        network.ReadyOnFrame = 0;
        // Drops the initialise call, so the comparison below covers the banner's own calls.
        network.Calls.Clear();
        ads.ShowBanner();
        var frame = game.World.Clock.Frame;
        Assert.Equal([("ready? banner", frame), ("position BottomCenter", frame), ("banner banner", frame)], network.Calls);
        game.Run(120);
        // Another 120 frames bring no second banner: a loop that has shown its banner ends.
        Assert.Single(network.FramesOf("banner banner"));
    }

    [Fact]
    public void Two_waiting_loops_test_every_half_second_across_scene_changes_and_both_show_once_ready()
    {
        var (game, network, ads) = Launch();
        ads.BannerPlacementId = "bottom";
        ads.ShowBanner();
        ads.ShowBanner();
        var start = game.World.Clock.Frame;
        game.World.LoadScene("quiet");
        // Falls between two tests, at 90 and 120 frames, so the banner has to wait for the later
        // one.
        network.ReadyOnFrame = start + 100;
        game.Run(150);

        Assert.Equal("quiet", game.World.ActiveSceneName);
        // Tests at 0, 30, 60, 90 frames find nothing; the one at 120 shows, for each loop.
        Assert.Equal(new[] { 0, 0, 30, 30, 60, 60, 90, 90, 120, 120 }.Select(f => start + f), network.FramesOf("ready? bottom"));
        Assert.Equal([start + 120, start + 120], network.FramesOf("banner bottom"));
    }
}
