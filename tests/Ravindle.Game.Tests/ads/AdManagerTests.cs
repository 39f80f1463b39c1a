/*
 * Drives the rewarded-video manager through a headless ball-field stage and checks its effect on
 * the two stage clocks, the network calls and the log. Most tests use the recording network, which
 * answers nothing until the test raises an event on a video; the others use the local network,
 * which loads and plays videos by itself as frames run. Raised events come from a second thread,
 * so each test raises first, checks what changed at once, and then runs a frame to see what the
 * main thread applies. LoadedVideo must come before any step that needs a video to show.
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Ads;
using Ravindle.Game.Ball;
using Ravindle.Game.Flow;
using Ravindle.Services.Ads;

namespace Ravindle.Game.Tests.Ads;

public class AdManagerTests
{
    /// <summary>The ball field started and run to frame 10, between two ticks of its countdowns.</summary>
    private static GameTestContext Stage(Func<GameWorld, IAdNetwork>? ads = null, bool debugBuild = false, Dictionary<string, object>? settings = null)
    {
        // A null network factory gives the recorder, which never finishes initialising, so such a
        // stage has no video until a test asks for one.
        var game = new GameTestContext(settings: settings, ads: ads, debugBuild: debugBuild);
        game.Load("ball-field");
        game.Run(10);
        return game;
    }

    private static AdManager Manager(GameTestContext game) => game.Get<AdManager>("AdManager");
    private static RecordedAdNetwork Recorder(GameTestContext game) => (RecordedAdNetwork)game.Ads;
    private static int Time(GameTestContext game) => game.State.Stage.SecondsLeft;
    /// <summary>
    /// The seconds that count for the score. A video's reward must leave them alone, so tests
    /// compare them beside the real countdown.
    /// </summary>
    private static int ShadowTime(GameTestContext game) => game.State.Stage.ScoredSeconds;

    /// <summary>Raises on a thread of its own, as the network's client may, and waits for it.</summary>
    private static void OnOtherThread(Action raise)
    {
        var worker = new Thread(() => raise());
        worker.Start();
        // Waiting for the thread means the handlers have returned before the next assertion, while
        // no game frame has run in between.
        worker.Join();
    }

    /// <summary>A video created by <c>showRewardAdd</c> (no video yet, so it loads one) and loaded.</summary>
    private static RecordedVideo LoadedVideo(GameTestContext game)
    {
        // Leaves five calls in the recorder: three from start-up, then a create and a load. Tests
        // that skip five entries rely on that count.
        Manager(game).ShowRewardedVideo();
        var video = Recorder(game).Videos[^1];
        OnOtherThread(video.RaiseLoaded);
        // Raising the event runs the manager's handlers but does not change the recorded video, so
        // its readiness is set by hand for a later show.
        video.Ready = true;
        return video;
    }

    private static void Click(GameTestContext game, SceneObject button)
    {
        // The layout has to be current before the rectangle is read, or the tap could land where
        // the button used to be. Press and release are queued together and handled in the single
        // frame run below.
        game.World.Ui.UpdateLayout();
        var rect = button.Get<UiRect>()!.LayoutRect;
        var centre = new System.Numerics.Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        game.World.Input.QueuePointer(PointerPhase.Press, centre);
        game.World.Input.QueuePointer(PointerPhase.Release, centre);
        game.Run(1);
    }

    [Fact]
    public void Start_up_configures_the_network_and_the_first_load_waits_for_initialisation()
    {
        var game = Stage();
        // The list is compared whole, so a create or load made before initialisation is answered
        // would fail here.
        Assert.Equal(new[] { "pause while shown True", "configuration Unspecified SIMULATOR local-developer-device", "initialise" }, Recorder(game).Calls);
        Assert.False(Manager(game).RewardReady);
        Assert.True(game.Object("AdManager").SurvivesSceneChanges);
    }

    [Fact]
    public void showRewardAdd_before_initialisation_has_no_video_to_show_and_starts_a_load()
    {
        var game = Stage();
        Manager(game).ShowRewardedVideo();
        // Skips the three start-up calls, leaving what the request itself caused.
        Assert.Equal(new[] { "create local-rewarded-extra-time", "load local-rewarded-extra-time npa=1" }, Recorder(game).Calls.Skip(3));
        Assert.Contains("loadReward() start new", game.Log.Lines);
        Assert.False(Manager(game).RewardReady);
    }

    /// <summary>
    /// The rows cover the default unit, a unit taken from the settings, and a debug build, where
    /// the test unit wins even though the settings name another.
    /// </summary>
    [Theory]
    [InlineData(false, null, "local-rewarded-extra-time", 0)]
    [InlineData(false, "unit-from-settings", "unit-from-settings", 0)]
    [InlineData(true, "unit-from-settings", "local-test-rewarded-video (the network's test unit)", 1)]
    public void A_debug_build_loads_the_networks_test_unit_and_says_isDebug(bool debug, string? unitSetting, string loaded, int isDebugLines)
    {
        var settings = unitSetting == null ? null : new Dictionary<string, object> { [AdIds.RewardedUnit.Key] = unitSetting };
        var game = Stage(world => new LocalAdNetwork(world), debug, settings);
        // The local network answers after some frames, so the test polls for up to 300 and fails
        // if no video becomes ready.
        Assert.True(game.Runner.RunUntil(_ => Manager(game).RewardReady, 300));
        Assert.Equal(isDebugLines, game.Log.Lines.Count(line => line == "isDebug"));
        Assert.Contains($"ads: loading a rewarded video for {loaded} with extras npa=1", game.Log.Lines);
        Assert.Contains("LocalAds HandleRewardedAdLoaded event received", game.Log.Lines);
    }

    [Fact]
    public void Earned_rewards_raised_on_another_thread_reach_the_real_countdown_once_at_the_next_frame()
    {
        var game = Stage();
        var video = LoadedVideo(game);
        // Read before the rewards are raised. The stage stands at frame 10, away from a countdown
        // tick, so any change in the next two frames comes from the rewards.
        var (time, shadow) = (Time(game), ShadowTime(game));

        OnOtherThread(() => video.RaiseEarned(10, "coins"));
        OnOtherThread(() => video.RaiseEarned(10, "coins"));
        // The handler only raised a flag: the countdown is the main thread's to change.
        Assert.Equal(time, Time(game));
        // Both events are logged from the raising thread straight away, before any frame has run.
        Assert.Equal(2, game.Log.Lines.Count(line => line == "LocalAds HandleRewardedAdRewarded event received for 10 coins"));

        game.Run(1);
        // Two rewards of 10 raised between frames must add up: 20 on the countdown, not 10, and
        // nothing on the scored seconds.
        Assert.Equal((time + 20, shadow), (Time(game), ShadowTime(game)));
        game.Run(1);
        // A second frame adds nothing more, which shows that the pending reward was used up by the
        // first.
        Assert.Equal(time + 20, Time(game));
    }

    [Fact]
    public void A_video_closed_without_the_reward_grants_nothing_and_a_new_one_is_requested_at_once()
    {
        var game = Stage();
        var video = LoadedVideo(game);
        Assert.True(Manager(game).RewardReady);

        Manager(game).ShowRewardedVideo();
        OnOtherThread(video.RaiseOpening);
        OnOtherThread(video.RaiseClosed);
        // Read after the close and before the frame, so a grant made in that frame would show as a
        // difference.
        var time = Time(game);
        game.Run(1);

        Assert.Equal(time, Time(game));
        Assert.False(Manager(game).RewardReady);
        Assert.Equal(2, Recorder(game).Videos.Count);
        // The first five calls belong to start-up and LoadedVideo. What remains is the show, then
        // the create and load of the replacement.
        Assert.Equal(new[] { "show local-rewarded-extra-time", "create local-rewarded-extra-time", "load local-rewarded-extra-time npa=1" },
            Recorder(game).Calls.Skip(5));
        Assert.Equal(new[] { "HandleRewardedAdOpening event received", "LocalAds HandleRewardedAdClosed event received", "loadReward() start new" },
            game.Log.Lines.SkipWhile(line => line != "HandleRewardedAdOpening event received").Take(3));
    }

    [Theory]
    [InlineData(true, "LocalAds HandleRewardedAdFailedToLoad event received with message: No fill.")]
    [InlineData(false, "LocalAds HandleRewardedAdFailedToShow event received with message: Not now.")]
    public void A_failed_load_or_show_leaves_no_video_ready_and_logs_the_networks_message(bool atLoad, string line)
    {
        var game = Stage();
        var video = LoadedVideo(game);
        OnOtherThread(() =>
        {
            if (atLoad) video.RaiseFailedToLoad("No fill.");
            else video.RaiseFailedToShow("Not now.");
        });
        Assert.False(Manager(game).RewardReady);
        Assert.Contains(line, game.Log.Lines);
        // Still the one video from LoadedVideo: a failure, unlike a close, does not request
        // another.
        Assert.Single(Recorder(game).Videos);
    }

    [Fact]
    public void A_reward_earned_after_leaving_the_stage_grants_nothing_and_the_flag_is_cleared()
    {
        var game = Stage();
        var manager = Manager(game);
        var video = LoadedVideo(game);
        game.World.LoadScene("Main menu");
        game.Run(1);
        // The manager is the same object after the scene change, so it can still receive the
        // reward although the stage's timer is gone.
        Assert.Same(manager, Manager(game));
        Assert.Null(game.World.Find("timer"));

        OnOtherThread(() => video.RaiseEarned(20, "seconds"));
        Assert.True(manager.RewardAddsTime);
        // This frame must clear the flag even with no countdown to add to; otherwise the next
        // stage would receive the 20 seconds.
        game.Run(1);
        Assert.False(manager.RewardAddsTime);

        // Back in a stage, its countdown has ticked once from 21 and has nothing pending for it.
        game.World.LoadScene("ball-field");
        game.Run(3);
        Assert.Equal(20, Time(game));
        Assert.DoesNotContain(game.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 0)]
    public void With_the_local_network_a_watched_video_pauses_the_stage_and_adds_20_seconds_to_the_real_countdown_only(bool toTheEnd, int added)
    {
        var game = Stage(world => new LocalAdNetwork(world));
        Assert.True(game.Runner.RunUntil(_ => Manager(game).RewardReady, 300));
        // The clock's frame is kept as well, because a paused world must not advance it however
        // many frames the runner makes.
        var (time, shadow, frame) = (Time(game), ShadowTime(game), game.World.Clock.Frame);

        Manager(game).ShowRewardedVideo();
        game.Run(120);
        var overlay = game.World.Find("ad video")!;
        Assert.True(game.World.Paused);
        // 120 runner frames have passed with the clock standing still, so neither countdown could
        // tick behind the video.
        Assert.Equal(frame, game.World.Clock.Frame);
        Assert.Equal((time, shadow), (Time(game), ShadowTime(game)));
        Assert.Contains("HandleRewardedAdOpening event received", game.Log.Lines);

        // The close button becomes active when the video has played through. The other case leaves
        // early through the skip button and earns nothing.
        if (toTheEnd) Assert.True(game.Runner.RunUntil(_ => overlay.FindChild("close")!.ActiveSelf, 300));
        Click(game, overlay.FindChild(toTheEnd ? "close" : "skip")!);
        Assert.True(overlay.IsDestroyed);
        // One more frame lets the main thread apply the reward that the closing tap brought.
        game.Run(1);

        Assert.False(game.World.Paused);
        Assert.Equal((time + added, shadow), (Time(game), ShadowTime(game)));
        Assert.Equal(toTheEnd ? 1 : 0, game.Log.Lines.Count(l => l == "LocalAds HandleRewardedAdRewarded event received for 20 seconds"));
        Assert.Contains("LocalAds HandleRewardedAdClosed event received", game.Log.Lines);
        Assert.False(Manager(game).RewardReady);
        // The watched video is spent, so readiness drops first and returns when the replacement
        // has loaded.
        Assert.True(game.Runner.RunUntil(_ => Manager(game).RewardReady, 300));
    }

    [Fact]
    public void Two_runs_with_the_local_network_come_out_the_same_frame_for_frame()
    {
        (string Hash, string Log) Play()
        {
            var game = Stage(world => new LocalAdNetwork(world));
            game.Runner.RunUntil(_ => Manager(game).RewardReady, 300);
            Manager(game).ShowRewardedVideo();
            game.Run(300);
            Click(game, game.World.Find("ad video")!.FindChild("close")!);
            game.Run(200);
            return (StateHash.Describe(game.World), string.Join("\n", game.Log.Lines));
        }

        // Each call builds a new game, and the tuples compare by value, so both the final world
        // state and every log line must match.
        Assert.Equal(Play(), Play());
    }
}
