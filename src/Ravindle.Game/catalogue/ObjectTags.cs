namespace Ravindle.Game.Catalogue;

/// <summary>
/// The tags scene files give objects: what the ball meets is told apart by them, and some are found all at once.
/// The values are the phone game's, misspellings included, as every scene file has them.
/// </summary>
public static class ObjectTags
{
    /// <summary>The player's ball.</summary>
    public const string Player = "Player";

    /// <summary>The black creatures, which kill the ball and are switched off while it respawns.</summary>
    public const string Creature = "black";

    /// <summary>Other things that catch the ball as a creature does (projectiles).</summary>
    public const string Enemy = "ennemi";

    /// <summary>The spots a tap board offers the ball.</summary>
    public const string Target = "target";

    /// <summary>Where a bomb row jumps back to its start.</summary>
    public const string Respawn = "Respawn";

    // What the ball falls into or is taken by.
    public const string Chute = "chute";
    public const string Trap = "trap";
    public const string Ufo = "ufo";
    public const string Hole = "hole";

    // Ledges: the drop over the edge, the ground below, and the edge line the dropping ball passes through.
    public const string LedgeDrop = "jump";
    public const string Ground = "ground";
    public const string LedgeEdge = "check ground";

    /// <summary>A slope's area, which speeds the ball up while it is inside.</summary>
    public const string Slope = "descent";

    public const string Pillar = "pillar";

    // Areas that scare the ball, and those that calm it again.
    public const string Danger = "danger";
    public const string NoDanger = "no danger";

    public const string Coin = "coin";
    public const string TimePickup = "time";
    public const string BallToRescue = "blue";
    public const string Checkpoint = "save";
    public const string Finish = "finish";
}
