using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Ads;

/// <summary>
/// A scene's hook into the persistent "SecondaryAdsManager" of the launch scene, which no scene file can point at:
/// on start it asks for the banner or the interstitial.
/// </summary>
[SceneName("secondaryAdsCaller")]
public sealed class SecondaryAdsRequest : Component
{
    [SceneName("banner")]
    public bool Banner = true;

    protected override void OnStart()
    {
        // Absent when a stage is opened straight from the command line, not through the launch scene.
        if (World.Named<SecondaryAdsManager>(ObjectNames.SecondaryAds) is not { } ads) return;
        if (Banner) ads.ShowBanner();
        else ads.ShowInterstitial();
    }
}
