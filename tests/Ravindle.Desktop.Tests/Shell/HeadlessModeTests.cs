/*
 * Runs the desktop program as a child process with --headless and judges it from outside: its exit
 * code, the JSON summary on standard output, the error stream and the files left in the data
 * folder. Most runs go through Headless, which points the program at a data folder and the fixture
 * content, and Summary then turns a successful outcome into JSON to query. Tests that need the
 * shipped content, content of their own or a different program folder call DesktopProcess.Run
 * directly. Each test makes its own temporary folders, so no records or settings pass from one to
 * another.
 */
using System.Text.Json;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>--headless as a real process: the summary on standard output, errors on the error stream.</summary>
public class HeadlessModeTests
{
    /// <summary>
    /// The test's own arguments follow the shared ones, so a caller adds only what its case is
    /// about.
    /// </summary>
    private static DesktopProcess.Outcome Headless(TempFolder data, params string[] args) =>
        DesktopProcess.Run(["--headless", "--data-dir", data.Path, "--content", Showcase.Fixtures, .. args]);

    private static JsonElement Summary(DesktopProcess.Outcome outcome)
    {
        // The exit code comes before the parsing, so a failed run reports its error stream instead
        // of a JSON exception about empty output.
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        // Standard output holds the summary and nothing else.
        return JsonDocument.Parse(outcome.Output).RootElement;
    }

    /// <summary>
    /// The second case passes no --frames, so it pins 600 as the length of a plain scene run.
    /// </summary>
    [Theory]
    [InlineData(30, "--frames", "30")]
    [InlineData(600)]
    public void A_run_prints_the_summary_of_its_scene_after_its_frames(int frames, params string[] more)
    {
        using var data = new TempFolder();
        var summary = Summary(Headless(data, ["--scene", Showcase.Scene, .. more]));

        Assert.Equal(Showcase.Scene, summary.GetProperty("scene").GetString());
        Assert.Equal(frames, summary.GetProperty("frames").GetInt32());
        // The clock counts sixtieths of a second per frame, not real time: 30 frames give 0.5 and
        // 600 give 10, compared to nine decimals.
        Assert.Equal(frames / 60.0, summary.GetProperty("clock").GetDouble(), 9);
        var labels = summary.GetProperty("labels");
        Assert.Equal("Étape 3-4 : forêt enneigée", labels.GetProperty("stage name").GetString());
        Assert.StartsWith("Ravindle\nUne bille rouge roule jusqu’à l’arrivée", labels.GetProperty("notice").GetString());
        Assert.Equal("12", labels.GetProperty("number (12)").GetString());
        // Both cases expect the same place, so the ball must already be there after 30 frames and
        // still be there after 600. Rounding to three decimals absorbs floating-point noise.
        Assert.Equal([-4.6, 2.0], summary.GetProperty("ball").EnumerateArray().Select(v => Math.Round(v.GetDouble(), 3)));
        Assert.True(File.Exists(data[Engine.Diagnostics.RotatingFileSink.FileName]), "the log is kept in the data folder");
    }

