namespace Ravindle.Game.Catalogue;

/// <summary>Objects the stage scenes must name so, because components across the game look them up by name.</summary>
public static class ObjectNames
{
    /// <summary>The player's ball.</summary>
    public const string RedBall = "red ball";

    /// <summary>The stage's headline label: the stage title, then how the run ended.</summary>
    public const string Result = "result";
}
