namespace Ravindle.Game.Making;

/// <summary>Everything a made stage can hold: the editor's palette, in the order it shows them.</summary>
public enum PieceKind
{
    /// <summary>Where the ball starts. A stage has exactly one.</summary>
    Start,
    Finish,
    /// <summary>A box of wall, turned by its rotation: a slab when turned.</summary>
    Wall,
    RoundWall,
    Hole,
    Trap,
    Chute,
    /// <summary>A one-way drop eight units wide; rolling down through it lands the ball on the ground below.</summary>
    Ledge,
    Slope,
    /// <summary>A road of six tiles whose gaps open and close in turn.</summary>
    Road,
    Coin,
    TimePickup,
    RescueBall,
    /// <summary>The door: opened by its switches when it has any (same group), else by the rescues.</summary>
    Door,
    DoorSwitch,
    /// <summary>One post of a barrier; its switch (same group) spins every post of the group away.</summary>
    BarrierPost,
    BarrierSwitch,
    Checkpoint,
    DangerSign,
    RollingCreature,
    Spider,
    EyeMonster,
    ThornShooter,
    Cannon,
    Pillar,
    BombColumn,
}
