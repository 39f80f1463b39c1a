namespace Ravindle.Services.GameServices;

/// <summary>What the platform knows of the player's habits.</summary>
public sealed record PlayerStats(int NumberOfSessions, int DaysSinceLastPlayed);
