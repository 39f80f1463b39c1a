namespace Ravindle.Services.SecondaryAds;

/// <summary>The second ad network: a full-screen ad of its default placement and a banner per placement.</summary>
public interface ISecondaryAdNetwork
{
    void Initialize(string gameId, bool testMode);

    /// <summary>Shows the default full-screen ad if one is ready; otherwise nothing happens.</summary>
    void Show();

    bool IsReady(string placementId);

    void SetBannerPosition(BannerPosition position);

    void ShowBanner(string placementId);
}
