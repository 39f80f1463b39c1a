/*
 * Checks how a finished stage travels as a file: written out with the run that proves it, then
 * taken in by a shelf that holds the player's stages. Each shelf test builds its own temporary
 * root through `Fresh`, makes files there and compares the shelf's results with what then lies on
 * disk. `StageExport` refuses a stage whose proof does not fit, while `StageFile` writes any pair,
 * so the tests use the latter to make bad files. The last test checks file names alone.
 */
using System.Numerics;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Making.Sharing;

namespace Ravindle.Game.Tests.Making;

public class SharingTests
{
    private static readonly IReadOnlyList<string> Content = GameSetup.ContentFolders([]);

    /// <summary>
    /// Only the downloads folder is created. The stages folder is merely named, so a test can tell
    /// whether the shelf itself made it.
    /// </summary>
    private static (StageShelf Shelf, string Outside) Fresh()
    {
        var root = Directory.CreateTempSubdirectory("ravindle-shelf-").FullName;
        var outside = Directory.CreateDirectory(Path.Combine(root, "downloads")).FullName;
        return (new StageShelf(Path.Combine(root, "stages"), Content, new DebugLog()), outside);
    }

    private static string Exported(string folder, string name, MadeStage stage, InputTrack proof)
    {
        var path = Path.Combine(folder, name);
        StageExport.Write(path, stage, proof);
        return path;
    }

    [Fact]
    public void An_exported_stage_imports_under_its_own_safe_name_once_and_another_of_that_name_goes_beside_it()
    {
        var (shelf, outside) = Fresh();
        var stage = MadeStages.Straight();
        var export = Exported(outside, "a download.json", stage, MadeStages.StraightProof(stage));

        var first = shelf.Import(export);
        var again = shelf.Import(export);
        // A changed countdown makes another stage under the same name. It needs its own proof to
        // be exported, and it lands in a numbered file instead of replacing the first.
        var other = stage with { Countdown = 40 };
        var second = shelf.Import(Exported(outside, "other.json", other, MadeStages.StraightProof(other)));

        Assert.True(first.Accepted, first.Line);
        Assert.Equal(Path.Combine(shelf.Folder, "Straight on.json"), first.Path);
        Assert.Equal(stage, StageFile.Read(first.Path!).Stage);
        Assert.Equal($"{export}: 'Straight on' by Ann imported as {first.Path}", first.Line);
        Assert.True(again.Accepted);
        Assert.Contains("already among the stages", again.Line);
        Assert.Equal(Path.Combine(shelf.Folder, "Straight on (2).json"), second.Path);
        Assert.Equal(other, StageFile.Read(second.Path!).Stage);
        // Two stage files after three imports: the repeat added none. In ordinal order a space
        // sorts before a dot, which puts the "(2)" file first.
        Assert.Equal(["Straight on (2).json", "Straight on.json", "checked.txt"], Directory.GetFiles(shelf.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Only_a_ready_stage_is_exported_and_a_file_whose_proof_does_not_finish_is_refused_with_one_line()
    {
        var (shelf, outside) = Fresh();
        var stage = MadeStages.Straight();
        var changed = stage with { Countdown = 31 };
        Assert.Throws<StageFileException>(() => StageExport.Write(Path.Combine(outside, "x.json"), changed, MadeStages.StraightProof(stage)));

        var forged = Path.Combine(outside, "forged.json");
        StageFile.Write(forged, stage, MadeStages.Track(stage, new TrackStep(30), new TrackStep(200, -Vector2.UnitX)));
        var draft = Path.Combine(outside, "draft.json");
        StageFile.Write(draft, stage);

        var refused = shelf.Import(forged);
        Assert.False(refused.Accepted);
        Assert.Equal($"{forged}: the proof's run ends before it reaches a finish", refused.Line);
        Assert.Equal($"{draft}: it has no proof; a stage is shared once a run has finished it", shelf.Import(draft).Line);
        // A refusal comes before anything is written, so not even the folder appears.
        Assert.False(Directory.Exists(shelf.Folder));
    }

    [Fact]
    public void Files_dropped_into_stages_are_taken_in_once_a_refused_one_set_aside_and_a_stage_in_the_making_left_alone()
    {
        var (shelf, _) = Fresh();
        Directory.CreateDirectory(shelf.Folder);
        var stage = MadeStages.Straight();
        var dropped = Exported(shelf.Folder, "..hidden name.json", stage, MadeStages.StraightProof(stage));
        var forged = Path.Combine(shelf.Folder, "forged.json");
        // The proof was made before the name changed, and the file is set aside.
        StageFile.Write(forged, stage with { Name = "Forged" }, MadeStages.StraightProof(stage));
        var draft = Path.Combine(shelf.Folder, "draft.json");
        StageFile.Write(draft, stage with { Name = "In the making" });
        var broken = Path.Combine(shelf.Folder, "broken.json");
        File.WriteAllText(broken, "{ not json");

        var taken = shelf.TakeDropped();

        // Four files give three results: one import and two refusals. The draft has no proof and
        // keeps its name.
        Assert.Equal(3, taken.Count);
        Assert.Equal(["Straight on.json", "broken.json.refused", "checked.txt", "draft.json", "forged.json.refused"],
            Directory.GetFiles(shelf.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.False(File.Exists(dropped));
        Assert.Empty(shelf.TakeDropped());
    }

    /// <summary>
    /// Spaces at the ends go and runs of them shrink to one, forbidden characters become dashes,
    /// and a name with nothing left becomes "stage". Windows device names get a suffix in either
    /// case, and the last row is cut at 40 characters.
    /// </summary>
    [Theory]
    [InlineData("Straight on", "Straight on")]
    [InlineData("  Été   à Lyon ", "Été à Lyon")]
    [InlineData("a/b\\c:d*e?f", "a-b-c-d-e-f")]
    [InlineData("...", "stage")]
    [InlineData("CON", "CON-stage")]
    [InlineData("lpt1", "lpt1-stage")]
    [InlineData("a very long name that goes on and on past forty letters", "a very long name that goes on and on pas")]
    public void A_stage_s_file_name_keeps_letters_and_digits_only(string stageName, string fileName) =>
        Assert.Equal(fileName, SafeFileName.For(stageName));
}
