namespace Ravindle.Game.Packs;

/// <summary>The most a pack a player brings may hold, checked before any of it is used.</summary>
public static class PackLimits
{
    /// <summary>pack.json's size: a name and a few hundred file names fit many times over.</summary>
    public const int MaxPackFileBytes = 64 * 1024;

    /// <summary>Letters of a pack's name: what the stage select's heading over a world holds.</summary>
    public const int MaxNameLength = 24;

    /// <summary>Letters of a file name in a pack, its ".json" included, and of a pack's folder.</summary>
    public const int MaxFileNameLength = 64;

    /// <summary>Stage files in one pack; a pack with more is left out whole. The player's own stages show this many at most.</summary>
    public const int MaxStages = 300;

    /// <summary>Packs the stage select lists, the first by their folders' names.</summary>
    public const int MaxPacks = 40;
}
