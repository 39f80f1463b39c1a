/*
 * Puts the ball on tagged objects in the contacts scene and checks what each touch does to the
 * door, clocks, labels, stored records, sounds and respawn. Stage builds a started field, with the
 * level and countdown set before the start. Touch moves the ball and runs two frames, so frame
 * counts in the tests start two frames after the contact. Many tests then run on to a known
 * moment, such as the respawn or the end of the tally, and look again.
 */
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Game.Ball;
using Ravindle.Game.Flow;

namespace Ravindle.Game.Tests.Ball;

public class ContactOutcomeTests
{
    /// <summary>
    /// Frames to run after a deadly touch until the ball is back in play; with the two that Touch
    /// runs, that makes 157.
    /// </summary>
    private const int Respawn = 155;
    /// <summary>
    /// The key ends in the level number, so it matches the default play level of Stage.
    /// </summary>
    private const string Perfect = "KEY_STAGE_PERFECT_4";

    private static ContactField Stage(int playLevel = 4, int? time = null) => new(game =>
    {
        game.World.Prefs.SetInt("PlayLevel", playLevel);
        // A null time keeps the seconds the scene gives its timer.
        if (time is { } seconds) game.Get<Countdown>("timer").Seconds = seconds;
    });

    private const string PerfectCheck = "checkNewAchievmenentsPerfectFinish perfect = ";

    /// <summary>
    /// A death comes first, then the finish. Falls and the capture leave the record at false with
    /// no check logged, while the two creature deaths still let the finish store true and log one
    /// check.
    /// </summary>
    [Theory]
    [InlineData("hole", "false")]
    [InlineData("chute", "false")]
    [InlineData("ufo", "false")]
    [InlineData("black", "true")]
    [InlineData("ennemi", "true")]
    public void Only_falls_and_captures_spoil_a_perfect_finish(string death, string perfect)
    {
        var field = Stage();
        field.Touch(death);
        field.Game.Run(Respawn);
        field.Touch("finish");

        Assert.Equal(perfect, field.Game.World.Prefs.GetString(Perfect, "false"));
        Assert.Equal(perfect == "true" ? 1 : 0, field.Lines(PerfectCheck));
    }

    /// <summary>
    /// The comparison is exact: "False" with a capital counts as already recorded, so the finish
    /// neither rewrites it nor logs a check.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("False")]
    public void A_stage_whose_record_is_not_exactly_false_is_left_as_it_is(string stored)
    {
        var field = Stage();
        field.Game.World.Prefs.SetString(Perfect, stored);
        field.Touch("finish");
        Assert.Equal(stored, field.Game.World.Prefs.GetString(Perfect, ""));
        Assert.Equal(0, field.Lines(PerfectCheck));
    }

