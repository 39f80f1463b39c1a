namespace Ravindle.Game.Catalogue;

/// <summary>One world: its stages in play order.</summary>
public sealed class WorldObject
{
    public LevelObject[] listLevel = Array.Empty<LevelObject>();

    public WorldObject(LevelObject[] listLevel)
    {
        this.listLevel = listLevel;
    }
}
