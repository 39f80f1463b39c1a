using System.Collections.Immutable;

namespace Ravindle.Game.Packs;

/// <summary>
/// A world of made stages in the stage select after the catalogue's four: the player's own stages, or a pack from
/// packs/. Its id is where it lies in the data folder, "stages" or "packs/FOLDER", so its records and its kept runs
/// (runs/ID/) never meet another's, nor the catalogue's.
/// </summary>
/// <param name="Name">What the stage select heads the world with.</param>
/// <param name="Stages">In play order, none missing: a pack is shown whole or not at all.</param>
/// <param name="OpensInOrder">A pack's stages open one by one as the catalogue's do; the player's own are all open.</param>
public sealed record StagePack(string Id, string Name, ImmutableArray<PackStage> Stages, bool OpensInOrder)
{
    /// <summary>The id of the player's own stages.</summary>
    public const string MyStagesId = "stages";

    /// <summary>What a pack's id starts with, its folder's name following.</summary>
    public const string PacksPrefix = "packs/";
}
