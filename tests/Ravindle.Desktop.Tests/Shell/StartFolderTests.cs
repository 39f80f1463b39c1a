/*
 * Checks that relative paths keep their meaning from the folder the program was started in. The
 * first test calls StartFolder directly, on a set of options and on an environment lookup; the
 * second starts a real window from another working folder and looks for its files there. Because
 * of that window the class belongs to the collection that runs one at a time, and the second test
 * is skipped when no display can be opened.
 */
using Ravindle.Engine.Storage;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>Paths of the command line are read against the folder the player started from, whatever the window
/// does to the working folder afterwards.</summary>
[Collection(OneWindowAtATime.Name)]
public class StartFolderTests
{
    [Fact]
    public void Every_path_option_and_the_data_folders_variable_are_made_whole_against_the_start_folder()
    {
        using var start = new TempFolder();
        Directory.CreateDirectory(start["tracks"]);
        // The track has to exist, because a --replay value becomes a path only when such a file is
        // found and otherwise stays a replay's name. The other options are resolved though nothing
        // exists at their paths.
        File.WriteAllText(start["tracks/mine.json"], "{}");
        var folder = new StartFolder(start.Path);

        var options = folder.Resolve(new DesktopOptions
        {
            Content = ["content", "/elsewhere/content"], DataDir = "data", Screenshot = "shots/s.png", WriteIcon = "icon.png", Replay = "tracks/mine.json",
        });
        var environment = folder.Resolve(name => name == DataFolder.EnvironmentVariable ? "records" : $"{name} as it was");

        // A path that is already absolute is kept as it is, and the order of the content folders
        // is kept too.
        Assert.Equal([start["content"], "/elsewhere/content"], options.Content);
        Assert.Equal((start["data"], start["shots/s.png"], start["icon.png"], start["tracks/mine.json"]),
            (options.DataDir, options.Screenshot, options.WriteIcon, options.Replay));
        Assert.Equal(start["records"], environment(DataFolder.EnvironmentVariable));
        Assert.Equal("HOME as it was", environment("HOME"));
        // A name that is no file here is a content replay's name, and the lack of a folder stays a lack.
        Assert.Equal("level1-1", folder.Resolve(new DesktopOptions { Replay = "level1-1" }).Replay);
        // A null must not turn into the start folder itself, or a run without --data-dir would
        // keep its records there.
        Assert.Null(folder.Resolve(new DesktopOptions()).DataDir);
    }

    [SkippableFact]
    public void A_window_started_in_another_folder_finds_its_relative_content_track_data_folder_and_screenshot_there()
    {
        var problem = Display.Problem(Environment.GetEnvironmentVariable);
        Skip.If(problem != null, $"the window cannot open: {problem}");
        using var working = new TempFolder();
        CopyFolder(Showcase.Fixtures, working["content"]);
        Directory.CreateDirectory(working["tracks"]);
        // The copy gets a name that differs from the content's own replay, so the option can only
        // be met by the file in the working folder.
        File.Copy(Path.Combine(Showcase.Fixtures, "replays", "showcase-to-end.json"), working["tracks/to-end.json"]);

        var outcome = DesktopProcess.Run(["--mute", "--content", "content", "--replay", "tracks/to-end.json", "--data-dir", "data", "--screenshot", "shots/shot.png"],
            workingDirectory: working.Path);

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        Assert.True(File.Exists(working["shots/shot.png"]), "no screenshot in the start folder");
        // This record shows that the relative track really played to its end and that its result
        // went to the relative data folder.
        Assert.Contains("\"showcase\": \"clicked\"", File.ReadAllText(working["data/prefs.json"]));
    }

    /// <summary>
    /// Copies a tree file by file, so empty folders are not carried over. The target must not hold
    /// the same files yet, since File.Copy throws rather than overwrite.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            // File.Copy does not make missing folders; creating one that already exists does
            // nothing, so it is simply repeated for each file.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
