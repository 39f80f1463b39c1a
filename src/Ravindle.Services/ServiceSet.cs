using Ravindle.Services.Ads;
using Ravindle.Services.Analytics;
using Ravindle.Services.GameServices;
using Ravindle.Services.Review;
using Ravindle.Services.SecondaryAds;
using Ravindle.Services.Web;

namespace Ravindle.Services;

/// <summary>The outside services the game calls, as one bundle the host builds and the game state holds.</summary>
public sealed record ServiceSet(IAnalytics Analytics, IUrlOpener Web, IAdNetwork Ads, IGameServices GameServices,
    IReviewService Review, ISecondaryAdNetwork SecondaryAds) : IDisposable
{
    /// <summary>The end of the run: the services that keep something on disk finish writing it.</summary>
    public void Dispose()
    {
        foreach (var service in new object[] { Analytics, Web, Ads, GameServices, Review, SecondaryAds })
            (service as IDisposable)?.Dispose();
    }
}
