/*
 * Runs the program on stage files made outside the game and checks what it accepts, refuses and
 * leaves behind. The stages and their proof track come from the fixtures' stages folder, while
 * each test gives the program a fresh data folder and writes any bad stage there. An accepted
 * stage is judged by the output, the summary's labels and the stored files; a refused one by its
 * exit code, an empty standard output and a message that names the file.
 */
using System.Text.Json;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>--play, --import and --edit as a real process, on a made stage's files from a folder of their own.</summary>
public class MadeStageProcessTests
{
    private static string Stages => Path.Combine(Showcase.Fixtures, "stages");

    private static string StageFile(string name) => Path.Combine(Stages, name + ".json");

    [Fact]
    public void An_import_keeps_a_stage_whose_proof_finishes_it_once_and_refuses_a_forged_one_with_one_line_and_code_1()
    {
        using var data = new TempFolder();
        // The four imports share one data folder, so the second import of the same stage meets the
        // copy the first one left.
        string[] Import(string file) => ["--data-dir", data.Path, "--import", file];

        // Named from the stage's own folder, as a player who downloaded it would.
        var accepted = DesktopProcess.Run(Import("garden walk.json"), workingDirectory: Stages);
        var again = DesktopProcess.Run(Import(StageFile("garden walk")));
        var forged = DesktopProcess.Run(Import(StageFile("garden forged")));
        var missing = DesktopProcess.Run(Import(StageFile("no such stage")));

        // The first import was given a bare file name, yet the line shows the full path, so the
        // program resolves it against its working folder. The comparison is exact, down to the
        // single line end.
        Assert.Equal((0, $"{StageFile("garden walk")}: 'Garden walk' by Ann imported as {data["stages/Garden walk.json"]}\n"), (accepted.ExitCode, accepted.Output));
        Assert.True(File.Exists(data["stages/Garden walk.json"]));
        // Importing a stage that is already there counts as success: the exit code stays 0 and
        // just the message differs.
        Assert.Equal(0, again.ExitCode);
        Assert.Contains("is already among the stages", again.Output);
        Assert.Equal((1, ""), (forged.ExitCode, forged.Output));
        // EndsWith lets other lines come earlier on the error stream, but the refusal must be the
        // last one.
        Assert.EndsWith($"ravindle: {StageFile("garden forged")}: the proof's run ends before it reaches a finish\n", forged.Errors);
        // A file that is not there gives 2, while a stage that was read and refused gives 1.
        Assert.Equal(2, missing.ExitCode);
        Assert.Contains("there is no such file", missing.Errors);
        // After four imports the folder holds one stage and checked.txt, so neither the repeat nor
        // the refused files left a copy. Ordinal order puts the capital G (71) before the small c
        // (99).
        Assert.Equal(["Garden walk.json", "checked.txt"], Directory.GetFiles(data["stages"]).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_stage_file_plays_headless_with_a_track_and_prints_the_usual_summary_keeping_no_record()
    {
        using var data = new TempFolder();
        // --play chooses the stage and --replay the track that drives it, here given as a file
        // rather than by name.
        var outcome = DesktopProcess.Run(["--headless", "--data-dir", data.Path, "--play", StageFile("garden walk"), "--replay", StageFile("garden walk proof")]);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var summary = JsonDocument.Parse(outcome.Output).RootElement;
        Assert.Equal("made stage", summary.GetProperty("scene").GetString());
        var labels = summary.GetProperty("labels");
        Assert.Equal(("Good job!", "by Ann", "3"), (labels.GetProperty("result").GetString(), labels.GetProperty("stage name").GetString(), labels.GetProperty("coins").GetString()));
        // The list is compared whole, so a score or a coin count from a made stage would fail
        // here; hints_seen is the one record allowed.
        Assert.Equal(["hints_seen"], summary.GetProperty("records").EnumerateObject().Select(record => record.Name));
    }

    [Fact]
    public void A_refused_stage_file_stops_the_run_before_it_starts()
    {
        using var data = new TempFolder();
        var bad = Path.Combine(data.Path, "bad.json");
        // The file exists and is valid JSON, so the refusal is about what it holds: a list of
        // objects with no stage facts before it.
        File.WriteAllText(bad, """{ "objects": [] }""");

        var outcome = DesktopProcess.Run(["--headless", "--data-dir", data.Path, "--play", bad]);

        Assert.Equal(1, outcome.ExitCode);
        Assert.Equal("", outcome.Output);
        Assert.Contains($"ravindle: {bad}: no objects; a stage's facts come first", outcome.Errors);
    }

    [Fact]
    public void Edit_opens_the_editor_on_a_stage_file_as_it_is_and_a_refused_one_stops_the_run_before_it_starts()
    {
        using var data = new TempFolder();
        var outcome = DesktopProcess.Run(["--headless", "--data-dir", data.Path, "--edit", StageFile("garden walk"), "--frames", "3"]);
        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var labels = JsonDocument.Parse(outcome.Output).RootElement.GetProperty("labels");
        // Its name, its countdown and its stars in the panel, and the proof it brings makes it ready to share.
        Assert.Equal("Garden walk", labels.GetProperty("title").GetString());
        // The labels are read in the order named, so "value (2)" must show 2, "value (4)" 40 s,
        // and the last three 20, 40 and 60.
        Assert.Equal(["2", "40 s", "20", "40", "60"], new[] { "value (2)", "value (4)", "value (5)", "value (6)", "value (7)" }.Select(name => labels.GetProperty(name).GetString()));
        Assert.StartsWith("Ready to share", labels.GetProperty("readiness").GetString());

        // Unlike a missing file, on which the editor opens a new stage, a file that exists and
        // cannot be read as a stage ends the run.
        var bad = data["bad.json"];
        File.WriteAllText(bad, """{ "objects": [] }""");
        var refused = DesktopProcess.Run(["--headless", "--data-dir", data.Path, "--edit", bad]);
        Assert.Equal((1, ""), (refused.ExitCode, refused.Output));
        Assert.Contains($"ravindle: {bad}: no objects; a stage's facts come first", refused.Errors);
        // The refused file must keep its exact text, so a player can still repair it by hand.
        Assert.Equal("""{ "objects": [] }""", File.ReadAllText(bad));
    }
}
