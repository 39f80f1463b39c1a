using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;
using Ravindle.Services.SecondaryAds;

namespace Ravindle.Game.Ads;

/// <summary>
/// The second ad network's interstitial and bottom banner. Lives through scene changes; scenes bind its two
/// operations to buttons or animation events, and whenever one fires the ad is asked for.
/// </summary>
public sealed class SecondaryAdsManager : Component
{
    private const double BannerRetry = 0.5;

    private string gameId = "";
    public string BannerPlacementId = "banner";

    private ISecondaryAdNetwork Network => World.Game().Services.SecondaryAds;

    protected override void OnCreated() => gameId = SecondaryAdIds.GameId.Read(World.Settings);

    protected override void OnStart()
    {
        World.KeepAcrossScenes(Owner);
        Network.Initialize(gameId, testMode: false);
    }

    public void ShowInterstitial() => Network.Show();

    public void ShowBanner() => StartSequence(ShowBannerWhenReady());

    private IEnumerator<Wait?> ShowBannerWhenReady()
    {
        while (!Network.IsReady(BannerPlacementId)) yield return Wait.Seconds(BannerRetry);
        Network.SetBannerPosition(BannerPosition.BottomCenter);
        Network.ShowBanner(BannerPlacementId);
    }
}
