using Ravindle.Engine.Core;

namespace Ravindle.Game.Ads;

/// <summary>
/// A scene's hook into the persistent "SecondaryAdsManager" of the launch scene, which no scene file can point at:
/// on start it asks for the banner or the interstitial.
/// </summary>
public sealed class secondaryAdsCaller : Component
{
    public bool banner = true;

    protected override void OnStart()
    {
        if (World.Find("SecondaryAdsManager")?.Get<SecondaryAdsManager>() is not { } ads) return;
        if (banner) ads.showSecondaryBanner();
        else ads.showSecondaryInterstitial();
    }
}
