/*
 * Exercises the editor's document without any screen: a stage, the piece selected in it and the
 * steps that can be undone. Each test starts from a new stage, which already holds one start and
 * one finish, changes it through the document and reads the outcome back from `Stage`. Pieces are
 * followed by id, because an edit can put a new stage in place of the old one. The scripted
 * session at the end joins the kinds of edit together and counts the steps they leave.
 */
using System.Numerics;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Editor;

namespace Ravindle.Game.Tests.Making;

public class StageDocumentTests
{
    private static StageDocument Fresh() => new(MadeStage.New("document", 1));

    /// <summary>
    /// `Single` throws on none or on two, so each lookup also checks that the stage has exactly one
    /// start.
    /// </summary>
    private static Piece Start(StageDocument document) => document.Stage.Pieces.Single(piece => piece.Kind == PieceKind.Start);

    [Fact]
    public void The_start_is_one_a_stage_placing_another_moves_it_and_it_is_neither_copied_nor_deleted()
    {
        var document = Fresh();
        // Positions snap to the nearest half unit: 2.2 becomes 2 and 3.1 becomes 3. The id
        // returned is that of the start already there.
        var id = document.Place(PieceKind.Start, new Vector2(2.2f, 3.1f));
        Assert.Equal(Start(document).Id, id);
        Assert.Equal(new Vector2(2, 3), Start(document).Position);
        Assert.Null(document.Copy(id));
        Assert.False(document.Delete(id));
        Assert.Single(document.Stage.Pieces, piece => piece.Kind == PieceKind.Start);
    }

    [Fact]
    public void The_last_finish_stays_and_one_of_two_may_go()
    {
        var document = Fresh();
        var first = document.Stage.Pieces.Single(piece => piece.Kind == PieceKind.Finish).Id;
        // Refused while it is the only finish. Once a second is placed the first may go, and then
        // the second becomes the one that must stay.
        Assert.False(document.Delete(first));
        var second = document.Place(PieceKind.Finish, new Vector2(0, 4));
        Assert.True(document.Delete(first));
        Assert.False(document.Delete(second));
        Assert.Equal(second, Assert.Single(document.Stage.Pieces, piece => piece.Kind == PieceKind.Finish).Id);
    }

    [Fact]
    public void A_copy_lands_beside_its_original_with_a_new_id_and_is_selected()
    {
        var document = Fresh();
        var wall = document.Place(PieceKind.Wall, new Vector2(7.5f, 4.5f));
        document.Turn(wall, 30);
        // A copy is put one unit right and one down, then held to the floor: (7.5, 4.5) would give
        // (8.5, 3.5), and x is brought back to 8. The turn of 30 comes along.
        var copy = document.Copy(wall)!.Value;
        var made = document.Stage.Find(copy)!;
        Assert.NotEqual(wall, copy);
        Assert.Equal(copy, document.Selected);
        // Kept on the floor: a unit right of 7.5 is past its edge at 8.
        Assert.Equal((new Vector2(8, 3.5f), 30f, new Vector2(4, 1)), (made.Position, made.Rotation, made.Size));
    }

    [Fact]
    public void A_drag_is_one_step_however_many_moves_it_makes()
    {
        var document = Fresh();
        var coin = document.Place(PieceKind.Coin, Vector2.Zero);
        // The eight moves between begin and end join into one step, so the first undo returns the
        // coin to zero and the second takes back its placing.
        document.BeginGesture();
        for (var x = 0.5f; x <= 4f; x += 0.5f) document.Move(coin, new Vector2(x, 1));
        document.EndGesture();
        Assert.Equal(new Vector2(4, 1), document.Stage.Find(coin)!.Position);
        document.Undo();
        Assert.Equal(Vector2.Zero, document.Stage.Find(coin)!.Position);
        document.Undo();
        Assert.Null(document.Stage.Find(coin));
    }

    [Fact]
    public void The_selection_follows_its_piece_and_goes_when_the_piece_does()
    {
        var document = Fresh();
        var hole = document.Place(PieceKind.Hole, new Vector2(1, 1));
        Assert.Equal(hole, document.Selected);
        // Undoing the placing removes the piece and with it the selection; redo restores both.
        document.Undo();
        Assert.Null(document.Selected);
        document.Redo();
        Assert.Equal(hole, document.Selected);
        document.Delete(hole);
        Assert.Null(document.SelectedPiece);
        // An id that no piece has selects nothing.
        document.Select(12345);
        Assert.Null(document.Selected);
    }

