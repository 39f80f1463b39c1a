using Ravindle.Services.Ads;
using Ravindle.Services.Analytics;
using Ravindle.Services.GameServices;
using Ravindle.Services.Review;
using Ravindle.Services.SecondaryAds;
using Ravindle.Services.Web;

namespace Ravindle.Services;

/// <summary>The outside services the game calls, as one bundle the host builds and the game state holds.</summary>
public sealed record ServiceSet(IAnalytics Analytics, IUrlOpener Web, IAdNetwork Ads, IGameServices GameServices,
    IReviewService Review, ISecondaryAdNetwork SecondaryAds);
