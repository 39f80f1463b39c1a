namespace Ravindle.Game.Stages;

/// <summary>
/// A stage played outside the catalogue (a player's own): what its HUD heads it with, its stars, and the scene every
/// way out of it goes back to, the tally's way on included. It keeps no record: no stage number, best, star, unlock,
/// achievement, leaderboard score or kept run.
/// </summary>
/// <param name="Byline">What shows under the title, where a catalogue stage shows its name.</param>
public sealed record OwnStage(string Title, string Byline, StarPoints Stars, string WayBack);
