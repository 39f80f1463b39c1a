namespace Ravindle.Services.Ads;

/// <summary>What a load asks the network for: extra key-value pairs such as "npa" = "1" (non-personalised ads).</summary>
public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras);