    [Fact]
    public void A_new_linked_piece_joins_the_group_of_the_one_selected()
    {
        var document = Fresh();
        var door = document.Place(PieceKind.Door, new Vector2(0, 3));
        document.SetGroup(door, 4);
        // The door is still selected after its group was set, so the switch takes group 4. With
        // the selection cleared, the next one gets group 1.
        var button = document.Place(PieceKind.DoorSwitch, new Vector2(-3, 3));
        Assert.Equal(4, document.Stage.Find(button)!.Group);
        document.Select(null);
        var other = document.Place(PieceKind.DoorSwitch, new Vector2(-3, -3));
        Assert.Equal(1, document.Stage.Find(other)!.Group);
    }

    /// <summary>A small stage made from nothing, as a player would: every kind of change once, some undone.</summary>
    [Fact]
    public void A_scripted_session_builds_a_small_stage_and_undo_takes_every_step_back()
    {
        var first = MadeStage.New("scripted", 1);
        var document = new StageDocument(first);
        // `Single` relies on the spider having exactly one setting, which then serves as the key
        // for writing and reading its value.
        var speed = PiecePalette.Of(PieceKind.Spider).Settings.Single();

        // The floor is widened first: one screen ends at x = 8, and the start and finish below go
        // out to 14.
        document.SetFloor(2, 2, 1);
        document.Place(PieceKind.Start, new Vector2(-14, -4));
        var finish = document.Stage.Pieces.Single(piece => piece.Kind == PieceKind.Finish).Id;
        document.Move(finish, new Vector2(14.2f, 4.3f));
        var wall = document.Place(PieceKind.Wall, new Vector2(0, 0));
        document.Resize(wall, new Vector2(1, 8));
        // The two turns cancel out, yet each is a step of its own in the count below.
        document.Turn(wall, PieceEdits.QuarterTurn);
        document.Turn(wall, -PieceEdits.QuarterTurn);
        var spider = document.Place(PieceKind.Spider, new Vector2(5, 0));
        document.SetSetting(spider, speed, 0.03f);
        document.MovePoint(spider, 1, new Vector2(5, 4));
        var coin = document.Place(PieceKind.Coin, new Vector2(-5, 2));
        // Each pass copies the last copy, giving (-4, 1), (-3, 0) and (-2, -1). Only the third is
        // deleted afterwards, so three coins remain.
        for (var i = 0; i < 3; i++) coin = document.Copy(coin)!.Value;
        document.Delete(coin);
        // Placed and taken back at once, the hole adds nothing to the count.
        var mistake = document.Place(PieceKind.Hole, new Vector2(3, 3));
        document.Undo();
        document.SetCountdown(45);
        document.SetStar(2, 200);

        var made = document.Stage;
        Assert.Equal((2, 2, 1, 45), (made.World, made.ScreensAcross, made.ScreensDown, made.Countdown));
        Assert.Equal(new[] { 50, 100, 200 }, made.Stars);
        Assert.Null(made.Find(mistake));
        Assert.Equal(
            new[]
            {
                (PieceKind.Start, new Vector2(-14, -4)), (PieceKind.Finish, new Vector2(14, 4.5f)), (PieceKind.Wall, Vector2.Zero),
                (PieceKind.Spider, new Vector2(5, 0)), (PieceKind.Coin, new Vector2(-5, 2)), (PieceKind.Coin, new Vector2(-4, 1)),
                (PieceKind.Coin, new Vector2(-3, 0)),
            },
            made.Pieces.Select(piece => (piece.Kind, piece.Position)));
        var madeWall = made.Find(wall)!;
        Assert.Equal((new Vector2(1, 8), 0f), (madeWall.Size, madeWall.Rotation));
        var madeSpider = made.Find(spider)!;
        // Point 1 is the second of the spider's two; the first stays where placing put it.
        Assert.Equal(new[] { new Vector2(5, -2), new Vector2(5, 4) }, madeSpider.Points);
        Assert.Equal(0.03f, madeSpider.Setting(speed), 4);
        Assert.True(document.Unsaved);

        document.MarkSaved();
        Assert.False(document.Unsaved);
        var steps = 0;
        while (document.Undo()) steps++;
        // Floor, start and finish make 3, the wall 4, the spider 3, the coin with its copies and
        // deletion 5, countdown and star 2: 17.
        Assert.Equal(17, steps);
        Assert.Same(first, document.Stage);
        // Unsaved is judged against the stage last marked as saved, so undoing past that point
        // sets it again.
        Assert.True(document.Unsaved);
    }
}
