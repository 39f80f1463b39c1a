using Ravindle.Engine.Core;
using Ravindle.Game.Packs;

namespace Ravindle.Game.Stages;

/// <summary>
/// A stage played outside the catalogue (a player's own): what its HUD heads it with, its stars, and the scene every
/// way out of it goes back to, the tally's way on included unless it has one of its own. It keeps none of the
/// catalogue's records: no stage number, best, star, unlock, achievement, leaderboard score or kept run of runs/; a
/// stage of a pack keeps its pack's own (<see cref="Keeps"/>).
/// </summary>
/// <param name="Byline">What shows under the title, where a catalogue stage shows its name.</param>
public sealed record OwnStage(string Title, string Byline, StarPoints Stars, string WayBack)
{
    /// <summary>The pack stage whose best and kept run it keeps (<see cref="PackRecords"/>); null keeps nothing.</summary>
    public PackStage? Keeps { get; init; }

    /// <summary>Where the tally's way on goes in the world it runs in instead of back: the pack's next stage. Null goes back.</summary>
    public Action<GameWorld>? WayOn { get; init; }
}
