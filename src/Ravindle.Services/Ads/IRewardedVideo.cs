namespace Ravindle.Services.Ads;

/// <summary>One rewarded video of an ad unit: loaded once, shown once. Its events may arrive on another thread.</summary>
public interface IRewardedVideo
{
    event EventHandler? Loaded;
    event EventHandler<AdError>? FailedToLoad;
    event EventHandler? Opening;
    event EventHandler<AdError>? FailedToShow;
    event EventHandler<Reward>? UserEarnedReward;
    event EventHandler? Closed;

    void Load(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the loaded video over the game; call it on the main thread.</summary>
    void Show();
}
