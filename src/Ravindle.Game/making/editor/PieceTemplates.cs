namespace Ravindle.Game.Making.Editor;

/// <summary>
/// Which template each kind of piece is drawn from, and the pictures a world gives the pieces every world shares,
/// as the stages' scenes wear them: a ledge's faces, a road's gaps and a slope in the world's own look. Walls have no
/// template: they are the world's wall picture at their size.
/// </summary>
public static class PieceTemplates
{
    /// <summary>The world whose pictures the shared pieces were painted for: the factory's gaps and slopes.</summary>
    private const int PaintedFor = 3;

    public static string? Of(PieceKind kind) => kind switch
    {
        PieceKind.Start => "red ball",
        PieceKind.Finish => "finish",
        PieceKind.Wall or PieceKind.RoundWall => null,
        PieceKind.Hole => "hole",
        PieceKind.Trap => "trap",
        PieceKind.Chute => "chute",
        PieceKind.Ledge => "ledge",
        PieceKind.Slope => "slope",
        PieceKind.Road => "road 6",
        PieceKind.Coin => "coin",
        PieceKind.TimePickup => "time pickup",
        PieceKind.RescueBall => "ball to rescue",
        PieceKind.Door => "door",
        PieceKind.DoorSwitch => "door switch",
        PieceKind.BarrierPost => "barrier",
        PieceKind.BarrierSwitch => "barrier switch",
        PieceKind.Checkpoint => "checkpoint",
        PieceKind.DangerSign => "danger sign",
        PieceKind.RollingCreature => "rolling ball",
        PieceKind.Spider => "spider",
        PieceKind.EyeMonster => "eye monster",
        PieceKind.ThornShooter => "thorn shooter",
        PieceKind.Cannon => "cannon",
        PieceKind.Pillar => "pillar",
        PieceKind.BombColumn => "bomb group",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "a kind with no template"),
    };

    /// <summary>The wall picture of a world, for walls and the surround.</summary>
    public static string Wall(int world) => $"wall-world-{world}";

    public static string RoundWall(int world) => $"round-wall-world-{world}";

    public static string Floor(int world) => $"floor-world-{world}";

    /// <summary>The picture a template's picture would be in a world of its own look (a picture not painted for every
    /// world is worn where it is, else the template's own stands).</summary>
    public static string InWorld(string picture, int world) => picture switch
    {
        "ledge" when world != 1 => $"ledge-world-{world}",
        "slope" when world != PaintedFor => $"slope-world-{world}",
        _ when picture.StartsWith("road-gap-world-", StringComparison.Ordinal) => $"road-gap-world-{world}",
        _ => picture,
    };
}
