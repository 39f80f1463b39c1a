/*
 * Checks that a stage survives being written to a file and read back, and that both the file's
 * text and the scene assembled from a stage load through the engine. Both tests use a stage
 * holding every kind of piece.
 */
using Ravindle.Engine.Content;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Assembling;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Tests.Making;

public class StageFileTests
{
    [Fact]
    public void A_stage_of_every_kind_of_piece_reads_back_as_it_was_written()
    {
        var stage = MadeStages.EveryKind();
        var path = Path.Combine(Directory.CreateTempSubdirectory("ravindle-stage-").FullName, "every.json");

        StageFile.Write(path, stage);
        var read = StageFile.Read(path);

        Assert.Null(read.Proof);
        Assert.Equal(stage, read.Stage);
        // Guards the check above: moving one piece by half a unit must make the stages unequal, or
        // equality would not be looking into the pieces at all.
        Assert.NotEqual(stage, read.Stage with { Pieces = read.Stage.Pieces.SetItem(4, read.Stage.Pieces[4].MovedBy(new(0.5f, 0))) });
    }

    [Fact]
    public void The_file_and_the_assembled_stage_load_through_the_engine_and_the_stage_runs()
    {
        var game = new GameTestContext();
        var stage = MadeStages.EveryKind();
        // Held under made-up scene names, so the engine loads them by name like any other scene.
        game.World.Resources.HoldScene("the file", StageFile.Text(stage, null, "every.json"));
        game.World.Resources.HoldScene("the stage", StageAssembly.Scene(stage));

        game.Load("the file");
        Assert.Equal(stage.Name, game.World.FindComponent<StageFacts>()!.Name);
        game.Load("the stage");
        game.Run(120);

        Assert.Null(game.World.LastLoadError);
        // Matches both "Error" and "error".
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("rror"));
        Assert.Equal("wall-world-2", game.Object("wall").Get<Ravindle.Engine.Rendering.Sprite>()!.Picture!.Name);
        Assert.Equal("119", game.Runner.LabelText("timer"));
    }
}
