namespace Ravindle.Services.GameServices;

/// <summary>How the client is set up; the game takes every default.</summary>
public sealed record ClientConfiguration(bool EnableSavedGames = false);
