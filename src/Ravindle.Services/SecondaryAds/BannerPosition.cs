namespace Ravindle.Services.SecondaryAds;

/// <summary>Where the network puts its banner strip.</summary>
public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
