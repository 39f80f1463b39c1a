using System.ComponentModel;
using System.Diagnostics;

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
        Skip.IfNot(CanRun("python3", "--version"), "python3 is not installed: the stage generators in tools/stages cannot run");
        var repository = RepositoryRoot();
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
                var (exit, output) = Run("python3", generator, tools);
                Assert.True(exit == 0, $"{generator} failed: {output}");
            }

            var written = Directory.GetFiles(Path.Combine(scratch, "content"), "*", SearchOption.AllDirectories);
            // Every stage of the catalogue: a scene and a replay each.
            Assert.Equal(28 * 2, written.Length);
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

    private static bool CanRun(string program, string argument)
    {
        try
        {
            return Run(program, argument, Environment.CurrentDirectory).Exit == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private static (int Exit, string Output) Run(string program, string argument, string folder)
    {
        var start = new ProcessStartInfo(program, [argument])
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors);
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ravindle.sln"))) return dir.FullName;
        throw new InvalidOperationException("Cannot find the repository root above " + AppContext.BaseDirectory);
    }
}
