/*
 * Drives the stage editor with pointer, keys and on-screen buttons, and checks what becomes of the
 * stage, the selection, the view and the scene. An EditorScreen opens the editor, except in the
 * test that comes in by the main menu, and its helpers send input into the running game. Results
 * are read back through the document (stage, selection, undo), the session (armed palette piece,
 * cursor) and the view (centre, height). What is armed, selected or carried decides what the next
 * press does, so the order of steps within a test matters.
 */
using System.Numerics;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Editor;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Tests.Making;

public class StageEditorScreenTests
{
    [Fact]
    public void The_screen_opens_on_a_new_stage_with_every_kind_in_the_palette_and_the_stage_in_the_panel()
    {
        var screen = new EditorScreen();
        Assert.Equal("New stage", screen.Stage.Name);
        foreach (var traits in PiecePalette.Kinds)
            Assert.Equal(screen.Game.World.Text(traits.TextKey), screen.Game.Object("palette " + traits.Kind).FindChild("caption")!.Get<TextLabel>()!.Text);
        // The rows are read in index order, and other tests count on that order: row 1 is the
        // screens across and row 3 the countdown.
        var values = Enumerable.Range(0, 7).Select(i => screen.Game.Object("stage row " + i).FindChild("value")!.Get<TextLabel>()!.Text);
        Assert.Equal(["1", "1", "1", "60 s", "50", "100", "150"], values);
        Assert.False(screen.Game.Object("piece tools").ActiveSelf);
        Assert.Equal("floor", screen.Focused);
    }

    [Fact]
    public void The_main_menus_make_opens_the_editor_on_a_new_stage_each_time()
    {
        var game = new GameTestContext();
        game.Load("Main menu");
        game.Run(2);
        game.Click("make");
        game.Run(2);
        Assert.Equal(StageEditor.Scene, game.World.ActiveSceneName);
        Assert.Equal("New stage", game.State.Editing!.Document.Stage.Name);
    }

    [Fact]
    public void The_mouse_places_the_palettes_piece_on_the_grid_picks_a_piece_and_drags_it_as_one_step()
    {
        var screen = new EditorScreen();
        screen.Pick(PieceKind.Coin);
        // Clicks land on a half-unit grid: (1.2, 2.1) goes to (1, 2) and (-3.3, -1.4) to (-3.5,
        // -1.5). The second click places another coin because placing one leaves the palette's
        // entry armed.
        screen.ClickFloor(new Vector2(1.2f, 2.1f));
        screen.ClickFloor(new Vector2(-3.3f, -1.4f));
        Assert.Equal([new Vector2(1, 2), new Vector2(-3.5f, -1.5f)], screen.Stage.Pieces.Where(p => p.Kind == PieceKind.Coin).Select(p => p.Position));

        // The same entry again puts the coin back: the floor picks pieces.
        screen.Pick(PieceKind.Coin);
        Assert.Null(screen.Editor.Session.Armed);
        // Counted before the drag and again after it, so the difference is the drag's own: one
        // undo must take back the whole move.
        var steps = CountUndo(screen.Document);
        screen.DragFloor(new Vector2(1, 2), new Vector2(4, -2));
        var moved = screen.Document.SelectedPiece!;
        Assert.Equal((PieceKind.Coin, new Vector2(4, -2)), (moved.Kind, moved.Position));
        Assert.Equal(steps + 1, CountUndo(screen.Document));
    }

    [Fact]
    public void A_drag_on_a_selected_pieces_handle_moves_that_point()
    {
        var screen = new EditorScreen();
        screen.Pick(PieceKind.Spider);
        screen.ClickFloor(new Vector2(2, 0));
        // The back key puts the spider back in the palette, so the next press takes the handle.
        screen.Tap(Key.Escape);
        // A spider walks from two below it to two above.
        screen.DragFloor(new Vector2(2, 2), new Vector2(2, 4));
        // The upper point alone follows the pointer, from (2, 2) to (2, 4). The lower point and
        // the spider's own position stay, where a drag that took hold of the piece would have
        // shifted them.
        Assert.Equal(new[] { new Vector2(2, -2), new Vector2(2, 4) }, screen.Only(PieceKind.Spider).Points);
        Assert.Equal(new Vector2(2, 0), screen.Only(PieceKind.Spider).Position);
    }

