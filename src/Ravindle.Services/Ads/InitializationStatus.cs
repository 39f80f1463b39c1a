namespace Ravindle.Services.Ads;

/// <summary>The client's answer to initialisation.</summary>
public sealed record InitializationStatus(bool Ready);
