using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Game.Flow;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Making.Playing;
using Ravindle.Game.Making.Sharing;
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
    /// <summary>How far a step of the arrows with Control moves the view, in floor units.</summary>
    private const float PanStep = 1f;

    public Camera? Camera;
    public FloorLook? FloorLook;
    public FloorPieces? Pieces;
    public FloorMarks? Marks;
    public FloorSurface? Floor;
    public TextLabel? Title;
    public TextLabel? Status;
    /// <summary>Says whether the stage is ready to share: a test play from its start finished it as it is.</summary>
    public TextLabel? Readiness;
    public Template? LeavePrompt;

    private readonly CursorKeys cursorKeys = new();
    private MadeStage? shownStage;
    private int? shownSelection;
    private PieceKind? shownArmed;
    private bool? shownUnsaved;
    /// <summary>What the status line says until the stage, the selection or the palette's piece changes.</summary>
    private string? said;
    /// <summary>The stage the status line spoke of: a name kept by Ctrl+S changes the stage in the frame it is saved.</summary>
    private MadeStage? saidOf;

    public EditorSession Session { get; private set; } = null!;
    public StageDocument Document => Session.Document;
    public EditorView View => Session.View!;
    public MadeStage Stage => Document.Stage;

    /// <summary>Raised once a frame in which the stage, the selection or the palette's piece changed: the panels
    /// and the palette show them anew.</summary>
    public event Action? Changed;

    protected override void OnCreated()
    {
        Session = World.Game().Editing ??= EditorSession.Fresh(World.Text("editor.new_stage"), PlayerSettings.MakerName.Read(World.Settings));
        if (MadeStagePlay.In(World).TakeResult() is { } run) CameBack(run);
    }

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

    /// <summary>Saves the stage where it came from, or, made from nothing, as a new file among the player's stages,
    /// with its proof while the stage is the one the proof finished. A stage the files refuse, or a disk that refuses
    /// the file, is said in the status line, and nothing is marked saved.</summary>
    public void Save()
    {
        var file = Session.File ?? NewFile();
        if (file == null)
        {
            Say(World.Text("editor.save_nowhere"));
            return;
        }
        try
        {
            StageFile.Write(file, Stage, Session.ProofOf(Stage));
        }
        catch (StageFileException refused)
        {
            Say(World.Text("editor.save_refused", refused.Message));
            return;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Say(World.Text("editor.save_failed", Engine.Storage.AtomicFile.Reason(error)));
            return;
        }
        Session.File = file;
        Document.MarkSaved();
        World.Log.Line($"editor: saved {file}");
        Say(World.Text("editor.saved", Path.GetFileName(file)));
    }

    /// <summary>Test plays the stage from its start; a run that finishes proves the stage.</summary>
    public void Play() => TestPlay(null);

    /// <summary>Test plays the stage with the ball at the cursor.</summary>
    public void PlayHere() => TestPlay(Session.Cursor);

    private void TestPlay(System.Numerics.Vector2? from)
    {
        try
        {
            MadeStagePlay.In(World).Play(Stage, from);
        }
        catch (StageFileException refused)
        {
            Say(World.Text("editor.play_refused", refused.Message));
            return;
        }
        Session.Ghost = [];
        BallTrail.Follow(World);
    }

    /// <summary>Back from a test play: the ball's way is the ghost to draw, and a run from the start that finished is the
    /// stage's proof.</summary>
    private void CameBack(MadeRun run)
    {
        if (World.FindComponent<BallTrail>() is { } trail)
        {
            Session.Ghost = [.. trail.Points];
            World.Destroy(trail.Owner);
        }
        if (run is { Finished: true, FromStart: true }) Session.Proof = (run.Stage, run.Track);
    }

    /// <summary>A file of its own among the player's stages: the stage's name made safe, numbered past those taken.</summary>
    private string? NewFile()
    {
        if (World.Game().StagesFolder is not { } folder) return null;
        Directory.CreateDirectory(folder);
        var name = SafeFileName.For(Stage.Name);
        for (var n = 1; ; n++)
        {
            var file = Path.Combine(folder, (n == 1 ? name : $"{name} ({n})") + ".json");
            if (!File.Exists(file)) return file;
        }
    }

    private void Say(string text)
    {
        said = text;
        saidOf = Stage;
        if (Status != null) Status.Text = text;
    }

    public void Back()
    {
        if (!Document.Unsaved || LeavePrompt == null) Leave();
        else OverlayButton.Open(World, LeavePrompt);
    }

    /// <summary>Out of the editor, whatever was not saved; the session ends.</summary>
    public void Leave()
    {
        World.Game().Editing = null;
        if (World.FindComponent<BallTrail>() is { } trail) World.Destroy(trail.Owner);
        World.LoadScene(EditorSession.ReturnScene);
    }

    // ---- the keys ----

    private void AnswerKeys()
    {
        // A name being typed takes the keyboard: R is a letter there, not a turn.
        if (World.Ui.Typing) return;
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
            if (input.WasPressed(Key.S)) Save();
            // With Control the arrows move the view and leave the cursor where it is.
            View.PanBy(cursorKeys.Take(input) * PanStep, Stage);
            return;
        }
        if (input.WasPressed(Key.T))
        {
            if (input.ShiftDown) PlayHere();
            else Play();
            return;
        }
        if (input.WasPressed(Key.R)) Turn(input.ShiftDown ? PieceEdits.FineTurn : PieceEdits.QuarterTurn);
        if (input.WasPressed(Key.C)) Copy();
        if (input.WasPressed(Key.Delete)) Delete();
        if (input.WasPressed(Key.Plus)) ZoomIn();
        if (input.WasPressed(Key.Minus)) ZoomOut();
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

    public void ZoomIn() => Zoom(EditorView.ZoomStep);

    public void ZoomOut() => Zoom(1 / EditorView.ZoomStep);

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
        var unsaved = Document.Unsaved;
        if (ReferenceEquals(stage, shownStage) && Document.Selected == shownSelection && Session.Armed == shownArmed && unsaved == shownUnsaved) return;
        if (!ReferenceEquals(stage, shownStage) && !ReferenceEquals(stage, saidOf) || Document.Selected != shownSelection || Session.Armed != shownArmed)
            said = null;
        shownStage = stage;
        shownSelection = Document.Selected;
        shownArmed = Session.Armed;
        shownUnsaved = unsaved;
        if (Title != null) Title.Text = unsaved ? World.Text("editor.unsaved", stage.Name) : stage.Name;
        if (Status != null) Status.Text = said ?? (Session.Armed is { } armed ? World.Text("editor.placing", World.Text(PiecePalette.Of(armed).TextKey)) : "");
        if (Readiness != null) Readiness.Text = World.Text(Session.ProofOf(stage) != null ? "editor.ready" : "editor.not_ready");
        Changed?.Invoke();
    }
}
