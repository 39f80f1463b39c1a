namespace Ravindle.Game.Catalogue;

/// <summary>One world: its stages in play order.</summary>
public sealed class CatalogueWorld
{
    public CatalogueStage[] Stages = Array.Empty<CatalogueStage>();

    public CatalogueWorld(CatalogueStage[] Stages)
    {
        this.Stages = Stages;
    }
}
