namespace Ravindle.Game.Making.Files;

/// <summary>Every kind's <see cref="PieceShape"/>: the templates in content/prefabs/ a made stage is built from.</summary>
internal static class PieceShapes
{
    private static readonly SizeShape Whole = new(Round: false, 1);
    private static readonly string[] Ends = ["target1", "target2"];

    private static readonly Dictionary<PieceKind, PieceShape> shapes = new()
    {
        [PieceKind.Start] = new("start"),
        [PieceKind.Finish] = new("finish"),
        [PieceKind.Wall] = new("wall", Size: Whole),
        [PieceKind.RoundWall] = new("round wall", Size: new(Round: true, 0.5f)),
        [PieceKind.Hole] = new("hole"),
        // The collider's share as the templates have it: 0.6 of the trap's picture, 1.3 of the chute's two units.
        [PieceKind.Trap] = new("trap", Size: new(Round: false, 0.6f)),
        [PieceKind.Chute] = new("chute", Size: new(Round: false, 0.65f)),
        [PieceKind.Ledge] = new("ledge"),
        [PieceKind.Slope] = new("slope", Size: Whole),
        [PieceKind.Road] = new("road 6", "road"),
        [PieceKind.Coin] = new("coin"),
        [PieceKind.TimePickup] = new("time pickup"),
        [PieceKind.RescueBall] = new("ball to rescue"),
        [PieceKind.Door] = new("door"),
        [PieceKind.DoorSwitch] = new("door switch", "button"),
        [PieceKind.BarrierPost] = new("barrier"),
        [PieceKind.BarrierSwitch] = new("barrier switch", "Button2Script"),
        [PieceKind.Checkpoint] = new("checkpoint"),
        [PieceKind.DangerSign] = new("danger sign"),
        [PieceKind.RollingCreature] = new("rolling ball", "blackBall", Ends),
        [PieceKind.Spider] = new("spider", "SpiderScript", Ends),
        [PieceKind.EyeMonster] = new("eye monster", "EyeMonsterScript", ["position1", "position2", "position3"], TriggerMarks: true),
        [PieceKind.ThornShooter] = new("thorn shooter", "ThornScript"),
        [PieceKind.Cannon] = new("cannon", "cannon"),
        [PieceKind.Pillar] = new("pillar", "PillarScript", ["target"]),
        [PieceKind.BombColumn] = new("bomb group", "BombsScript", ["target"]),
    };

    public static PieceShape Of(PieceKind kind) => shapes[kind];

    /// <summary>The kind whose pieces copy this template; null for a template no piece copies.</summary>
    public static PieceKind? KindOf(string template) =>
        shapes.FirstOrDefault(entry => entry.Value.Template == template) is { Value: not null } found ? found.Key : null;
}