    [Fact]
    public void By_keys_alone_the_floor_places_pieces_at_the_cursor_and_carries_a_picked_one_with_the_arrows()
    {
        var screen = new EditorScreen();
        screen.FocusFloor();
        // The origin for the positions below. An arrow moves the cursor half a unit, so two to the
        // right and one up end at start + (1, 0.5).
        var start = screen.Editor.Session.Cursor;
        // The palette by keys: its entries are buttons like any other; pressing one sends the keys on to the floor.
        screen.Game.World.Ui.Focus.ShowAt(screen.Game.Get<Button>("palette " + PieceKind.Hole));
        screen.Tap(Key.Enter);
        Assert.Equal("floor", screen.Focused);
        screen.Tap(Key.Right);
        screen.Tap(Key.Right);
        screen.Tap(Key.Up);
        screen.Tap(Key.Enter);
        var hole = screen.Only(PieceKind.Hole);
        Assert.Equal(start + new Vector2(1, 0.5f), hole.Position);

        // Put back, then Enter on the hole picks it up; the arrows carry it; Enter sets it down, one step to undo.
        screen.Tap(Key.Escape);
        Assert.Null(screen.Editor.Session.Armed);
        screen.Tap(Key.Enter);
        // Two left and one down reverse the earlier two right and one up, so the hole lands
        // exactly on start.
        foreach (var key in new[] { Key.Left, Key.Left, Key.Down }) screen.Tap(key);
        screen.Tap(Key.Enter);
        Assert.Equal(start, screen.Only(PieceKind.Hole).Position);
        screen.Tap(Key.Z, control: true);
        Assert.Equal(hole.Position, screen.Only(PieceKind.Hole).Position);

        // Picked up again and the back key: it goes back where it was.
        screen.Tap(Key.Enter);
        screen.Tap(Key.Right);
        screen.Tap(Key.Escape);
        Assert.Equal(hole.Position, screen.Only(PieceKind.Hole).Position);
        // The back key has been pressed twice by now and the editor is still open: putting back an
        // armed piece and dropping a carried one each use up their press.
        Assert.Equal(StageEditor.Scene, screen.Game.World.ActiveSceneName);
    }

    [Fact]
    public void The_keys_turn_copy_delete_undo_and_redo_the_selected_piece()
    {
        var screen = new EditorScreen();
        screen.Pick(PieceKind.Wall);
        screen.ClickFloor(Vector2.Zero);
        // Kept as an id and looked up again after the turns, so the check reads the wall as the
        // stage holds it then.
        var wall = screen.Document.Selected!.Value;
        screen.Tap(Key.R);
        screen.Tap(Key.R, shift: true);
        // One plain and one shifted turn add up to 105 degrees. The check sees the sum, not which
        // of the two is the larger.
        Assert.Equal(105f, screen.Stage.Find(wall)!.Rotation);
        screen.Tap(Key.C);
        int Walls() => screen.Stage.Pieces.Count(p => p.Kind == PieceKind.Wall);
        Assert.Equal(2, Walls());
        // The copy is the one selected: Delete takes it out.
        screen.Tap(Key.Delete);
        Assert.Equal(1, Walls());
        // The count is kept after each key because the path ends at one wall, just where it began:
        // a check of the last count alone would pass even if no key did anything.
        var path = new List<int>();
        foreach (var (key, shift) in new[] { (Key.Z, false), (Key.Z, false), (Key.Y, false), (Key.Z, true) })
        {
            screen.Tap(key, shift, control: true);
            path.Add(Walls());
        }
        // Undo the delete, undo the copy, redo the copy, and Ctrl+Shift+Z redoes the delete.
        Assert.Equal([2, 1, 2, 1], path);
    }