    [Fact]
    public void Edit_opens_the_stage_editor_on_a_new_stage_named_by_its_file_when_there_is_none()
    {
        using var data = new TempFolder();
        // The file is named but not created. The editor must start anyway and take its title from
        // the file name without the extension.
        var summary = Summary(Headless(data, "--edit", data["garden walk.json"], "--frames", "3"));

        Assert.Equal("stage editor", summary.GetProperty("scene").GetString());
        Assert.Equal("garden walk", summary.GetProperty("labels").GetProperty("title").GetString());
        Assert.False(File.Exists(data["garden walk.json"]), "nothing is saved before the player saves");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_terminal_shows_warnings_and_with_verbose_the_debug_lines_too_while_the_log_keeps_everything(bool verbose)
    {
        using var data = new TempFolder();
        // A text value for this setting provokes the warning looked for below, and the run must
        // still succeed.
        File.WriteAllText(data["settings.json"], """{ "ads_fill_percent": "lots" }""");
        const string warning = "Settings: \"ads_fill_percent\" in ";
        const string debug = "Ravindle: data in ";

        // Array.Empty gives the conditional its type, since a collection expression has none of
        // its own. Without --verbose nothing is added.
        var outcome = Headless(data, ["--scene", Showcase.Scene, "--frames", "2", .. verbose ? ["--verbose"] : Array.Empty<string>()]);

        // Called only for its checks: exit code 0, and standard output that parses as JSON, so no
        // warning or debug line has mixed into it.
        Summary(outcome);
        Assert.Contains(warning, outcome.Errors);
        // Comparing with the flag tests both directions: the debug line must be present with
        // --verbose and absent without it.
        Assert.Equal(verbose, outcome.Errors.Contains(debug, StringComparison.Ordinal));
        var log = File.ReadAllText(data[Engine.Diagnostics.RotatingFileSink.FileName]);
        Assert.Contains(warning, log);
        Assert.Contains(debug, log);
    }

    [Fact]
    public void A_replay_runs_for_the_length_of_its_track_and_keeps_its_records_in_the_data_folder()
    {
        using var data = new TempFolder();
        var summary = Summary(Headless(data, "--replay", "showcase-to-end"));

        // No --frames is given, so the 8 comes from the track and replaces the 600 frames of a
        // plain scene run.
        Assert.Equal(8, summary.GetProperty("frames").GetInt32());
        Assert.Equal("clicked", summary.GetProperty("records").GetProperty("showcase").GetString());
        // The summary shows the record in the run's result; reading prefs.json proves it also
        // reached the disk.
        Assert.Contains("\"showcase\": \"clicked\"", File.ReadAllText(data["prefs.json"]));
    }

    [Fact]
    public void A_kept_best_run_is_a_replay_whose_summary_holds_the_scores_it_set()
    {
        using var played = new TempFolder();
        // The replay gets an empty data folder, so the scores it reports can only come from the
        // run it plays, not from records kept by the first run.
        using var fresh = new TempFolder();
        var stage = Summary(Headless(played, "--replay", "level1-1", "--frames", "1400")).GetProperty("records");
        var kept = Path.Combine(played.Path, "runs", "level1-1.best.json");
        Assert.True(File.Exists(kept), "a first finish is a best, and its run is kept");

        var replayed = Summary(Headless(fresh, "--replay", kept)).GetProperty("records");

        // Just these two scores are compared; the records of the two runs need not match
        // otherwise.
        foreach (var score in new[] { "score_level_8", "best score" })
            Assert.Equal(stage.GetProperty(score).GetInt32(), replayed.GetProperty(score).GetInt32());
    }

    [Fact]
    public void A_headless_run_loads_no_native_library_nor_even_the_raylib_assembly()
    {
        using var data = new TempFolder();
        // This folder becomes the program's own folder: a copy of the build output's assemblies
        // with Raylib-cs.dll left out, so a headless path that came to need that assembly would
        // fail to load it and the run would not exit with 0.
        using var bare = new TempFolder();
        // Without the dependency manifest the host takes the assemblies beside the program, and raylib is not among them.
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll").Where(f => !f.EndsWith("Raylib-cs.dll", StringComparison.Ordinal)))
            File.Copy(file, bare[Path.GetFileName(file)]);
        // The loop copies only .dll files, so this one is copied by itself; the host reads from it
        // which framework to start.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Ravindle.Desktop.runtimeconfig.json"), bare["Ravindle.Desktop.runtimeconfig.json"]);

        var outcome = DesktopProcess.Run(["--headless", "--data-dir", data.Path, "--content", Showcase.Fixtures, "--scene", Showcase.Scene, "--frames", "5"], folder: bare.Path);
        Assert.Equal(5, Summary(outcome).GetProperty("frames").GetInt32());
    }

    [Fact]
    public void Without_a_scene_the_game_starts_in_the_shipped_main_menu()
    {
        using var data = new TempFolder();
        // Neither --content nor --scene is passed, so the content and the start scene are the
        // program's own defaults.
        var summary = Summary(DesktopProcess.Run(["--headless", "--data-dir", data.Path, "--frames", "1"]));
        Assert.Equal("Main menu", summary.GetProperty("scene").GetString());
    }

    /// <summary>
    /// One scene has no file at all; the other is found but names a picture that does not exist,
    /// and its message must lead to the file, the object and the field.
    /// </summary>
    [Theory]
    [InlineData("missing", "no scene named 'missing'")]
    [InlineData("broken", "scenes/broken.json: object 'thing', field 'Sprite.Picture': ")]
    public void A_start_scene_that_cannot_load_exits_with_code_1_and_says_why(string scene, string message)
    {
        using var data = new TempFolder();
        using var content = new TempFolder();
        Directory.CreateDirectory(content["scenes"]);
        File.WriteAllText(Path.Combine(content["scenes"], "broken.json"),
            """{ "objects": [{ "id": "thing", "components": [{ "type": "Sprite", "Picture": "no-such-picture" }] }] }""");

        var outcome = DesktopProcess.Run(["--headless", "--data-dir", data.Path, "--content", content.Path, "--scene", scene]);
        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("ravindle: could not start: ", outcome.Errors);
        // Backslashes become slashes so that the expected path matches whichever separator the
        // system uses.
        Assert.Contains(message, outcome.Errors.Replace('\\', '/'));
        // A failed start prints no partial summary, so a reader of standard output gets either
        // whole JSON or nothing.
        Assert.Equal("", outcome.Output);
    }

    [Fact]
    public void A_replay_file_that_is_missing_exits_with_code_1_naming_it()
    {
        using var data = new TempFolder();
        var outcome = Headless(data, "--replay", "no-such-track.json");
        // A missing replay gives 1, unlike a missing --import file, which gives 2.
        Assert.Equal(1, outcome.ExitCode);
        Assert.Contains("no-such-track.json", outcome.Errors);
    }
}
