/*
 * Cuts the example out of the docs page, parses it from memory and replays its proof on the stage
 * it describes.
 */
using System.Text.RegularExpressions;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Making.Proving;
using Ravindle.Game.Tests.Stage;

namespace Ravindle.Game.Tests.Making;

/// <summary>The made stage shown in docs/scene-format.md is a stage file the game accepts, and its proof finishes it.</summary>
public class MadeStageDocTests
{
    [Fact]
    public void The_example_stage_file_is_read_and_its_proof_finishes_it()
    {
        var page = File.ReadAllText(Path.Combine(StageTools.RepositoryRoot(), "docs", "scene-format.md"));
        // The match needs the fence, the path line and plain line feeds exactly as written here.
        // Singleline lets the lazy group cross lines, and it stops at the first closing fence.
        var block = Regex.Match(page, "```json\n// stages/straight-on.json\n(?<file>.*?)```", RegexOptions.Singleline).Groups["file"].Value;

        var stored = StageFile.Parse(block, "docs/scene-format.md");

        Assert.Equal("Straight on", stored.Stage.Name);
        Assert.Equal(5, stored.Stage.Pieces.Count);
        // Checked before the replay, so a stale fingerprint shows up apart from a track that fails
        // to finish.
        Assert.True(Proof.Binds(stored.Stage, stored.Proof));
        Assert.Equal(ProofVerdict.Finished, Proof.Check(stored.Stage, stored.Proof!, GameSetup.ContentFolders([])));
    }
}
