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
public sealed class countDown : Component
{
    /// <summary>The setting that holds the store page's address.</summary>
    public const string StoreUrlSetting = "store_url";

    /// <summary>Where the rating button goes when the settings name no store page.</summary>
    public const string DefaultStoreUrl = "https://ravindle.example/store";

    private const int RewardBelow = 20;

    public int time = 21;
    public SoundClip? gameOver;
    public SpriteAsset? sadBall;
    public SceneObject? replayButton;
    public SceneObject? stagesButton;
    [Transient]
    public SceneObject? redBall;
    public SceneObject? rewardButton;
    public SoundClip? click;
    public bool realCountdown;
    private bool rewardDisplayed;
    private AdManager? adHelper;

    protected override void OnStart()
    {
        redBall = World.Named(ObjectNames.RedBall);
        adHelper = World.Named<AdManager>(ObjectNames.AdManager);
        StartSequence(Timer());
        StartSequence(StartSound());
    }

    private IEnumerator<Wait?> Timer()
    {
        while (time > 0)
        {
            // The number drops before the wait, so during it time already holds what shows next.
            time--;
            yield return Wait.Seconds(1);
            if (Get<TextLabel>() is { } label) label.Text = time.ToString(CultureInfo.InvariantCulture);
            RewardButtonRule();
        }
        if (time == 0 && realCountdown) TimeOver();
    }

    private void RewardButtonRule()
    {
        var ready = adHelper != null && adHelper.rewardReady;
        if (time < RewardBelow && !rewardDisplayed && ready)
        {
            rewardButton?.SetActive(true);
            rewardDisplayed = true;
        }
        else if (rewardDisplayed && (time > RewardBelow || !ready))
        {
            rewardButton?.SetActive(false);
            rewardDisplayed = false;
        }
    }

    private void TimeOver()
    {
        if (redBall != null)
        {
            if (redBall.Get<Animator>() is { } animation) animation.Enabled = false;
            if (redBall.Get<ballC>() is { } ball)
            {
                ball.playing = false;
                ball.TakeControls();
                // Nothing restarts the countdown now, so a video watched for time would earn nothing.
                ball.watch_video?.SetActive(false);
            }
            if (redBall.Get<Rigidbody>() is { } body) body.Velocity = Vector2.Zero;
            if (redBall.Get<Sprite>() is { } sprite) sprite.Picture = sadBall;
        }
        World.Named<SoundSource>(ObjectNames.Music)?.Stop();
        if (World.Named<TextLabel>(ObjectNames.Result) is { } result) result.Text = "Time Over!";
        GameSound.Play(World, Get<SoundSource>(), gameOver);
        replayButton?.SetActive(true);
        stagesButton?.SetActive(true);
        WithdrawVideoOffer();
    }

    /// <summary>Takes the reward button away for good: once the stage is over, by time or at the finish, nothing
    /// restarts the countdown, so a video watched for time would earn nothing.</summary>
    public void WithdrawVideoOffer()
    {
        rewardButton?.SetActive(false);
        rewardDisplayed = false;
    }

    private IEnumerator<Wait?> StartSound()
    {
        yield return Wait.Seconds(1.5);
        // The music source is off in the scene and plays once switched on.
        if (World.Game().Records.SoundOn && World.Named<SoundSource>(ObjectNames.Music) is { } music) music.Enabled = true;
    }

    /// <summary>Time over's Stages button, beside its replay: off to the stage select as the back key leaves.</summary>
    public void toStages() => redBall?.Get<ballC>()?.LeaveFor(levelsScript.SceneName);

    public void rateApp()
    {
        GameSound.Play(World, redBall?.Get<SoundSource>(), click);
        World.Blocking.Block(ButtonStep.Pause);
        // Only a store page that opened counts as rated; a refused address asks again next time.
        if (World.Game().Services.Web.Open(World.Settings.GetString(StoreUrlSetting, DefaultStoreUrl))) World.Prefs.SetInt(RecordKeys.Rated, 1);
    }
}
