using System.Globalization;
using System.Numerics;
using Ravindle.Engine.Animation;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game.Ads;
using Ravindle.Game.Ball;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;

namespace Ravindle.Game.Flow;

/// <summary>
/// A stage countdown on the "timer" label: ticks once a second, offers the rewarded video below 20 s and, on the
/// real countdown, ends the stage at zero. The ball's copy of it is the shadow countdown the tally scores.
/// Also starts the stage music and opens the store page from the rating button.
/// </summary>
[SceneName("countDown")]
public sealed class Countdown : Component
{
    /// <summary>The setting that holds the store page's address.</summary>
    public const string StoreUrlSetting = "store_url";

    /// <summary>Where the rating button goes when the settings name no store page.</summary>
    public const string DefaultStoreUrl = "https://ravindle.example/store";

    private const int RewardBelow = 20;

    [SceneName("time")]
    public int Seconds = 21;
    [SceneName("gameOver")]
    public SoundClip? TimeOverSound;
    [SceneName("sadBall")]
    public SpriteAsset? SadBall;
    [SceneName("replayButton")]
    public SceneObject? RetryButton;
    [SceneName("stagesButton")]
    public SceneObject? StagesButton;
    [Transient]
    public SceneObject? Ball;
    [SceneName("rewardButton")]
    public SceneObject? RewardButton;
    [SceneName("click")]
    public SoundClip? ClickSound;
    public bool IsReal;
    private bool rewardDisplayed;
    private AdManager? adHelper;

    protected override void OnStart()
    {
        Ball = World.Named(ObjectNames.RedBall);
        adHelper = World.Named<AdManager>(ObjectNames.AdManager);
        StartSequence(Timer());
        StartSequence(StartSound());
    }

    private IEnumerator<Wait?> Timer()
    {
        while (Seconds > 0)
        {
            // The number drops before the wait, so during it time already holds what shows next.
            Seconds--;
            yield return Wait.Seconds(1);
            if (Get<TextLabel>() is { } label) label.Text = Seconds.ToString(CultureInfo.InvariantCulture);
            RewardButtonRule();
        }
        if (Seconds == 0 && IsReal) TimeOver();
    }

    private void RewardButtonRule()
    {
        var ready = adHelper != null && adHelper.RewardReady;
        if (Seconds < RewardBelow && !rewardDisplayed && ready)
        {
            RewardButton?.SetActive(true);
            rewardDisplayed = true;
        }
        else if (rewardDisplayed && (Seconds > RewardBelow || !ready))
        {
            RewardButton?.SetActive(false);
            rewardDisplayed = false;
        }
    }

    private void TimeOver()
    {
        if (Ball != null)
        {
            if (Ball.Get<Animator>() is { } animation) animation.Enabled = false;
            if (Ball.Get<PlayerBall>() is { } ball)
            {
                ball.Playing = false;
                ball.TakeControls();
                // Nothing restarts the countdown now, so a video watched for time would earn nothing.
                ball.WatchVideoButton?.SetActive(false);
            }
            if (Ball.Get<Rigidbody>() is { } body) body.Velocity = Vector2.Zero;
            if (Ball.Get<Sprite>() is { } sprite) sprite.Picture = SadBall;
        }
        World.Named<SoundSource>(ObjectNames.Music)?.Stop();
        if (World.Named<TextLabel>(ObjectNames.Result) is { } result) result.Text = "Time Over!";
        GameSound.Play(World, Get<SoundSource>(), TimeOverSound);
        RetryButton?.SetActive(true);
        StagesButton?.SetActive(true);
        WithdrawVideoOffer();
    }

    /// <summary>Takes the reward button away for good: once the stage is over, by time or at the finish, nothing
    /// restarts the countdown, so a video watched for time would earn nothing.</summary>
    public void WithdrawVideoOffer()
    {
        RewardButton?.SetActive(false);
        rewardDisplayed = false;
    }

    private IEnumerator<Wait?> StartSound()
    {
        yield return Wait.Seconds(1.5);
        // The music source is off in the scene and plays once switched on.
        if (World.Game().Records.SoundOn && World.Named<SoundSource>(ObjectNames.Music) is { } music) music.Enabled = true;
    }

    /// <summary>Time over's Stages button, beside its replay: off to the stage select as the back key leaves.</summary>
    [SceneName("toStages")]
    public void ToStages() => Ball?.Get<PlayerBall>()?.LeaveFor(StageSelect.SceneName);

    [SceneName("rateApp")]
    public void RateGame()
    {
        GameSound.Play(World, Ball?.Get<SoundSource>(), ClickSound);
        World.Blocking.Block(ButtonStep.Pause);
        // Only a store page that opened counts as rated; a refused address asks again next time.
        if (World.Game().Services.Web.Open(World.Settings.GetString(StoreUrlSetting, DefaultStoreUrl))) World.Prefs.SetInt(RecordKeys.Rated, 1);
    }
}
