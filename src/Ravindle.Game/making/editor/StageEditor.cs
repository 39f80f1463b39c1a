using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Game.Flow;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The stage editor's screen: the session's stage on the floor in its world's look, with the palette, the panels and
/// the top bar round it. It answers the editor's keys (docs/editor.md), keeps the view on the camera, and asks before
/// an unsaved stage is left. The floor's mouse is <see cref="FloorSurface"/>'s; every change goes through the
/// session's <see cref="StageDocument"/>, so undo takes back each of them.
/// </summary>
public sealed class StageEditor : Component
{
    public const string Scene = "stage editor";

    public Camera? Camera;
    public FloorLook? FloorLook;
    public FloorPieces? Pieces;
    public FloorMarks? Marks;
    public FloorSurface? Floor;
    public TextLabel? Title;
    public TextLabel? Status;
    public Template? LeavePrompt;

    private readonly CursorKeys cursorKeys = new();
    private MadeStage? shownStage;
    private int? shownSelection;
    private PieceKind? shownArmed;

    public EditorSession Session { get; private set; } = null!;
    public StageDocument Document => Session.Document;
    public EditorView View => Session.View!;
    public MadeStage Stage => Document.Stage;

    /// <summary>Raised once a frame in which the stage, the selection or the palette's piece changed: the panels
    /// and the palette show them anew.</summary>
    public event Action? Changed;

    protected override void OnCreated() => Session = World.Game().Editing ??= EditorSession.Fresh(World.Text("editor.new_stage"));

    /// <summary>A session new to the screen fits its floor between the panels, once they are laid out.</summary>
    protected override void OnStart()
    {
        var area = Floor?.Get<UiRect>()?.LayoutRect ?? new LayoutRectangle(0, 0, UiRect.ReferenceSize.X, UiRect.ReferenceSize.Y);
        Session.View ??= EditorView.Fitting(Stage, area);
        // The keys start on the floor, where they place and move pieces.
        if (Floor?.Get<Button>() is { } floor) World.Ui.Focus.Suggest(floor);
        Sync();
    }

    protected override void OnFrame()
    {
        if (!OverlayPage.AnyOpen(World)) AnswerKeys();
        Sync();
    }

    // ---- what the buttons and the keys both do ----

    public void Undo() => Document.Undo();

    public void Redo() => Document.Redo();

    public void TurnQuarter() => Turn(PieceEdits.QuarterTurn);

    public void Turn(float degrees)
    {
        if (Document.Selected is { } id) Document.Turn(id, degrees);
    }

    public void Copy()
    {
        if (Document.Selected is { } id && Document.Copy(id) is { } copy) Session.Cursor = Stage.Find(copy)!.Position;
    }

    public void Delete()
    {
        if (Document.Selected is { } id) Document.Delete(id);
    }

    /// <summary>The palette's piece to place; the same one again puts it back, and the floor picks pieces.</summary>
    public void Arm(PieceKind kind) => Session.Armed = Session.Armed == kind ? null : kind;

    public void Back()
    {
        if (!Document.Unsaved || LeavePrompt == null) Leave();
        else OverlayButton.Open(World, LeavePrompt);
    }

    /// <summary>Out of the editor, whatever was not saved; the session ends.</summary>
    public void Leave()
    {
        World.Game().Editing = null;
        World.LoadScene(EditorSession.ReturnScene);
    }

    // ---- the keys ----

    private void AnswerKeys()
    {
        var input = World.Input;
        if (BackKey.Pressed(World))
        {
            StepBack();
            return;
        }
        if (input.ControlDown)
        {
            if (input.WasPressed(Key.Z) && input.ShiftDown || input.WasPressed(Key.Y)) Redo();
            else if (input.WasPressed(Key.Z)) Undo();
            return;
        }
        if (input.WasPressed(Key.R)) Turn(input.ShiftDown ? PieceEdits.FineTurn : PieceEdits.QuarterTurn);
        if (input.WasPressed(Key.C)) Copy();
        if (input.WasPressed(Key.Delete)) Delete();
        if (input.WasPressed(Key.Plus)) Zoom(EditorView.ZoomStep);
        if (input.WasPressed(Key.Minus)) Zoom(1 / EditorView.ZoomStep);
        if (Floor != null && World.Ui.Focus.Focused == Floor.Get<Button>()) Floor.StepCursor(cursorKeys.Take(input), input.ShiftDown);
        else cursorKeys.Take(input);
    }

    /// <summary>The back key takes one thing away at a time: a piece being carried goes back, the palette's piece
    /// is put back, the selection goes; only then does it leave.</summary>
    private void StepBack()
    {
        if (Floor != null && Floor.CancelCarry()) return;
        if (Session.Armed != null) Session.Armed = null;
        else if (Document.Selected != null) Document.Select(null);
        else Back();
    }

    private void Zoom(float closer)
    {
        var about = View.ToLayout(Session.Cursor);
        View.Zoom(closer, about, Stage);
    }

    // ---- what the screen shows ----

    private void Sync()
    {
        var stage = Stage;
        FloorLook?.Show(stage);
        Pieces?.Show(stage);
        if (Camera != null) View.ApplyTo(Camera);
        if (Marks != null && Pieces != null)
        {
            Marks.Selected = Document.SelectedPiece is { } piece ? (piece, Pieces.Looks[piece.Kind]) : null;
            Marks.Cursor = Session.Cursor;
            Marks.Ghost = Session.Ghost;
            Marks.Thickness = 3f * View.UnitsPerLayoutUnit;
        }
        if (ReferenceEquals(stage, shownStage) && Document.Selected == shownSelection && Session.Armed == shownArmed) return;
        shownStage = stage;
        shownSelection = Document.Selected;
        shownArmed = Session.Armed;
        if (Title != null) Title.Text = Document.Unsaved ? World.Text("editor.unsaved", stage.Name) : stage.Name;
        if (Status != null) Status.Text = Session.Armed is { } armed ? World.Text("editor.placing", World.Text(PiecePalette.Of(armed).TextKey)) : "";
        Changed?.Invoke();
    }
}
