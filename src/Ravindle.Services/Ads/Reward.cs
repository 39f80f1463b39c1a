namespace Ravindle.Services.Ads;

/// <summary>The reward the network says the player earned, as registered for the ad unit.</summary>
public sealed record Reward(double Amount, string Type);
