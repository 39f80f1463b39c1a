/*
 * Builds one fixed table with a row of traits for each kind of piece, from which a new piece takes
 * its size, points and grouping. Rows are made once, when the class is first used, by a private
 * helper that fills in what a row leaves out. Lookup goes by position instead of by search, so the
 * table and the PieceKind enum must change together.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace Ravindle.Game.Making;

/// <summary>Every kind of piece, in the palette's order, with what each can be given.</summary>
public static class PiecePalette
{
    // Speeds are the creatures' own units (a share of the way a frame); their templates hold the same defaults.
    private static readonly PieceSetting CreatureSpeed = new("speed", "editor.setting.speed", 0.015f, 0.005f, 0.05f, 0.005f);

    /// <summary>
    /// Rows must stand in the enum's order, with none missing. CreatureSpeed has to stay declared
    /// above, since static fields initialise in textual order and the rows would otherwise hold
    /// null. Setting numbers run default, min, max, step. Points are offsets: a roller made at (5,
    /// 1) gets ends (3, 1) and (7, 1).
    /// </summary>
    public static readonly ImmutableArray<PieceTraits> Kinds =
    [
        Traits(PieceKind.Start, "editor.piece.start"),
        Traits(PieceKind.Finish, "editor.piece.finish"),
        Traits(PieceKind.Wall, "editor.piece.wall", size: new(4, 1)),
        Traits(PieceKind.RoundWall, "editor.piece.round_wall", size: new(2, 2)),
        Traits(PieceKind.Hole, "editor.piece.hole"),
        Traits(PieceKind.Trap, "editor.piece.trap", size: new(1, 1)),
        Traits(PieceKind.Chute, "editor.piece.chute", size: new(1, 1)),
        Traits(PieceKind.Ledge, "editor.piece.ledge"),
        Traits(PieceKind.Slope, "editor.piece.slope", size: new(2, 4)),
        Traits(PieceKind.Road, "editor.piece.road", settings: [new("rateTiles", "editor.setting.road_rate", 0.5f, 0.2f, 2f, 0.1f)]),
        Traits(PieceKind.Coin, "editor.piece.coin"),
        Traits(PieceKind.TimePickup, "editor.piece.time"),
        Traits(PieceKind.RescueBall, "editor.piece.rescue"),
        Traits(PieceKind.Door, "editor.piece.door", grouped: true),
        Traits(PieceKind.DoorSwitch, "editor.piece.door_switch", grouped: true),
        Traits(PieceKind.BarrierPost, "editor.piece.barrier", grouped: true),
        Traits(PieceKind.BarrierSwitch, "editor.piece.barrier_switch", grouped: true),
        Traits(PieceKind.Checkpoint, "editor.piece.checkpoint"),
        Traits(PieceKind.DangerSign, "editor.piece.danger_sign"),
        Traits(PieceKind.RollingCreature, "editor.piece.roller", points: [new(-2, 0), new(2, 0)], settings: [CreatureSpeed]),
        Traits(PieceKind.Spider, "editor.piece.spider", points: [new(0, -2), new(0, 2)], settings: [CreatureSpeed]),
        Traits(PieceKind.EyeMonster, "editor.piece.eye_monster", points: [new(0, 0), new(3, 0), new(3, -3)]),
        Traits(PieceKind.ThornShooter, "editor.piece.thorn_shooter",
            settings: [new("ballInterval", "editor.setting.every", 5, 1, 20, 0.5f)]),
        Traits(PieceKind.Cannon, "editor.piece.cannon",
            settings: [new("distanceFromBall", "editor.setting.reach", 6, 2, 20, 0.5f)]),
        Traits(PieceKind.Pillar, "editor.piece.pillar", points: [new(3, 0)],
            settings: [new("forwardSpeed", "editor.setting.out_speed", 0.015f, 0.005f, 0.05f, 0.005f),
                       new("backSpeed", "editor.setting.back_speed", 0.01f, 0.005f, 0.05f, 0.005f)]),
        Traits(PieceKind.BombColumn, "editor.piece.bombs", points: [new(6, 0)],
            settings: [new("timeToLaunch", "editor.setting.wait", 1, 0, 10, 0.5f)]),
    ];

    /// <summary>
    /// The enum value is the index: Wall is 2, so it reads the third row. A value past the last row
    /// throws.
    /// </summary>
    public static PieceTraits Of(PieceKind kind) => Kinds[(int)kind];

    /// <summary>
    /// Left-out points and settings become empty arrays, not default ones, which would throw when
    /// PieceTraits.Make walks the offsets. A left-out size is zero, which makes Sized false.
    /// </summary>
    private static PieceTraits Traits(PieceKind kind, string textKey, Vector2 size = default, Vector2[]? points = null,
        bool grouped = false, PieceSetting[]? settings = null) =>
        new(kind, textKey, size, [.. points ?? []], grouped, [.. settings ?? []]);
}
