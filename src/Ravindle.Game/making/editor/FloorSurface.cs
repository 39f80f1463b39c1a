using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The floor between the editor's panels, under the mouse and the keys. A click places the palette's piece, else
/// picks the piece under it, and a drag moves it (or the selected piece's point under it), as one step to undo; the
/// second button drags the view, the wheel zooms about the pointer. With the focus on it (a <see cref="Button"/> that
/// keeps the arrows), the arrows move the cursor half a unit, carrying a picked piece with it, and Enter places the
/// palette's piece there, or picks up the piece under the cursor, or sets it down.
/// </summary>
public sealed class FloorSurface : Component, IPointerHandler
{
    /// <summary>How near a point's handle a press must come to take it, in floor units.</summary>
    private const float HandleReach = 0.35f;

    public StageEditor? Editor;

    private enum Grip { None, Piece, Point }

    private Grip grip;
    private int gripped;
    private int pointIndex;
    private Vector2 grabOffset;
    private Vector2? panFrom;
    /// <summary>The piece Enter picked up, carried by the arrows until Enter sets it down.</summary>
    private int? carried;

    public bool AcceptsPointer => IsActiveAndEnabled && Editor != null;

    private EditorSession Session => Editor!.Session;
    private StageDocument Document => Editor!.Document;

    protected override void OnStart() => Get<Button>()?.AddListener(Confirm);

    protected override void OnFrame()
    {
        if (Editor == null || Get<UiRect>() is not { } rect) return;
        var input = World.Input;
        var area = rect.LayoutRect;
        // The cursor follows the mouse over the floor; the keys move it from there.
        if (input.HoverMoved && input.HoverPosition is { } hover && area.Contains(hover))
            Session.Cursor = FloorGrid.Keep(Editor!.View.ToFloor(hover), Editor.Stage);
        if (input.Wheel != 0 && input.HoverPosition is { } under && area.Contains(under))
            Editor.View.Zoom(MathF.Pow(EditorView.ZoomStep, input.Wheel), under, Editor.Stage);
        Pan(input.SecondaryPointer, area);
    }

    public void OnPointerDown(PointerEvent e)
    {
        carried = null;
        if (Get<Button>() is { } button) World.Ui.Focus.Suggest(button);
        var at = Editor!.View.ToFloor(e.Position);
        Session.Cursor = FloorGrid.Keep(at, Editor!.Stage);
        if (Session.Armed is { } kind)
        {
            Document.Place(kind, at);
            return;
        }
        Document.BeginGesture();
        if (Document.SelectedPiece is { } selected && HandleAt(selected, at) is { } index)
        {
            (grip, gripped, pointIndex) = (Grip.Point, selected.Id, index);
            return;
        }
        if (Editor.Pieces?.PieceAt(at) is { } piece)
        {
            Document.Select(piece.Id);
            (grip, gripped, grabOffset) = (Grip.Piece, piece.Id, piece.Position - at);
            return;
        }
        Document.Select(null);
        grip = Grip.None;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        var at = Editor!.View.ToFloor(e.Position);
        if (grip == Grip.Piece) Document.Move(gripped, at + grabOffset);
        else if (grip == Grip.Point) Document.MovePoint(gripped, pointIndex, at);
        if (grip != Grip.None && Document.Stage.Find(gripped) is { } moved)
            Session.Cursor = grip == Grip.Point ? moved.Points[pointIndex] : moved.Position;
    }

    public void OnPointerUp(PointerEvent e)
    {
        grip = Grip.None;
        Document.EndGesture();
    }

    /// <summary>A step of the arrows: the cursor moves half a unit, and the piece carried with it; with Shift held
    /// a sized piece that is selected grows or shrinks instead.</summary>
    public void StepCursor(Vector2 step, bool resize)
    {
        if (step == Vector2.Zero || Editor == null) return;
        if (resize && carried == null && Document.SelectedPiece is { } sized && PiecePalette.Of(sized.Kind).Sized)
        {
            Document.Resize(sized.Id, sized.Size + step * FloorGrid.Step);
            return;
        }
        Session.Cursor = FloorGrid.Keep(Session.Cursor + step * FloorGrid.Step, Editor.Stage);
        if (carried is { } id) Document.Move(id, Session.Cursor);
        if (Get<UiRect>() is { } rect) Editor!.View.Reveal(Session.Cursor, rect.LayoutRect, Editor.Stage);
    }

    /// <summary>The back key while a piece is carried: it goes back where it was picked up from.</summary>
    public bool CancelCarry()
    {
        if (carried == null) return false;
        carried = null;
        Document.EndGesture();
        Document.Undo();
        return true;
    }

    /// <summary>Enter on the floor: set down what is carried, else place the palette's piece at the cursor, else pick
    /// up the piece under it.</summary>
    private void Confirm()
    {
        if (carried != null)
        {
            carried = null;
            Document.EndGesture();
        }
        else if (Session.Armed is { } kind) Document.Place(kind, Session.Cursor);
        else if (Editor!.Pieces?.PieceAt(Session.Cursor) is { } piece)
        {
            Document.Select(piece.Id);
            Document.BeginGesture();
            carried = piece.Id;
            Session.Cursor = piece.Position;
        }
        else Document.Select(null);
    }

    private static int? HandleAt(Piece piece, Vector2 at)
    {
        for (var i = piece.Points.Length - 1; i >= 0; i--)
            if (Vector2.Distance(piece.Points[i], at) <= HandleReach) return i;
        return null;
    }

    /// <summary>The second button held drags the floor with it, from a press over the floor.</summary>
    private void Pan(Vector2? held, LayoutRectangle area)
    {
        if (held is not { } now)
        {
            panFrom = null;
            return;
        }
        if (panFrom is { } from) Editor!.View.Drag(from, now, Editor!.Stage);
        else if (!area.Contains(now)) return;
        panFrom = now;
    }
}