    [Fact]
    public void The_panels_rows_step_the_stage_and_the_selected_pieces_settings()
    {
        var screen = new EditorScreen();
        // A press on a row is one step of its value: the screens across go from 1 to 2, and the
        // countdown from 60 down to 55.
        screen.ClickRow("stage row 1", more: true);
        screen.ClickRow("stage row 3", more: false);
        Assert.Equal((2, 55), (screen.Stage.ScreensAcross, screen.Stage.Countdown));

        screen.Pick(PieceKind.Cannon);
        screen.ClickFloor(new Vector2(3, 3));
        // Single throws unless the cannon has exactly one setting, so giving it a second one fails
        // here first. The expected value below comes from the setting's own default and step and
        // follows them if they change.
        var reach = PiecePalette.Of(PieceKind.Cannon).Settings.Single();
        // The piece's rows: its turn, then its reach.
        screen.ClickRow("piece row 1", more: true);
        screen.ClickRow("piece row 1", more: true);
        Assert.Equal(reach.Default + 2 * reach.Step, screen.Only(PieceKind.Cannon).Setting(reach));
        screen.ClickRow("piece row 0", more: false);
        // One step less from no turn wraps round the circle: 0 - 15 becomes 345.
        Assert.Equal(345f, screen.Only(PieceKind.Cannon).Rotation);
        Assert.Equal("Cannon", screen.Game.Get<TextLabel>("piece heading").Text);
    }

    [Fact]
    public void Back_with_changes_asks_first_stay_keeps_the_stage_and_leave_ends_the_session()
    {
        var screen = new EditorScreen();
        screen.Pick(PieceKind.Coin);
        screen.ClickFloor(Vector2.Zero);
        // The first back puts the coin back in the palette, the second takes the selection, the third asks.
        screen.Tap(Key.Escape);
        screen.Tap(Key.Escape);
        Assert.Null(screen.Game.World.Find("editor leave prompt"));
        screen.Tap(Key.Escape);
        Assert.NotNull(screen.Game.World.Find("editor leave prompt"));
        // The question opens with the focus on staying, so an Enter pressed at once does not throw
        // the changes away.
        Assert.Equal("leave no", screen.Focused);
        // With the question open, the back key means staying. The frame after it lets the prompt
        // go before the test looks for it.
        screen.Tap(Key.Escape);
        screen.Game.Run(1);
        Assert.Null(screen.Game.World.Find("editor leave prompt"));
        Assert.Equal(StageEditor.Scene, screen.Game.World.ActiveSceneName);

        // The coin is neither armed nor selected any more, so this back goes straight to the
        // question.
        screen.Game.Click("back");
        screen.Game.Click("leave yes");
        screen.Game.Run(2);
        Assert.Equal(EditorSession.ReturnScene, screen.Game.World.ActiveSceneName);
        Assert.Null(screen.Game.State.Editing);
    }

    [Fact]
    public void Back_with_nothing_changed_leaves_at_once()
    {
        var screen = new EditorScreen();
        // Nothing is armed, selected or changed, so the first back has nothing to give up and no
        // question to ask.
        screen.Tap(Key.Escape);
        screen.Game.Run(2);
        Assert.Equal(EditorSession.ReturnScene, screen.Game.World.ActiveSceneName);
    }

    [Fact]
    public void The_session_outlives_the_screen_so_the_editor_comes_back_to_the_same_stage_and_view()
    {
        var screen = new EditorScreen();
        screen.Pick(PieceKind.Coin);
        screen.ClickFloor(new Vector2(2, 2));
        // Moves the height away from the one a new view opens with; otherwise a view made afresh
        // would pass the height check below.
        screen.Tap(Key.Plus);
        var (stage, centre, height) = (screen.Stage, screen.Editor.View.Centre, screen.Editor.View.Height);

        screen.Game.Load("hazards");
        screen.Game.Run(2);
        screen.Game.Load(StageEditor.Scene);
        screen.Game.Run(2);
        // Asks for the very same stage object, so a session started afresh would fail even if its
        // stage were equal.
        Assert.Same(stage, screen.Stage);
        Assert.Equal((centre, height), (screen.Editor.View.Centre, screen.Editor.View.Height));
        Assert.True(screen.Document.CanUndo);
    }

