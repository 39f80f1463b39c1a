namespace Ravindle.Services.Ads;

/// <summary>Why a video did not load or show, in the network's own words.</summary>
public sealed record AdError(string Message);
