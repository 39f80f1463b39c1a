/*
 * Drives the local ad network in a headless world: initialisation, loads, the video overlay, its
 * reward and its log. The usual path is to create a video, attach a Heard to it, call Load, run 90
 * frames for the default latency, call Show and then work the "ad video" overlay by clicks or
 * keys. Time passes through world.Run at 60 frames a second, so latencies and the five-second
 * video are checked by frame counts. Settings passed to the world change latency, fill rate,
 * messages and reward.
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Services.Ads;

namespace Ravindle.Services.Tests.Ads;

public class LocalAdNetworkTests
{
    private static readonly AdRequest NonPersonalised = new(new Dictionary<string, string> { ["npa"] = "1" });

    /// <summary>Every event of a video, with the frame and the thread it came on.</summary>
    private sealed class Heard
    {
        private readonly GameWorld world;
        /// <summary>
        /// Guarded by its own lock, because the handlers run on the network's event thread while
        /// the test reads from its own.
        /// </summary>
        private readonly List<(string Event, long Frame, string? Thread)> events = new();

        /// <summary>
        /// Subscribes at once, so it has to be built before Load or Show is called, or the first
        /// events would be missed.
        /// </summary>
        public Heard(GameWorld world, IRewardedVideo video)
        {
            this.world = world;
            video.Loaded += (_, _) => Add("loaded");
            video.FailedToLoad += (_, error) => Add("failed to load: " + error.Message);
            video.Opening += (_, _) => Add("opening");
            video.FailedToShow += (_, error) => Add("failed to show: " + error.Message);
            video.UserEarnedReward += (_, reward) => Add($"reward {reward.Amount} {reward.Type}");
            video.Closed += (_, _) => Add("closed");
        }

        public IReadOnlyList<(string Event, long Frame, string? Thread)> Events
        {
            // Hands out a copy, so a check can go through the list while another event is being
            // added.
            get { lock (events) return events.ToArray(); }
        }

        public List<string> Names => Events.Select(e => e.Event).ToList();

        private void Add(string name)
        {
            // The frame and thread name are read inside the handler, so they tell where the event
            // was raised and not where it was later read.
            lock (events) events.Add((name, world.Clock.Frame, Thread.CurrentThread.Name));
        }
    }

    [Theory]
    [InlineData(null, 30, 90)]
    [InlineData(0.25, 30, 15)]
    public void Initialisation_and_loads_answer_after_their_latency_on_the_networks_own_thread(double? loadSeconds, long initFrame, long loadFrame)
    {
        // With null the world has no such setting and the default of 1.5 seconds holds, 90 frames;
        // 0.25 seconds makes 15.
        var settings = loadSeconds is { } seconds ? new Dictionary<string, object> { ["ads_load_seconds"] = seconds } : null;
        var world = ServiceWorlds.Create(out _, settings);
        var network = new LocalAdNetwork(world);
        (long Frame, string? Thread)? initialised = null;
        network.Initialize(_ => initialised = (world.Clock.Frame, Thread.CurrentThread.Name));
        var video = network.CreateRewardedVideo("unit");
        var heard = new Heard(world, video);
        // Called while initialisation is still pending. Both latencies run from their own call, so
        // with 0.25 seconds the load answers at frame 15, ahead of initialisation at frame 30.
        video.Load(NonPersonalised);

        world.Run(100);

        Assert.Equal((initFrame, "ad network events"), initialised);
        Assert.Equal(new[] { ("loaded", loadFrame, (string?)"ad network events") }, heard.Events);
        Assert.True(video.IsLoaded());
    }

    [Theory]
    [InlineData(100, "LLLL")]
    [InlineData(75, "LLLF")]
    [InlineData(50, "LFLF")]
    [InlineData(0, "FFFF")]
    public void Loads_fill_at_the_set_rate_spread_evenly_and_fail_with_the_set_message(int percent, string pattern)
    {
        var world = ServiceWorlds.Create(out _, new Dictionary<string, object> { ["ads_fill_percent"] = percent, ["ads_no_fill_message"] = "Nothing to show." });
        // One network serves the four loads, because the fill rate is spread over its successive
        // loads: at 75 percent three fill and the fourth does not. A new network per load would
        // start the pattern again.
        var network = new LocalAdNetwork(world);
        var outcomes = new List<string>();
        foreach (var _ in pattern)
        {
            var video = network.CreateRewardedVideo("unit");
            var heard = new Heard(world, video);
            video.Load(NonPersonalised);
            world.Run(90);
            // Single also fails if a load gave no answer within its 90 frames, or gave two.
            outcomes.Add(heard.Names.Single());
        }
        Assert.Equal(pattern.Select(c => c == 'L' ? "loaded" : "failed to load: Nothing to show."), outcomes);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_video_plays_five_seconds_and_earns_the_reward_only_when_closed_after_the_end(bool toTheEnd, bool pauseWhileShown)
    {
        var world = ServiceWorlds.Create(out var log);
        var network = new LocalAdNetwork(world);
        network.SetPauseWhileShown(pauseWhileShown);
        var video = network.CreateRewardedVideo("unit");
        var heard = new Heard(world, video);
        video.Load(NonPersonalised);
        world.Run(90);
        // Kept to show the effect of the pause: the world's clock stays at this frame while the
        // video goes on, so the video cannot be timed by that clock.
        var frame = world.Clock.Frame;

        video.Show();
        var overlay = world.Find("ad video")!;
        Assert.Equal(1000, overlay.Get<Canvas>()!.SortOrder);
        Assert.Equal(pauseWhileShown, world.Paused);
        // 150 frames are 2.5 of the five seconds, so the bar is half full and the remaining 2.5
        // seconds are shown rounded up to 3.
        world.Run(150);
        Assert.Equal(pauseWhileShown ? frame : frame + 150, world.Clock.Frame);
        Assert.Equal(0.5f, overlay.FindChild("progress/fill")!.Get<UiRect>()!.AnchorMax.X, 5);
        Assert.Contains("Reward in 3 s", overlay.Texts());
        Assert.False(overlay.FindChild("close")!.ActiveSelf);

        if (toTheEnd)
        {
            // This brings the total to 300 frames, the full five seconds, where the close button
            // takes the place of the skip button.
            world.Run(150);
            Assert.True(overlay.FindChild("close")!.ActiveSelf);
            Assert.False(overlay.FindChild("skip")!.ActiveSelf);
            Assert.Contains("Reward earned", overlay.Texts());
        }
        world.Click(overlay.FindChild(toTheEnd ? "close" : "skip")!);
        // The overlay must be gone and the pause lifted by the click itself, before another frame
        // runs.
        Assert.True(overlay.IsDestroyed);
        Assert.False(world.Paused);
        world.Run(1);

        // The reward comes before the closing, so a listener already knows at Closed whether it
        // was earned.
        var expected = toTheEnd ? new[] { "loaded", "opening", "reward 20 seconds", "closed" } : new[] { "loaded", "opening", "closed" };
        Assert.Equal(expected, heard.Names);
        Assert.All(heard.Events, e => Assert.Equal("ad network events", e.Thread));
        Assert.Contains(toTheEnd ? "ads: video closed after the end: reward 20 seconds" : "ads: video closed before the end: no reward", log.Lines);
        // A shown video is used up, whether or not it was watched to the end; showing again takes
        // another Load.
        Assert.False(video.IsLoaded());
    }

    [Theory]
    [InlineData(null, null, "+20 s")]
    [InlineData(5.0, "lives", "+5 lives")]
    public void The_video_is_a_card_of_the_game_with_its_reward_and_a_trailer_whose_ball_takes_the_coins_it_passes(double? amount, string? type, string shown)
    {
        // Without an amount the network's default reward of 20 seconds applies, shown in short as
        // "+20 s"; another type is written out, as in "+5 lives".
        var settings = amount is { } value ? new Dictionary<string, object> { ["ads_reward_amount"] = value, ["ads_reward_type"] = type! } : null;
        var world = ServiceWorlds.Create(out _, settings);
        var network = new LocalAdNetwork(world);
        var video = network.CreateRewardedVideo("ca-app-pub-1234/5678");
        video.Load(NonPersonalised);
        world.Run(90);
        video.Show();
        var overlay = world.Find("ad video")!;
        Assert.Contains(shown, overlay.Texts());
        Assert.Contains("Ravindle", overlay.Texts());
        // The ad unit's id must not reach the player's screen.
        Assert.DoesNotContain(overlay.Texts(), text => text.Contains("ca-app-pub", StringComparison.Ordinal));

        var ball = overlay.FindChild("screen/ball")!.Get<UiRect>()!;
        var coin = overlay.FindChild("screen/coin 1")!;
        var from = ball.AnchoredPosition;
        // After one second the ball has moved and passed the first coin, which is hidden once
        // taken.
        world.Run(60);
        Assert.NotEqual(from, ball.AnchoredPosition);
        Assert.False(coin.ActiveSelf);
        // The loop of four seconds starts again with its coins back.
        world.Run(200);
        // 60 and 200 frames make 260, about 4.33 seconds: a third of a second into the second
        // loop, before the ball reaches this coin again.
        Assert.True(coin.ActiveSelf);
    }

    [Fact]
    public void The_video_waits_while_the_window_is_out_of_focus_and_goes_on_from_there()
    {
        var world = ServiceWorlds.Create(out _);
        var network = new LocalAdNetwork(world);
        var video = network.CreateRewardedVideo("unit");
        video.Load(NonPersonalised);
        world.Run(90);
        video.Show();
        var overlay = world.Find("ad video")!;
        world.Run(60);

        world.Input.SetFocused(false);
        // Ten seconds, twice the video's length. The count still stands at 4, where the first 60
        // frames left it, and the next 60 frames in focus take it to 3.
        world.Run(600);
        Assert.Contains("Reward in 4 s", overlay.Texts());
        world.Input.SetFocused(true);
        world.Run(60);
        Assert.Contains("Reward in 3 s", overlay.Texts());
    }

    [Fact]
    public void The_back_key_leaves_a_playing_video_alone_and_closes_a_finished_one_with_its_reward()
    {
        var world = ServiceWorlds.Create(out _);
        var network = new LocalAdNetwork(world);
        network.SetPauseWhileShown(true);
        var video = network.CreateRewardedVideo("unit");
        var heard = new Heard(world, video);
        video.Load(NonPersonalised);
        world.Run(90);
        video.Show();
        var overlay = world.Find("ad video")!;

        // The key goes down and up before the frame runs, so a press shorter than a frame must
        // still be noticed in it.
        void Back()
        {
            world.Input.SetKey(Key.Escape, true);
            world.Input.SetKey(Key.Escape, false);
            world.Run(1);
        }

        world.Run(100);
        Back();
        Assert.False(overlay.IsDestroyed);
        // With the 100 frames before and the one inside Back this makes 301, just past the 300 of
        // the video, so the next press finds it finished.
        world.Run(200);
        Back();
        Assert.True(overlay.IsDestroyed);
        world.Run(1);
        Assert.Contains("reward 20 seconds", heard.Names);
    }

    [Fact]
    public void A_video_that_is_not_loaded_or_already_shown_fails_to_show_with_the_set_message()
    {
        var world = ServiceWorlds.Create(out _, new Dictionary<string, object> { ["ads_show_error_message"] = "Not ready." });
        var network = new LocalAdNetwork(world);
        var video = network.CreateRewardedVideo("unit");
        var heard = new Heard(world, video);

        // The first Show comes before any load. Of the two after the load, one opens the video and
        // the other finds it already on screen.
        video.Show();
        world.Run(1);
        video.Load(NonPersonalised);
        world.Run(90);
        video.Show();
        video.Show();
        world.Run(1);

        Assert.Equal(new[] { "failed to show: Not ready.", "loaded", "opening", "failed to show: Not ready." }, heard.Names);
        // The refused Show must not put up a second overlay.
        Assert.Single(world.Roots, root => root.Name == "ad video");
    }

    [Fact]
    public void The_log_shows_the_configuration_the_extras_and_the_networks_test_unit()
    {
        var world = ServiceWorlds.Create(out var log, new Dictionary<string, object> { ["ads_fill_percent"] = 0 });
        var network = new LocalAdNetwork(world);
        network.SetRequestConfiguration(new RequestConfiguration(ChildDirectedTreatment.Unspecified, new[] { "SIMULATOR", "dev-1" }));
        network.CreateRewardedVideo(AdIds.TestRewardedUnit.Default).Load(NonPersonalised);
        // No frame is run in this test: the lines are written by the calls themselves, and a load
        // already tells whether it will fill. The id "ours" is not marked as the test unit, and
        // its empty extras read "none".
        network.CreateRewardedVideo("ours").Load(new AdRequest(new Dictionary<string, string>()));

        Assert.Equal(new[]
        {
            "ads: request configuration: child-directed treatment Unspecified, test devices SIMULATOR, dev-1",
            "ads: loading a rewarded video for local-test-rewarded-video (the network's test unit) with extras npa=1; it will not fill",
            "ads: loading a rewarded video for ours with extras none; it will not fill",
        }, log.Lines);
    }
}