    [Fact]
    public void The_second_button_drags_the_view_and_the_wheel_zooms_about_the_pointer()
    {
        var screen = new EditorScreen();
        var view = screen.Editor.View;
        // Where floor point (3, 2) is drawn before the zoom. It must still map to this spot
        // afterwards, which is what zooming about the pointer comes to.
        var under = view.ToLayout(new Vector2(3, 2));
        var input = screen.Game.World.Input;
        var far = view.Height;
        input.SetHover(under);
        input.QueueWheel(2);
        screen.Game.Run(1);
        Assert.Equal(far / (EditorView.ZoomStep * EditorView.ZoomStep), view.Height, 3);
        Assert.True(Vector2.Distance(under, view.ToLayout(new Vector2(3, 2))) < 0.01f, "the point under the pointer moved");

        var before = view.Centre;
        // The drag takes three frames: the first gives it a point to start from, the second moves
        // it 100 to the left, and null lets the button go. Without the first there would be no
        // earlier point to measure the move against.
        input.SetSecondaryPointer(under);
        screen.Game.Run(1);
        input.SetSecondaryPointer(under + new Vector2(-100, 0));
        screen.Game.Run(1);
        input.SetSecondaryPointer(null);
        screen.Game.Run(1);
        // The floor follows the pointer, so a pull to the left brings the view's centre to the
        // right, by the pull's length turned into floor units.
        Assert.Equal(before.X + 100 * view.UnitsPerLayoutUnit, view.Centre.X, 3);
    }

    [Fact]
    public void Control_and_the_arrows_pan_the_view_and_leave_the_cursor_and_the_zoom_buttons_zoom()
    {
        var screen = new EditorScreen();
        screen.Tap(Key.Plus);
        screen.Tap(Key.Plus);
        var view = screen.Editor.View;
        // Taken after the two zooms, as the base for what follows: one zoom in gives height /
        // ZoomStep, and two out from there end at height * ZoomStep.
        var (centre, cursor, height) = (view.Centre, screen.Editor.Session.Cursor, view.Height);
        // With control held an arrow moves the view a whole unit. The same key without it moves
        // the cursor, hence the check that the cursor stayed.
        screen.Tap(Key.Right, control: true);
        screen.Tap(Key.Up, control: true);
        Assert.Equal(centre + new Vector2(1, 1), view.Centre);
        Assert.Equal(cursor, screen.Editor.Session.Cursor);

        screen.Game.Click("zoom in");
        Assert.Equal(height / EditorView.ZoomStep, view.Height, 3);
        screen.Game.Click("zoom out");
        screen.Game.Click("zoom out");
        Assert.Equal(height * EditorView.ZoomStep, view.Height, 3);
    }

    /// <summary>
    /// Counts the steps by undoing down to the oldest stage, then redoes just as many, so the
    /// document ends where it was. The bound on redo matters when something was already undone
    /// before the call: with two steps to undo and one waiting to be redone, it stops after two and
    /// leaves the third undone.
    /// </summary>
    private static int CountUndo(StageDocument document)
    {
        var steps = 0;
        var redo = 0;
        while (document.Undo()) steps++;
        while (redo < steps && document.Redo()) redo++;
        return steps;
    }

    [Fact]
    public void The_panel_tells_the_shortest_way_and_says_so_when_an_edit_leaves_none()
    {
        var screen = new EditorScreen();
        string Audit()
        {
            // The survey runs off the frame: wait for it, and let a frame pick its figure up.
            screen.Game.Run(1);
            screen.Game.Get<StagePanel>("side panel").Survey!.Settle();
            screen.Game.Run(1);
            return screen.Game.Object("audit").Get<TextLabel>()!.Text;
        }
        // A new stage: ten units from the start to the finish's middle, less the finish's half and the ball's radius.
        Assert.Equal(screen.Game.World.Text("editor.audit_way", "2.3"), Audit());
        // A round wall over the finish leaves no safe way to it.
        screen.Document.Place(PieceKind.RoundWall, new Vector2(5, 0));
        Assert.Equal(screen.Game.World.Text("editor.audit_no_way"), Audit());
    }
}
