namespace Ravindle.Game.Tests.Stage;

/// <summary>
/// The stage scenes and replays in content/ are written by tools/stages; run again, the generators must write the
/// same bytes, or someone edited a generated file by hand (and the next run of the tools would undo it).
/// </summary>
public class StageGeneratorTests
{
    private static readonly string[] Generators = ["world1.py", "world2.py", "world3.py", "world4.py"];

    [SkippableFact]
    public void The_stage_generators_write_exactly_the_scenes_and_replays_in_content()
    {
        Skip.IfNot(StageTools.CanRunPython(), StageTools.NoPython);
        var repository = StageTools.RepositoryRoot();
        var scratch = Directory.CreateTempSubdirectory("ravindle-stages-").FullName;
        try
        {
            // The generators write beside themselves, into ../../content.
            var tools = Directory.CreateDirectory(Path.Combine(scratch, "tools", "stages")).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(repository, "tools", "stages"), "*.py"))
                File.Copy(file, Path.Combine(tools, Path.GetFileName(file)));
            foreach (var kind in new[] { "scenes", "replays" }) Directory.CreateDirectory(Path.Combine(scratch, "content", kind));

            foreach (var generator in Generators)
            {
                var (exit, output) = StageTools.Run("python3", [generator], tools);
                Assert.True(exit == 0, $"{generator} failed: {output}");
            }

            var written = Directory.GetFiles(Path.Combine(scratch, "content"), "*", SearchOption.AllDirectories);
            // Every stage of the catalogue: a scene and a replay each, besides the alternative ways some stages offer.
            Assert.Equal(28, written.Count(file => Path.GetDirectoryName(file)!.EndsWith("scenes", StringComparison.Ordinal)));
            Assert.Equal(28, written.Count(file => Path.GetDirectoryName(file)!.EndsWith("replays", StringComparison.Ordinal) && !file.Contains("-alt", StringComparison.Ordinal)));
            foreach (var file in written)
            {
                var shipped = Path.Combine(repository, Path.GetRelativePath(scratch, file));
                Assert.True(File.Exists(shipped), $"{Path.GetRelativePath(scratch, file)} is generated but not in the repository");
                Assert.True(File.ReadAllBytes(shipped).AsSpan().SequenceEqual(File.ReadAllBytes(file)),
                    $"{Path.GetRelativePath(scratch, file)} differs from what tools/stages writes");
            }
        }
        finally
        {
            Directory.Delete(scratch, true);
        }
    }
}
