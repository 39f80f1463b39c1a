using Ravindle.Services.Ads;
using Ravindle.Services.Analytics;
using Ravindle.Services.GameServices;
using Ravindle.Services.Web;

namespace Ravindle.Services;

/// <summary>The outside services the game calls, as one bundle the host builds and the game context holds.</summary>
public sealed record ServiceSet(IAnalytics Analytics, IUrlOpener Web, IAdNetwork Ads, IGameServices GameServices);
