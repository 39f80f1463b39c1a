namespace Ravindle.Game.Ball;

/// <summary>The red ball's animation triggers, as its controller (content/animations/ball.json) names them.</summary>
internal static class BallTriggers
{
    /// <summary>Every fall: a hole, a drop, a capture.</summary>
    public const string Fall = "chute";

    /// <summary>A creature's catch.</summary>
    public const string Caught = "dead";

    public const string Scared = "danger";

    /// <summary>Calm again, and the look the respawn gives back.</summary>
    public const string Calm = "iddle";
}
