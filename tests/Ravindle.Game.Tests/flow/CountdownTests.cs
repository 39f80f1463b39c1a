/*
 * Checks the stage timer frame by frame: what its label shows, when the video offers come and go,
 * what stops when time runs out, and when the music starts. The countdown tests build a ball field
 * through Field, which sets sound, ad and start time before the countdowns begin, then run a
 * counted number of frames and read the label, the run's state and the scene's objects. The field
 * comes back with frame 1 already run, so running 60 more frames lands exactly on the first tick.
 * The rate button's test builds its own game instead, because it needs settings.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Audio;
using Ravindle.Engine.UI;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Ads;
using Ravindle.Game.Ball;
using Ravindle.Game.Flow;
using Ravindle.Game.Tests.Ball;

namespace Ravindle.Game.Tests.Flow;

public class CountdownTests
{
    /// <summary>
    /// Frames in one game second; the frame counts below depend on it, and one frame more or less
    /// can fall on the other side of a tick.
    /// </summary>
    private const int Second = 60;

    /// <summary>The ball field starts its countdowns on frame 1; tick n shows on frame 1 + 60 n.</summary>
    private static BallField Field(bool videoReady = false, int? time = null, string sound = "true") => new(game =>
    {
        // These values must be in place before frame 1, when the countdowns start. Without a time
        // the scene's own start of 21 stands.
        game.World.Prefs.SetString("SOUND_ON", sound);
        game.Get<AdManager>("AdManager").RewardReady = videoReady;
        if (time is { } start) game.Get<Countdown>("timer").Seconds = start;
    });

    private static string? Label(BallField field) => field.Game.Runner.LabelText("timer");

    private static bool RewardShown(BallField field) => field.Game.Get<VideoOffer>("timer").RewardButton!.ActiveInHierarchy;

    /// <summary>
    /// Frame 1 has run, so 59 more end on frame 60, still before the tick; the next frame brings 21
    /// - 1 = 20.
    /// </summary>
    [Fact]
    public void The_label_first_changes_one_second_in_to_the_start_minus_one()
    {
        var field = Field();
        field.Game.Run(Second - 1);
        Assert.Equal("21", Label(field));
        field.Game.Run(1);
        Assert.Equal("20", Label(field));
        field.Game.Run(Second);
        Assert.Equal("19", Label(field));
    }

    /// <summary>
    /// The offer needs a label below 20 to appear, so the tick that shows 20 leaves it hidden
    /// although a video is ready.
    /// </summary>
    [Fact]
    public void With_the_video_ready_from_the_start_the_reward_button_shows_at_19_not_20()
    {
        var field = Field(videoReady: true);
        field.Game.Run(Second);
        Assert.Equal(("20", false), (Label(field), RewardShown(field)));
        field.Game.Run(Second);
        Assert.Equal(("19", true), (Label(field), RewardShown(field)));
    }

    /// <summary>
    /// Two ticks bring 21 down to 19, where the button is up. The third tick takes one more after
    /// the addition: 19 + 0 - 1 = 18, 19 + 20 - 1 = 38 and 19 + 2 - 1 = 20. Appearing needs less
    /// than 20, but staying allows 20 itself.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "18")]
    [InlineData(true, 20, "38")]
    [InlineData(true, 2, "20")]
    public void A_shown_reward_button_goes_at_the_next_tick_when_the_video_stops_being_ready_or_time_rises_above_20(bool stillReady, int added, string next)
    {
        var field = Field(videoReady: true);
        field.Game.Run(2 * Second);
        Assert.True(RewardShown(field));

        field.Game.Get<AdManager>("AdManager").RewardReady = stillReady;
        field.Run.AddUnscoredSeconds(added);
        field.Game.Run(Second);
        Assert.Equal(next, Label(field));
        // At exactly 20 with the video still ready the button stays; above 20 or without a video it goes.
        Assert.Equal(stillReady && next == "20", RewardShown(field));
    }

    /// <summary>
    /// The label goes 21, 20, then 20 + 20 - 1 = 39. The scored seconds ignore the 20 and stand one
    /// below what the label would show without them: 19 - 1 = 18.
    /// </summary>
    [Fact]
    public void Unscored_seconds_show_on_the_countdown_but_leave_the_scored_seconds_alone()
    {
        var field = Field();
        field.Game.Run(Second + 1);
        field.Run.AddUnscoredSeconds(20);
        field.Game.Run(Second);
        Assert.Equal(("39", 18), (Label(field), field.Run.ScoredSeconds));
    }

    /// <summary>
    /// No frame is run after the field is built, so the stage has to end while the countdown
    /// starts. No tick has written the label, which is why it still reads 21.
    /// </summary>
    [Fact]
    public void A_stage_that_starts_at_0_is_over_at_once_and_the_label_keeps_the_scene_text()
    {
        var field = Field(time: 0);
        Assert.False(field.Run.IsPlaying);
        Assert.Equal("Time Over!", field.Game.Runner.LabelText("result"));
        Assert.Equal("21", Label(field));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void At_zero_the_real_countdown_ends_the_stage(string sound, bool gameOverPlayed)
    {
        var field = Field(time: 2, sound: sound);
        field.Game.Run(Second);
        // Switched on by hand so that both rows have music playing for the end of the stage to
        // stop; with the sound off it would not start by itself.
        field.Game.Object("bg").Get<SoundSource>()!.Enabled = true;
        field.Game.Run(1);
        Assert.True(field.Run.IsPlaying);
        Assert.True(field.Game.Object("bg").Get<SoundSource>()!.IsPlaying);

        // 60 + 1 + 59 frames make 120, which is exactly the second tick, where a start of 2
        // reaches 0.
        field.Game.Run(Second - 1);
        var ball = field.Ball.Owner;
        Assert.Equal("0", Label(field));
        Assert.False(field.Run.IsPlaying);
        Assert.False(ball.Get<Animator>()!.Enabled);
        Assert.Equal(Vector2.Zero, field.Body.Velocity);
        Assert.Equal("ball-red-sad", ball.Get<Sprite>()!.Picture?.Name);
        Assert.Equal("Time Over!", field.Game.Runner.LabelText("result"));
        Assert.False(field.Game.Object("bg").Get<SoundSource>()!.IsPlaying);
        Assert.True(field.Game.Get<Countdown>("timer").RetryButton!.ActiveInHierarchy);
        // The setting silences only the game-over clip; the checks above hold in both rows.
        Assert.Equal(gameOverPlayed ? 1 : 0, field.Game.Audio.Played.Count(p => p.Source == "timer" && p.Clip == "game-over"));
        // The shadow countdown reaches 0 too, but ending the stage is the real one's alone.
        field.Game.Run(2);
        Assert.Equal(0, field.Game.Audio.Played.Count(p => p.Source != "timer" && p.Clip == "game-over"));
    }

    [Fact]
    public void Time_over_dims_the_stage_under_a_panel_holding_replay_and_stages_that_shields_the_joystick()
    {
        var field = Field(time: 1);
        field.Game.Run(Second / 2);
        Assert.False(field.Game.Object("time over").ActiveSelf);
        // The only tick comes 60 frames after the field is built, so 30 frames were too early and
        // 150 in all are well past it.
        field.Game.Run(2 * Second);

        var failure = field.Game.Object("time over");
        Assert.True(failure.ActiveSelf);
        Assert.Equal("Time Over!", field.Game.Runner.LabelText("result"));
        foreach (var button in new[] { field.Game.Get<Countdown>("timer").RetryButton!, field.Game.Object("time over stages") })
            Assert.True(button.ActiveInHierarchy && failure.SelfAndDescendants().Contains(button));
        // The backdrop covers the whole layout and catches presses; it is drawn over the joystick, under the top row.
        var backdrop = failure.FindChild("time over backdrop")!;
        Assert.Equal(new LayoutRectangle(0, 0, 1280, 800), backdrop.Get<UiRect>()!.LayoutRect);
        Assert.True(backdrop.Get<Image>()!.RaycastTarget);
        var order = field.Game.World.Ui.ElementsInDrawOrder().Select(element => element.Node.Name).ToList();
        Assert.True(order.IndexOf("joyContainer") < order.IndexOf(backdrop.Name) && order.IndexOf(backdrop.Name) < order.IndexOf("timer"));
    }

    [Fact]
    public void At_time_over_stages_beside_replay_leaves_for_the_stage_select_touching_no_record()
    {
        var field = Field(time: 1);
        field.Game.Run(2 * Second);
        Assert.True(field.Game.Object("time over stages").ActiveInHierarchy);
        // A copy taken before the click, so that a record changed by leaving would show up in the
        // comparison.
        var records = field.Game.Runner.Records.ToDictionary();

        field.Game.Click("time over stages");

        Assert.Equal("levels", field.Game.World.ActiveSceneName);
        Assert.Equal(records, field.Game.Runner.Records);
    }

    [Theory]
    [InlineData("time over")]
    [InlineData("finish")]
    public void At_zero_or_at_the_finish_both_video_offers_go_as_a_video_could_no_longer_help(string end)
    {
        // A start of 3 is already below 20, so the reward button is up after two ticks with one
        // second left for either ending.
        var field = Field(videoReady: true, time: 3);
        field.Game.Run(2 * Second);
        Assert.True(RewardShown(field));
        Assert.True(field.Ball.WatchVideoButton!.ActiveInHierarchy);

        if (end == "finish")
        {
            // A finish placed right on the ball is reached without steering. Two frames are too
            // few for the next tick, so time over cannot come first.
            field.Game.World.Instantiate(field.Game.World.Resources.Template("finish"), field.Ball.Owner.Position, 0f);
            field.Game.Run(2);
        }
        else field.Game.Run(Second);
        Assert.Equal(end == "finish" ? "Good job!" : "Time Over!", field.Game.Runner.LabelText("result"));
        Assert.False(RewardShown(field));
        Assert.False(field.Ball.WatchVideoButton!.ActiveInHierarchy);
        // The video stays ready, but the stopped ball no longer puts its button back.
        field.Game.Run(Second);
        Assert.False(field.Ball.WatchVideoButton!.ActiveInHierarchy);
    }

    /// <summary>
    /// The run's seconds stand one below the label, so a start of 3 leaves both counts at 0 after
    /// two ticks, with the label at 1. The 2 video seconds then give 0 + 2 - 1 = 1 left, while the
    /// scored count stays at 0 instead of going negative, and play goes on.
    /// </summary>
    [Fact]
    public void The_scored_seconds_tick_with_the_countdown_and_stop_at_zero_while_video_seconds_run_on()
    {
        var field = Field(time: 3);
        for (var second = 0; second < 2; second++)
        {
            field.Game.Run(Second);
            Assert.Equal(field.Run.SecondsLeft, field.Run.ScoredSeconds);
        }
        field.Run.AddUnscoredSeconds(2);
        field.Game.Run(Second);
        Assert.Equal((1, 0, true), (field.Run.SecondsLeft, field.Run.ScoredSeconds, field.Run.IsPlaying));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void The_music_starts_15_s_in_only_with_the_sound_on(string sound, bool plays)
    {
        var field = Field(sound: sound);
        var music = field.Game.Object("bg").Get<SoundSource>()!;
        // 60 * 3 / 2 is 90 frames, or 1.5 s. One frame fewer must still be silent, and two more
        // step past the start.
        field.Game.Run(Second * 3 / 2 - 1);
        Assert.False(music.Enabled);
        field.Game.Run(2);
        Assert.Equal(plays, music.Enabled);
        Assert.Equal(plays, music.IsPlaying);
    }

    /// <summary>
    /// Without a setting the default address is used. The refused addresses still appear in the
    /// list of opened ones, so only the stored "rated" tells whether the store was reached.
    /// </summary>
    [Theory]
    [InlineData(null, RateButton.DefaultStoreUrl, 1)]
    [InlineData("https://store.example.org/apps/ravindle?ref=stage", "https://store.example.org/apps/ravindle?ref=stage", 1)]
    // A refused address took nobody to the store, so the game asks again later.
    [InlineData("javascript:alert(1)", "javascript:alert(1)", 0)]
    [InlineData("store page", "store page", 0)]
    public void The_rate_button_opens_the_store_address_from_the_settings_and_stores_rated_once_it_opened(string? setting, string opened, int rated)
    {
        var settings = setting == null ? null : new Dictionary<string, object> { [RateButton.StoreUrlSetting] = setting };
        var game = new GameTestContext(settings: settings);
        game.Load("ball-field");
        game.Run(1);
        var wallTime = game.World.Blocking.WallTime;

        game.Get<RateButton>("rate").Rate();

        Assert.Equal(rated, game.World.Prefs.GetInt("rated", 0));
        Assert.Equal(new[] { opened }, game.Web.Opened);
        Assert.Contains(game.Audio.Played, p => p.Source == "red ball" && p.Clip == "click");
        // No frame runs between the two readings, so the difference is the button's own pause and
        // nothing else.
        Assert.Equal(ButtonStep.Pause, game.World.Blocking.WallTime - wallTime, 9);
    }
}
