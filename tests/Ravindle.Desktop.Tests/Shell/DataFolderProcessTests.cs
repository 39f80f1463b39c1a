/*
 * Starts the program as separate processes on temporary data folders and checks what they leave
 * behind: exit codes, error lines, log, settings and records. The two lock tests keep one headless
 * game running as the holder, wait for its log to show that it has the folder, and only then start
 * another. The rest run to their end and compare the files on disk with the JSON summary a replay
 * prints. The class shares a test collection with the window tests, because one of its tests opens
 * a window.
 */
using System.Diagnostics;
using System.Text.Json;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>The data folder as real processes see it: one game at a time, replays on a copy, saves that fail.</summary>
[Collection(OneWindowAtATime.Name)]
public class DataFolderProcessTests
{
    /// <summary>
    /// The common start of a headless run on a given data folder. Tests about how the folder is
    /// chosen without --data-dir build their arguments themselves.
    /// </summary>
    private static string[] Headless(TempFolder data, params string[] args) =>
        ["--headless", "--data-dir", data.Path, "--content", Showcase.Fixtures, .. args];

    [Fact]
    public void A_second_game_on_the_same_folder_exits_with_code_3_until_the_first_is_killed()
    {
        using var data = new TempFolder();
        // Two billion frames stay below 2147483647 and are far more than the game plays before the
        // test kills it, so the holder does not end by itself.
        using var holder = DesktopProcess.Start(Headless(data, "--scene", Showcase.Scene, "--frames", "2000000000"));
        try
        {
            // The log's first line comes after the lock is taken.
            var log = data[RotatingFileSink.FileName];
            // Without this wait the second game could take the lock first, and the wrong one would
            // be refused. SpinUntil returns false after a minute, which fails the assertion.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Ravindle: data in"), TimeSpan.FromSeconds(60)));

            var second = DesktopProcess.Run(Headless(data, "--scene", Showcase.Scene, "--frames", "1"));
            Assert.Equal(3, second.ExitCode);
            Assert.Contains($"another game is already using the data folder {data.Path}", second.Errors);
            Assert.Equal("", second.Output);
        }
        finally
        {
            // A kill leaves no chance to let go: the system frees the lock with the process.
            holder.Kill();
        }

        // Kill has waited for the process to be gone, so this run meets only what a killed game
        // leaves on the disk. It would fail if a leftover file were enough to count as a lock.
        var third = DesktopProcess.Run(Headless(data, "--scene", Showcase.Scene, "--frames", "1"));
        Assert.True(third.ExitCode == 0, third.Errors);
    }

    [SkippableFact]
    public void A_second_game_in_a_window_says_so_in_a_small_window_that_Escape_closes_then_exits_with_code_3()
    {
        // Only the second game opens a window; the holder is headless. Null means a window can
        // open, and any other answer becomes the reason for the skip.
        var problem = Display.Problem(Environment.GetEnvironmentVariable);
        Skip.If(problem != null, $"the window cannot open: {problem}");
        Skip.IfNot(XdoTool.IsInstalled, "xdotool is not installed: no real key events can be sent");
        using var data = new TempFolder();
        using var holder = DesktopProcess.Start(Headless(data, "--scene", Showcase.Scene, "--frames", "2000000000"));
        try
        {
            var log = data[RotatingFileSink.FileName];
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Ravindle: data in"), TimeSpan.FromSeconds(60)));
            // Started and not run to its end, since the test must press a key while the window is
            // up. Its using lies inside the try, so it is disposed before the holder is killed,
            // even when an assertion fails.
            using var second = DesktopProcess.Start(["--mute", "--data-dir", data.Path, "--content", Showcase.Fixtures, "--scene", Showcase.Scene]);

            // Only the message's window is as small as this; the game's would be 1280×800.
            Assert.True(SpinWait.SpinUntil(() => XdoTool.WindowWidth(second.Id) is 640, TimeSpan.FromSeconds(60)), "no message window");
            // The pointer over the window gives it the keys, with no window manager to do it.
            XdoTool.Run("search", "--sync", "--pid", $"{second.Id}", "--name", "^Ravindle$", "mousemove", "--window", "%1", "320", "60", "windowfocus", "%1", "key", "Escape");

            // Waits for the program to end by itself and throws after two minutes, so an Escape
            // that did not close the window shows up here.
            var outcome = second.Finish();
            Assert.Equal(3, outcome.ExitCode);
            Assert.Contains($"another game is already using the data folder {data.Path}", outcome.Errors);
        }
        finally
        {
            holder.Kill();
        }
    }

