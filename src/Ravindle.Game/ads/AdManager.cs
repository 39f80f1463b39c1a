using System.Globalization;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Flow;
using Ravindle.Services.Ads;

namespace Ravindle.Game.Ads;

/// <summary>
/// The rewarded video for extra time, on the persistent object "AdManager": it sets the ad network up once, keeps one
/// video loaded, says whether one is ready, shows it on request, and gives the real countdown 20 s for a watched one.
/// The network may call back on a thread of its own: the grant waits for the next frame on the main thread, and the
/// first load goes through the network's main-thread dispatch.
/// </summary>
public sealed class AdManager : Component
{
    private const string Network = "LocalAds";
    private const int RewardSeconds = 20;

    /// <summary>Empty in the scene means the unit id from the settings.</summary>
    public string RewardPlacementId = "";
    private string currentRewardAd = "";
    private IRewardedVideo? rewardedAd;
    private volatile bool rewardAddHint;

    /// <summary>A time reward was earned and waits for the main thread to add its seconds.</summary>
    internal bool RewardAddsTime => rewardAddHint;
    public volatile bool RewardReady;

    private IAdNetwork Ads => World.Game().Services.Ads;

    protected override void OnCreated()
    {
        World.KeepAcrossScenes(Owner);
        if (RewardPlacementId.Length == 0) RewardPlacementId = AdIds.RewardedUnit.Read(World.Settings);
    }

    protected override void OnStart()
    {
        Ads.SetPauseWhileShown(true);
        var testDevices = new List<string> { "SIMULATOR", AdIds.TestDevice.Read(World.Settings) };
        Ads.SetRequestConfiguration(new RequestConfiguration(ChildDirectedTreatment.Unspecified, testDevices));
        Ads.Initialize(HandleInitCompleteAction);
        currentRewardAd = RewardPlacementId;
        if (World.IsDebugBuild)
        {
            currentRewardAd = AdIds.TestRewardedUnit.Read(World.Settings);
            World.Log.Line("isDebug");
        }
    }

    protected override void OnFrame()
    {
        if (!rewardAddHint) return;
        AddRewardSeconds();
        rewardAddHint = false;
    }

    private void HandleInitCompleteAction(InitializationStatus status) => Ads.RunOnMainThread(LoadReward);

    /// <summary>Drops the current video and starts loading a fresh one. Also runs on the network's thread, after a close.</summary>
    public void LoadReward()
    {
        rewardedAd = null;
        World.Log.Line("loadReward() start new");
        RewardReady = false;
        var video = Ads.CreateRewardedVideo(currentRewardAd);
        rewardedAd = video;
        video.Loaded += HandleRewardedAdLoaded;
        video.FailedToLoad += HandleRewardedAdFailedToLoad;
        video.Opening += HandleRewardedAdOpening;
        video.FailedToShow += HandleRewardedAdFailedToShow;
        video.UserEarnedReward += HandleUserEarnedReward;
        video.Closed += HandleRewardedAdClosed;
        video.Load(new AdRequest(new Dictionary<string, string> { ["npa"] = "1" }));
    }

    public void ShowRewardedVideo()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
        else LoadReward();
    }

    private void AddRewardSeconds()
    {
        World.Game().Stage.AddUnscoredSeconds(RewardSeconds);
    }

    private void HandleRewardedAdLoaded(object? sender, EventArgs args)
    {
        RewardReady = true;
        World.Log.Line(Network + " HandleRewardedAdLoaded event received");
    }

    private void HandleRewardedAdFailedToLoad(object? sender, AdError error)
    {
        RewardReady = false;
        World.Log.Line(Network + " HandleRewardedAdFailedToLoad event received with message: " + error.Message);
    }

    private void HandleRewardedAdOpening(object? sender, EventArgs args) => World.Log.Line("HandleRewardedAdOpening event received");

    private void HandleRewardedAdFailedToShow(object? sender, AdError error)
    {
        RewardReady = false;
        World.Log.Line(Network + " HandleRewardedAdFailedToShow event received with message: " + error.Message);
    }

    private void HandleUserEarnedReward(object? sender, Reward reward)
    {
        rewardAddHint = true;
        World.Log.Line(Network + " HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }

    private void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        RewardReady = false;
        World.Log.Line(Network + " HandleRewardedAdClosed event received");
        LoadReward();
    }
}
