namespace Ravindle.Game.Catalogue;

/// <summary>One world: its stages in play order.</summary>
public sealed record CatalogueWorld(CatalogueStage[] Stages);
