using System.Numerics;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// A made stage being edited: every change the editor offers, each a step of <see cref="StageHistory"/> that undo
/// takes back, and the piece selected, by id. A drag is one gesture: its changes fold into one step. A stage has
/// exactly one start (placing another moves it, and it cannot be copied or deleted) and at least one finish.
/// </summary>
public sealed class StageDocument(MadeStage stage)
{
    /// <summary>Where a copy lands from its original: a unit right and a unit down.</summary>
    public static readonly Vector2 CopyOffset = new(1, -1);

    private readonly StageHistory history = new(stage);
    private bool inGesture;
    private bool gestureRecorded;
    private int? selected;

    public MadeStage Stage => history.Current;
    public bool Unsaved => history.Unsaved;
    public bool CanUndo => history.CanUndo;
    public bool CanRedo => history.CanRedo;

    /// <summary>The selected piece's id; null when none is, or it went (deleted, undone).</summary>
    public int? Selected => selected is { } id && Stage.Find(id) != null ? id : null;

    public Piece? SelectedPiece => selected is { } id ? Stage.Find(id) : null;

    public void Select(int? id) => selected = id is { } wanted && Stage.Find(wanted) != null ? wanted : null;

    /// <summary>From now until <see cref="EndGesture"/>, changes fold into one step.</summary>
    public void BeginGesture()
    {
        inGesture = true;
        gestureRecorded = false;
    }

    public void EndGesture() => inGesture = false;

    /// <summary>A new piece of a kind at a point (the start moves there instead), selected; its id.</summary>
    public int Place(PieceKind kind, Vector2 at)
    {
        if (kind == PieceKind.Start && Stage.Pieces.Find(piece => piece.Kind == PieceKind.Start) is { } start)
        {
            Move(start.Id, at);
            selected = start.Id;
            return start.Id;
        }
        var id = Stage.NextId;
        var group = SelectedPiece is { Group: > 0 } grouped ? grouped.Group : 0;
        Change(Stage.Adding(PiecePalette.Of(kind).Make(id, FloorGrid.Keep(at, Stage), group).KeptIn(Stage)));
        selected = id;
        return id;
    }

    public void Move(int id, Vector2 to) => ChangePiece(id, piece => piece.MovedTo(to, Stage));

    public void MoveBy(int id, Vector2 offset) => ChangePiece(id, piece => piece.MovedTo(piece.Position + offset, Stage));

    public void Turn(int id, float degrees) => ChangePiece(id, piece => piece.Turned(degrees));

    public void Resize(int id, Vector2 size) => ChangePiece(id, piece => piece.Resized(size, Stage));

    public void SetSetting(int id, PieceSetting setting, float value) => ChangePiece(id, piece => piece.WithSetting(setting, value));

    public void MovePoint(int id, int index, Vector2 to) => ChangePiece(id, piece => piece.WithPoint(index, to, Stage));

    public void SetGroup(int id, int group) => ChangePiece(id, piece => piece.InGroup(group));

    /// <summary>A copy beside the piece, selected; its id, or null for the start or a piece not there.</summary>
    public int? Copy(int id)
    {
        if (Stage.Find(id) is not { } original || original.Kind == PieceKind.Start) return null;
        var copy = (original with { Id = Stage.NextId }).MovedTo(original.Position + CopyOffset, Stage);
        Change(Stage.Adding(copy));
        selected = copy.Id;
        return copy.Id;
    }

    /// <summary>Takes a piece out; false for the start and for the last finish, which every stage keeps.</summary>
    public bool Delete(int id)
    {
        if (Stage.Find(id) is not { } piece || piece.Kind == PieceKind.Start) return false;
        if (piece.Kind == PieceKind.Finish && Stage.Pieces.Count(other => other.Kind == PieceKind.Finish) == 1) return false;
        Change(Stage.Without(id));
        return true;
    }

    public void SetFloor(int world, int across, int down, bool acrossChanged = true) =>
        Change(Stage.WithFloor(world, across, down, acrossChanged));

    public void SetName(string name) => Change(Stage.WithName(name));

    public void SetMaker(string maker) => Change(Stage.WithMaker(maker));

    public void SetCountdown(int seconds) => Change(Stage.WithCountdown(seconds));

    public void SetStar(int star, int points) => Change(Stage.WithStar(star, points));

    public bool Undo() => history.Undo();

    public bool Redo() => history.Redo();

    public void MarkSaved() => history.MarkSaved();

    private void ChangePiece(int id, Func<Piece, Piece> change)
    {
        if (Stage.Find(id) is { } piece) Change(Stage.With(change(piece)));
    }

    private void Change(MadeStage next)
    {
        if (ReferenceEquals(next, Stage)) return;
        if (inGesture && gestureRecorded) history.Amend(next);
        else history.Record(next);
        gestureRecorded |= inGesture;
    }
}
