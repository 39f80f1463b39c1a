using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Ads;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Stages;

namespace Ravindle.Game.Flow;

/// <summary>
/// The "+20 s" button beside the countdown: shown while fewer than 20 seconds are left and a rewarded video is
/// ready, taken away for good once the stage is over, since nothing would count the video's seconds then.
/// </summary>
public sealed class VideoOffer : Component
{
    private const int OfferBelow = 20;

    public SceneObject? RewardButton;

    private bool shown;
    private AdManager? ads;

    protected override void OnStart()
    {
        ads = World.Named<AdManager>(ObjectNames.AdManager);
        if (Get<Countdown>() is { } countdown) countdown.SecondShown += Update;
        World.Game().Stage.Ended += Withdraw;
    }

    private void Update(int secondsLeft)
    {
        var ready = ads != null && ads.RewardReady;
        if (secondsLeft < OfferBelow && !shown && ready) Show(true);
        else if (shown && (secondsLeft > OfferBelow || !ready)) Show(false);
    }

    private void Withdraw() => Show(false);

    private void Show(bool show)
    {
        RewardButton?.SetActive(show);
        shown = show;
    }
}