    [Fact]
    public void The_rescue_that_makes_the_count_equal_opens_the_door_and_a_fourth_changes_nothing()
    {
        var field = Stage();
        var door = field.Game.Object("door");
        // Spawned three units apart, at x of -10, -7, -4 and -1, so that each can be touched by
        // itself.
        var rescues = Enumerable.Range(0, 4).Select(i => field.Game.World.Instantiate(
            field.Game.World.Resources.Template("ball to rescue"), new Vector3(-10f + 3f * i, 10f, 0f), 0f)).ToList();
        field.Game.Run(1);

        field.Touch(rescues[0]);
        field.Touch(rescues[1]);
        // Two of three rescues are not enough: the picture stays closed and the door's first child
        // stays active.
        Assert.Equal(("door-closed", true), (door.Get<Sprite>()!.Picture?.Name, door.Child(0)!.ActiveSelf));

        field.Touch(rescues[2]);
        Assert.Equal(("door-open", false), (door.Get<Sprite>()!.Picture?.Name, door.Child(0)!.ActiveSelf));
        Assert.Equal("3/3", field.Game.Runner.LabelText("balls saved"));

        // Shut it again by hand: a fourth rescue is not equal to three, so it must not open it.
        door.Get<Sprite>()!.Picture = field.Game.World.Resources.Sprite("door-closed");
        door.Child(0)!.SetActive(true);
        field.Touch(rescues[3]);
        Assert.Equal(("door-closed", true), (door.Get<Sprite>()!.Picture?.Name, door.Child(0)!.ActiveSelf));
        Assert.Equal("4/3", field.Game.Runner.LabelText("balls saved"));
        // The stored count goes on past the three the door needs, with a check logged for each
        // rescue.
        Assert.Equal(4, field.Game.World.Prefs.GetInt("KEY_HERO_SAVER", 0));
        Assert.Equal(4, field.Lines("checkNewAchievmenentshero hero = "));
        Assert.Equal("checkNewAchievmenentshero hero = 4", field.Game.Log.Lines.Last(l => l.StartsWith("checkNewAchievmenentshero", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_time_pickup_counts_on_the_countdown_and_in_the_score_the_video_only_on_the_countdown()
    {
        var field = Stage(playLevel: 40);
        var run = field.Run;
        var before = (run.SecondsLeft, run.ScoredSeconds);

        field.Touch("time");
        // A pickup raises both clocks by the same 8 seconds, so the gap between them does not
        // change.
        Assert.Equal((before.Item1 + 8, before.Item2 + 8), (run.SecondsLeft, run.ScoredSeconds));
        Assert.NotNull(field.Game.Runner.Object("bonus time caneva(Clone)"));

        // A video watched to the end through the ball's button: its grant finds the countdown named "timer".
        field.Ball.ShowRewardedVideo();
        var video = ((RecordedAdNetwork)field.Game.Ads).Videos[^1];
        video.RaiseLoaded();
        video.Ready = true;
        field.Ball.ShowRewardedVideo();
        video.RaiseEarned(20, "seconds");
        field.Game.Run(60);
        // Both clocks may tick during the 60 frames, so the test compares the gap between them.
        // Only the 20 seconds of the video separate them.
        Assert.Equal(run.SecondsLeft - 20, run.ScoredSeconds);

        field.Touch("finish");
        var scored = run.ScoredSeconds;
        // Allows 30 frames, three more for each scored second, and three to spare: with 10 seconds
        // scored, 63 frames. By then the seconds label has run down to 0 and the points label
        // holds the full count.
        field.Game.Run(30 + 3 * scored + 3);
        Assert.Equal(scored.ToString(), field.Game.Runner.LabelText("points"));
        Assert.Equal("0", field.Game.Runner.LabelText("seconds"));
    }

    [Theory]
    [InlineData("save", "blue")]
    [InlineData("blue", "save")]
    public void A_death_brings_the_ball_back_where_the_last_rescue_or_checkpoint_was(string first, string last)
    {
        var field = Stage();
        field.Touch(first);
        field.Touch(last);
        field.Touch("hole");
        field.Game.Run(Respawn);

        // A blue pickup is destroyed about a second after it is taken, so by now it cannot be
        // looked up and its place is given by hand. The checkpoint is still there to ask.
        var spot = field.Game.Runner.Object(last) is { } kept ? kept.Position : new Vector3(20f, 30f, 0f);
        Assert.Equal(new Vector3(spot.X, spot.Y, 0f), field.Owner.Position);
    }

    /// <summary>
    /// Each row sets the state its area does not react to: a ground area when already grounded, a
    /// jump area when not.
    /// </summary>
    [Theory]
    [InlineData("ground", true)]
    [InlineData("jump", false)]
    public void A_ledge_area_in_the_wrong_state_does_nothing(string tag, bool grounded)
    {
        var field = Stage();
        field.Ball.Mishaps.Grounded = grounded;
        var sounds = field.ListenFromNow();
        field.Touch(tag);

        // Nothing may change: the grounded flag, zero gravity, the enabled pad, and no sound since
        // the listening began.
        Assert.Equal((grounded, 0f, true, ""), (field.Ball.Mishaps.Grounded, field.Body.GravityScale, field.Pad.Enabled, sounds()));
    }

    [Fact]
    public void Finishing_in_the_last_second_stops_both_countdowns_so_no_time_over_follows()
    {
        var field = Stage(playLevel: 40, time: 2);
        // Enough for one tick from 2 to 1, leaving the stage in its last second when the ball
        // reaches the finish.
        field.Game.Run(70);
        Assert.Equal("1", field.Game.Runner.LabelText("timer"));

        field.Touch("finish");
        // Past the second the countdown had left, and before the tally moves on (1.5 s with nothing to count).
        field.Game.Run(80);

        Assert.Equal("Good job!", field.Game.Runner.LabelText("result"));
        Assert.Equal("1", field.Game.Runner.LabelText("timer"));
        Assert.DoesNotContain(field.Game.Audio.Played, p => p.Clip == "game-over");
        Assert.False(field.Game.Get<Countdown>("timer").RetryButton!.ActiveInHierarchy);
        Assert.Equal(0, field.Game.State.Stage.ScoredSeconds);
    }

    [Fact]
    public void The_finish_stops_the_stage_and_shows_the_result_panel_with_the_shadow_seconds()
    {
        var field = Stage();
        // Switched on first; with the source disabled, the later check that the music has stopped
        // would prove nothing.
        field.Game.Object("bg").Get<SoundSource>()!.Enabled = true;
        field.Game.Run(61);
        field.Touch("finish");
        // Read right after the finish. The 120 frames that follow would hold two ticks if either
        // clock were still running.
        var left = (field.Run.SecondsLeft, field.Run.ScoredSeconds);
        field.Game.Run(120);

        Assert.Equal(left, (field.Run.SecondsLeft, field.Run.ScoredSeconds));
        Assert.Equal((false, Vector2.Zero), (field.Run.IsPlaying, field.Body.Velocity));
        Assert.False(field.Game.Object("bg").Get<SoundSource>()!.IsPlaying);
        Assert.False(field.Game.Get<CircleCollider>("black").Enabled);
        Assert.True(field.Game.Object("result panel").ActiveSelf);
        Assert.Contains("score.originalTime = " + field.Run.ScoredSeconds, field.Game.Log.Lines);
        Assert.Equal("true", field.Game.World.Prefs.GetString(Perfect, "false"));
    }

    /// <summary>
    /// The collider goes at once, so a pickup cannot be taken twice while it plays out its last
    /// second. Coin and time pickups keep their animator on, while the blue one hides its own
    /// sprite and shows a happy ball on its child.
    /// </summary>
    [Theory]
    [InlineData("coin")]
    [InlineData("time")]
    [InlineData("blue")]
    public void A_taken_pickup_stops_being_solid_at_once_and_is_gone_a_second_later(string tag)
    {
        var field = Stage();
        var taken = field.Game.Object(tag);
        field.Touch(tag);

        Assert.False(taken.Get<Collider>()!.Enabled);
        if (tag == "blue")
        {
            Assert.False(taken.Get<Sprite>()!.Enabled);
            Assert.Equal("ball-yellow-happy", taken.Child(0)!.Get<Sprite>()!.Picture?.Name);
        }
        else Assert.True(taken.Get<Animator>()!.Enabled);
        // With the two frames of Touch this is frame 57, just short of a second; the six below
        // bring it to 63, just past it.
        field.Game.Run(55);
        Assert.False(taken.IsDestroyed);
        field.Game.Run(6);
        Assert.True(taken.IsDestroyed);
    }

    [Fact]
    public void Coins_count_on_the_label_and_in_the_records()
    {
        var field = Stage();
        // A stored 41 tells the two counts apart: the label starts at 0 for the stage and shows 1,
        // while the record goes on to 42.
        field.Game.World.Prefs.SetInt("KEY_COIN_COLLECT", 41);
        field.Touch("coin");
        Assert.Equal("1", field.Game.Runner.LabelText("coins"));
        Assert.Equal(42, field.Game.World.Prefs.GetInt("KEY_COIN_COLLECT", 0));
        Assert.Contains("checkNewAchievmenentsCoin coin = 42", field.Game.Log.Lines);
    }

    [Fact]
    public void The_video_buttons_ask_for_a_video_when_none_is_loaded_and_show_the_one_that_is()
    {
        var field = Stage();
        var network = (RecordedAdNetwork)field.Game.Ads;
        // Set by hand because the recorder never reports a load by itself. The network still has
        // no video, so the tap has to ask for one.
        field.Game.Get<Ravindle.Game.Ads.AdManager>("AdManager").RewardReady = true;
        field.Game.Run(1);

        field.Click("watch video");
        var video = Assert.Single(network.Videos);
        video.Ready = true;
        field.Ball.ShowRewardedVideo();

        Assert.StartsWith("show ", network.Calls[^1]);
        // Still one video: the second request showed the existing one without creating another.
        Assert.Single(network.Videos);
    }

    [Theory]
    [InlineData("ufo", false)]
    [InlineData("hole", true)]
    [InlineData("chute", true)]
    public void A_capture_stops_the_ball_at_once_while_a_fall_lets_it_glide(string tag, bool glides)
    {
        var field = Stage();
        // Holding the stick for five frames builds up input, and some is left when it is released.
        // That remainder is what a fall lets run out and a capture cuts to zero.
        field.Game.World.Input.VirtualStick.Hold(new Vector2(1f, 0f));
        field.Game.Run(5);
        field.Game.World.Input.VirtualStick.Release();
        field.Touch(tag);

        Assert.Equal(glides, field.InputX > 0f);
        // Long enough for the remaining input to die away, so both kinds of death end at exactly
        // 0.
        field.Game.Run(40);
        Assert.Equal(0f, field.InputX);
    }

    [Fact]
    public void A_creature_death_puts_the_targets_away_for_good()
    {
        var field = Stage();
        var target = field.Game.Object("target");
        field.Touch("black");
        Assert.False(target.ActiveSelf);
        field.Game.Run(Respawn);
        // The enabled collider shows that the ball is back in play, so the inactive target below
        // is not just waiting for the respawn.
        Assert.True(field.Owner.Get<CircleCollider>()!.Enabled);
        Assert.False(target.ActiveSelf);
        Assert.Contains("okiiiiiiiiiii", field.Game.Log.Lines);
    }

    [Fact]
    public void Leaving_a_descent_area_takes_back_what_entering_gave()
    {
        var field = Stage();
        field.Touch("descent");
        field.Leave();
        Assert.Equal((new Vector2(4f), 350f), (field.Ball.Steering.Speed, field.Ball.Steering.SpinSpeed));
    }

    [Fact]
    public void A_second_death_before_the_respawn_restarts_it()
    {
        var field = Stage();
        field.Touch("black");
        field.Game.Run(60);
        // Switched on again by hand, so that the trap can be felt during the first death's wait.
        field.Owner.Get<CircleCollider>()!.Enabled = true;
        field.Touch("trap");
        // Brings the count since the first death to 157 frames (2 + 60 + 2 + 93), when its respawn
        // would be complete. The collider is still off, so the second death has replaced that
        // wait.
        field.Game.Run(Respawn - 62);
        Assert.False(field.Owner.Get<CircleCollider>()!.Enabled);
        // Now 157 frames have passed since the second death (2 + 93 + 62), and the ball is back at
        // its start.
        field.Game.Run(62);
        Assert.True(field.Owner.Get<CircleCollider>()!.Enabled);
        Assert.Equal(Vector3.Zero, field.Owner.Position);
    }

    [Fact]
    public void The_replay_button_shown_at_time_over_clicks_waits_and_loads_the_stage_afresh()
    {
        var field = Stage(time: 1);
        // A coin is taken so that the zero count after the reload shows a fresh stage.
        field.Touch("coin");
        field.Game.Run(60);
        Assert.Equal("Time Over!", field.Game.Runner.LabelText("result"));
        var wallTime = field.Game.World.Blocking.WallTime;

        field.Click("replay");

        // One frame of wall time, plus the button's pause.
        Assert.Equal(ButtonStep.Pause, field.Game.World.Blocking.WallTime - wallTime - field.Game.World.FrameTime, 6);
        Assert.Contains(field.Game.Audio.Played, p => p.Source == "red ball" && p.Clip == "click");
        Assert.Equal("contacts", field.Game.World.ActiveSceneName);
        field.Game.Run(1);
        Assert.Equal((0, true), (field.Game.State.Stage.Coins, field.Game.State.Stage.IsPlaying));
        Assert.False(field.Game.Object("coin").IsDestroyed);
    }
}
