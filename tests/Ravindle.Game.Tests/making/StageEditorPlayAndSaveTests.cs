using System.Numerics;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Editor;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Making.Playing;

namespace Ravindle.Game.Tests.Making;

/// <summary>The editor's stage played and saved: a test play comes back to the editor as it was, with the ball's way
/// and, for a finished run from the start, the proof the file keeps.</summary>
public class StageEditorPlayAndSaveTests
{
    private static string Text(EditorScreen screen, string label) => screen.Game.Get<TextLabel>(label).Text;

    /// <summary>A new stage's start lies left of its finish, on one line: holding right rolls the ball into it.</summary>
    private static void RollToTheFinish(EditorScreen screen)
    {
        screen.Game.World.Input.VirtualStick.Hold(Vector2.UnitX);
        screen.Game.Run(200);
        screen.Game.World.Input.VirtualStick.Release();
        // The tally counts, then every way on leads back to the editor.
        screen.Game.Run(400);
    }

    [Fact]
    public void A_test_play_that_finishes_from_the_start_comes_back_to_the_same_view_with_its_way_and_proves_the_stage()
    {
        using var folder = new TempFolder();
        var screen = new EditorScreen(EditorSession.Fresh("proved", "", folder["proved.json"]));
        screen.Tap(Key.Plus);
        var (centre, height) = (screen.Editor.View.Centre, screen.Editor.View.Height);
        Assert.StartsWith("Not ready", Text(screen, "readiness"));

        screen.Tap(Key.T);
        screen.Game.Run(2);
        Assert.Equal(MadeStagePlay.SceneName, screen.Game.World.ActiveSceneName);
        RollToTheFinish(screen);

        Assert.Equal(StageEditor.Scene, screen.Game.World.ActiveSceneName);
        Assert.Equal((centre, height), (screen.Editor.View.Centre, screen.Editor.View.Height));
        var ghost = screen.Editor.Session.Ghost;
        Assert.True(ghost.Count > 20, $"only {ghost.Count} points of the ball's way");
        Assert.InRange(ghost[0].X, -5.1f, -4.9f);
        Assert.InRange(ghost[^1].X, 4f, 5.5f);
        Assert.NotNull(screen.Editor.Session.ProofOf(screen.Stage));
        Assert.StartsWith("Ready", Text(screen, "readiness"));

        // Saved with its proof; a change afterwards makes it another stage, which the proof does not prove.
        screen.Tap(Key.S, control: true);
        var stored = StageFile.Read(folder["proved.json"]);
        Assert.Equal(screen.Stage, stored.Stage);
        Assert.NotNull(stored.Proof);
        screen.Pick(PieceKind.Coin);
        screen.ClickFloor(new Vector2(0, 3));
        Assert.StartsWith("Not ready", Text(screen, "readiness"));
    }

    [Fact]
    public void Played_from_the_cursor_the_ball_starts_there_and_a_finished_run_proves_nothing()
    {
        var screen = new EditorScreen();
        screen.Editor.Session.Cursor = new Vector2(3, 0);
        screen.Tap(Key.T, shift: true);
        screen.Game.Run(2);
        Assert.Equal(3f, screen.Game.Object("red ball").Position.X);
        RollToTheFinish(screen);

        Assert.Equal(StageEditor.Scene, screen.Game.World.ActiveSceneName);
        Assert.Null(screen.Editor.Session.Proof);
        Assert.InRange(screen.Editor.Session.Ghost[0].X, 2.9f, 3.1f);
    }

    [Fact]
    public void A_stage_made_from_nothing_is_saved_among_the_players_stages_beside_another_of_its_name()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["New stage.json"], "taken");
        var screen = new EditorScreen(stagesFolder: folder.Path);
        screen.Game.Click("save");

        Assert.Equal(folder["New stage (2).json"], screen.Editor.Session.File);
        Assert.Equal(screen.Stage, StageFile.Read(folder["New stage (2).json"]).Stage);
        Assert.Equal("taken", File.ReadAllText(folder["New stage.json"]));
        Assert.False(screen.Document.Unsaved);
        Assert.Equal("New stage", Text(screen, "title"));
        Assert.Equal("Saved as New stage (2).json", Text(screen, "editor status"));

        // Saved again, it keeps its file.
        screen.Pick(PieceKind.Hole);
        screen.ClickFloor(new Vector2(2, 2));
        screen.Game.Click("save");
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
        Assert.Single(StageFile.Read(folder["New stage (2).json"]).Stage.Pieces, piece => piece.Kind == PieceKind.Hole);
    }

    [Theory]
    [InlineData("a/b", "Not saved: ")]
    [InlineData("fine", "Could not save: ")]
    public void A_stage_the_files_refuse_or_a_disk_that_refuses_it_is_said_and_stays_unsaved(string name, string said)
    {
        using var folder = new TempFolder();
        // A folder where the file would go: the write fails as on a disk that will not take it.
        Directory.CreateDirectory(folder["stage.json"]);
        var session = new EditorSession(new StageDocument(MadeStage.New(name, 1))) { File = folder["stage.json"] };
        var screen = new EditorScreen(session);
        screen.Pick(PieceKind.Coin);
        screen.ClickFloor(Vector2.Zero);
        screen.Tap(Key.S, control: true);

        Assert.StartsWith(said, Text(screen, "editor status"));
        Assert.True(screen.Document.Unsaved);
    }
}
