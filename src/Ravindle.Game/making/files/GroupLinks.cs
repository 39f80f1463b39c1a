namespace Ravindle.Game.Making.Files;

/// <summary>What a stage's groups link: a door to its switches, a barrier's posts to its switches, in the stage's
/// order of pieces. Doors and barriers count their groups apart, so door group 1 and barrier group 1 are two.</summary>
internal sealed class GroupLinks(MadeStage stage)
{
    /// <summary>The door its switches open: the group's first; null when the group has none.</summary>
    public Piece? Door(int group) => Of(PieceKind.Door, group).FirstOrDefault();

    public IReadOnlyList<Piece> DoorSwitches(int group) => Of(PieceKind.DoorSwitch, group);

    public IReadOnlyList<Piece> Posts(int group) => Of(PieceKind.BarrierPost, group);

    public IReadOnlyList<Piece> BarrierSwitches(int group) => Of(PieceKind.BarrierSwitch, group);

    /// <summary>Whether a door opens by switches; else the rescues open it.</summary>
    public bool Switched(Piece door) => DoorSwitches(door.Group).Count > 0;

    private List<Piece> Of(PieceKind kind, int group) => stage.Pieces.Where(piece => piece.Kind == kind && piece.Group == group).ToList();
}