    [Fact]
    public void Without_a_data_folder_the_settings_and_the_log_go_to_the_XDG_places_and_old_settings_move_over_once()
    {
        using var home = new TempFolder();
        // A null removes RAVINDLE_DATA_DIR, which would otherwise choose the folder. HOME moves
        // too, which keeps a path built from it out of the real home.
        var xdg = new Dictionary<string, string?>
        {
            ["RAVINDLE_DATA_DIR"] = null, ["HOME"] = home.Path,
            ["XDG_DATA_HOME"] = home["data"], ["XDG_CONFIG_HOME"] = home["config"], ["XDG_STATE_HOME"] = home["state"],
        };
        var records = Path.Combine(home["data"], "ravindle");
        Directory.CreateDirectory(records);
        // Puts settings where the records live, the old place, for the first run to find.
        File.WriteAllText(Path.Combine(records, "settings.json"), """{"volume": 0.25}""");

        string[] run = ["--headless", "--content", Showcase.Fixtures, "--scene", Showcase.Scene, "--frames", "1"];
        Assert.Equal(0, DesktopProcess.Run(run, xdg).ExitCode);
        // The second run finds nothing left to move. The log keeps the lines of both runs, so the
        // single "settings: moved" line checked below shows that the move happened once.
        Assert.Equal(0, DesktopProcess.Run(run, xdg).ExitCode);

        Assert.Equal("""{"volume": 0.25}""", File.ReadAllText(Path.Combine(home["config"], "ravindle", "settings.json")));
        Assert.False(File.Exists(Path.Combine(records, "settings.json")));
        var log = File.ReadAllLines(Path.Combine(home["state"], "ravindle", RotatingFileSink.FileName));
        Assert.Contains($"Ravindle {ProgramVersion.Current} (", log[0]);
        Assert.Single(log, line => line.Contains("settings: moved", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(records, RotatingFileSink.FileName)));
    }

    [Fact]
    public void A_replay_without_a_data_folder_plays_on_a_copy_of_the_players_records_and_leaves_them_alone()
    {
        using var player = new TempFolder();
        const string records = """{"ints": {"NUMBER_LAUNCH": 4}, "strings": {"showcase": "mine"}}""";
        File.WriteAllText(player["prefs.json"], records);

        var outcome = DesktopProcess.Run(["--headless", "--content", Showcase.Fixtures, "--replay", "showcase-to-end"],
            new Dictionary<string, string?> { ["RAVINDLE_DATA_DIR"] = player.Path });

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var played = JsonDocument.Parse(outcome.Output).RootElement.GetProperty("records");
        // The two values prove different things: "clicked" in place of "mine" shows that the
        // replay wrote to its records, and the 4 shows that they began as the player's and not
        // empty.
        Assert.Equal(("clicked", 4), (played.GetProperty("showcase").GetString(), played.GetProperty("NUMBER_LAUNCH").GetInt32()));
        Assert.Equal(records, File.ReadAllText(player["prefs.json"]));
        // The player's folder gains no log, lock or other file from the replay.
        Assert.Equal(["prefs.json"], Directory.GetFiles(player.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_that_cannot_be_made_is_said_once_on_the_error_stream_and_play_goes_on()
    {
        using var data = new TempFolder();
        // Nothing can take the name of the records while a folder holds it.
        Directory.CreateDirectory(data["prefs.json"]);
        // Makes the folder non-empty, so that a plain delete cannot clear it out of the way
        // either.
        Directory.CreateDirectory(Path.Combine(data["prefs.json"], "inside"));

        var outcome = DesktopProcess.Run(Headless(data, "--replay", "showcase-to-end"));

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var summary = JsonDocument.Parse(outcome.Output).RootElement;
        // The record is in the summary although it could not reach the disk: play went on with the
        // records in memory.
        Assert.Equal("clicked", summary.GetProperty("records").GetProperty("showcase").GetString());
        // Other lines may stand on the error stream, but this notice must appear exactly once,
        // however many saves fail.
        var notice = Assert.Single(outcome.Errors.Split('\n'), line => line.StartsWith("Your progress can't be saved", StringComparison.Ordinal));
        // "Is a directory" is the Linux system's own wording for the failure, and the path shown
        // is the data folder, not the file inside it.
        Assert.Equal($"Your progress can't be saved: Is a directory ({data.Path})", notice);
    }
}
