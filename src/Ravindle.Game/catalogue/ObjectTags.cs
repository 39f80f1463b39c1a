namespace Ravindle.Game.Catalogue;

/// <summary>Tags the scenes give objects that components find all at once.</summary>
public static class ObjectTags
{
    /// <summary>The black creatures, which kill the ball and are switched off while it respawns.</summary>
    public const string Creature = "black";

    /// <summary>The spots a tap board offers the ball.</summary>
    public const string Target = "target";
}
