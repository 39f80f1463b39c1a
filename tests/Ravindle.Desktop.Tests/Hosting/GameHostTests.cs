/*
 * Opens real game hosts on temporary data folders and checks what a start settles: the data
 * folder, volume, full screen, start scene, replay and random numbers, and what reaches the disk
 * or the screen. The tests go through Open, and those that need a running game then call
 * CreateWorld with recorded audio and a virtual clock. A host holds its data folder until it is
 * disposed, so a test with two hosts either closes the first before opening the second or gives
 * each its own folder. Each TempFolder is declared before its host, because using declarations are
 * disposed in reverse order.
 */
using Ravindle.Desktop.Hosting;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Game;

namespace Ravindle.Desktop.Tests.Hosting;

public class GameHostTests
{
    private static readonly Func<string, string?> NoEnvironment = _ => null;

    /// <summary>
    /// Without an environment of its own a test gets one in which every variable is unset, so
    /// variables on the machine running the tests can't change the result.
    /// </summary>
    private static GameHost Open(DesktopOptions options, Func<string, string?>? environment = null) =>
        GameHost.Open(options, environment ?? NoEnvironment);

    [Fact]
    public void The_data_folder_is_made_and_holds_the_log_records_and_events()
    {
        using var temp = new TempFolder();
        // None of these three nested folders exists beforehand, so opening the host has to make
        // the whole chain.
        var folder = Path.Combine(temp.Path, "not", "there", "yet");
        using (var host = Open(new DesktopOptions { DataDir = folder, Content = [Showcase.Fixtures] }))
        {
            Assert.Equal(Path.GetFullPath(folder), host.Data.Folder);
            var world = host.CreateWorld(new RecordingAudio(), new VirtualClock());
            world.Prefs.SetInt("currentlevel", 3);
            world.Game().Services.Analytics.LogEvent("level_start");
            world.LoadSceneNow(Showcase.Scene);
        }
        // The files are read once the host's block has ended, so the checks see what a closed host
        // leaves on disk. The layout is built afresh from the folder because the host's own is out
        // of scope here.
        var data = new DataLayout(folder);
        Assert.Contains("\"currentlevel\": 3", File.ReadAllText(data.Prefs));
        Assert.Contains("level_start", File.ReadAllText(data.EventLog));
        Assert.Contains("Ravindle: data in", File.ReadAllText(data.Log));
    }

    [Fact]
    public void A_line_logged_after_the_host_is_closed_skips_the_closed_log_file()
    {
        using var temp = new TempFolder();
        var host = Open(new DesktopOptions { DataDir = temp.Path });
        host.Dispose();

        // The log outlives the host's file, so a late line must neither throw nor reach that file.
        host.Log.Line("after the end");

        Assert.DoesNotContain("after the end", File.ReadAllText(temp[RotatingFileSink.FileName]));
    }

    [Fact]
    public void Without_the_option_the_data_folder_comes_from_the_environment()
    {
        using var temp = new TempFolder();
        using var host = Open(new DesktopOptions(), name => name == DataFolder.EnvironmentVariable ? temp.Path : null);
        Assert.Equal(temp.Path, host.Data.Folder);
    }

    /// <summary>
    /// No file gives volume 0.8 and a window. Numbers outside 0 to 1 are clamped, 1.7 to 1 and -2
    /// to 0, while values of the wrong type fall back to the defaults. In the fourth row the file
    /// says nothing of full screen, so the true comes from the option alone.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0.8f, false)]
    [InlineData("""{ "volume": 0.5 }""", false, 0.5f, false)]
    [InlineData("""{ "volume": 1.7, "fullscreen": true }""", false, 1f, true)]
    [InlineData("""{ "volume": -2 }""", true, 0f, true)]
    [InlineData("""{ "volume": "loud", "fullscreen": "yes" }""", false, 0.8f, false)]
    public void Volume_and_full_screen_come_from_the_settings_file_with_the_option_on_top(string? settings, bool option, float volume, bool fullscreen)
    {
        using var temp = new TempFolder();
        if (settings != null) File.WriteAllText(temp[Settings.FileName], settings);
        using var host = Open(new DesktopOptions { DataDir = temp.Path, Fullscreen = option });
        Assert.Equal(volume, host.Volume);
        Assert.Equal(fullscreen, host.Fullscreen);
    }

    [Fact]
    public void The_start_scene_is_the_one_asked_for_else_the_launch_scene()
    {
        // Both hosts are open at once, so each needs a folder of its own.
        using var temp = new TempFolder();
        using var other = new TempFolder();
        using var chosen = Open(new DesktopOptions { DataDir = temp.Path, Scene = "level1-1" });
        using var plain = Open(new DesktopOptions { DataDir = other.Path });
        Assert.Equal("level1-1", chosen.StartScene);
        Assert.Equal("launch", plain.StartScene);
    }

    [Theory]
    [InlineData("showcase-to-end")]
    [InlineData("Fixtures/replays/showcase-to-end.json")]
    public void A_replay_is_a_file_or_the_name_of_one_in_the_content(string replay)
    {
        using var temp = new TempFolder();
        // The row with a slash becomes a full path under the test's output folder; the bare name
        // stays as it is and has to be found in the content folder given below.
        var path = replay.Contains('/') ? Path.Combine(AppContext.BaseDirectory, replay) : replay;
        using var host = Open(new DesktopOptions { DataDir = temp.Path, Content = [Showcase.Fixtures], Replay = path });
        Assert.Equal(Showcase.Scene, host.LoadTrack()!.Scene);
    }

    [Fact]
    public void A_missing_replay_is_an_error_naming_it_and_no_replay_is_none()
    {
        using var temp = new TempFolder();
        // Opening succeeds even though the replay is missing: the error comes only from LoadTrack.
        // This host is closed at the end of the statement, which frees the folder for the next
        // one.
        using (var missing = Open(new DesktopOptions { DataDir = temp.Path, Replay = "gone.json" }))
            Assert.Contains("gone.json", Assert.Throws<TrackException>(() => missing.LoadTrack()).Message);
        using var none = Open(new DesktopOptions { DataDir = temp.Path });
        Assert.Null(none.LoadTrack());
    }

    [Fact]
    public void Scripted_runs_draw_the_same_random_numbers_every_time()
    {
        using var temp = new TempFolder();
        // Each call opens a new host on the same folder. ToArray takes the five numbers while that
        // host is still open, and its disposal on return lets the second call open the folder.
        int[] Draws()
        {
            using var host = Open(new DesktopOptions { DataDir = temp.Path, Frames = 10 });
            var world = host.CreateWorld(new RecordingAudio(), new VirtualClock());
            return Enumerable.Range(0, 5).Select(_ => world.Random.Range(0, 1000)).ToArray();
        }
        Assert.Equal(Draws(), Draws());
    }

    [Fact]
    public void One_host_at_a_time_holds_a_data_folder()
    {
        using var temp = new TempFolder();
        using (Open(new DesktopOptions { DataDir = temp.Path }))
        {
            // The second host is refused while the first is open, even within one process, and the
            // exception carries the folder. The opening after the block shows that closing the
            // first host gives the folder up.
            var refused = Assert.Throws<DataFolderInUseException>(() => Open(new DesktopOptions { DataDir = temp.Path }));
            Assert.Equal(temp.Path, refused.Folder);
        }
        using var next = Open(new DesktopOptions { DataDir = temp.Path });
        Assert.Equal(temp.Path, next.Data.Folder);
    }

    [Fact]
    public void A_save_that_fails_is_shown_on_screen_and_play_goes_on_from_memory()
    {
        using var temp = new TempFolder();
        // A folder with something in it takes the name of the records file, so saving to that path
        // must fail. The expected notice quotes the system's own words for this, "Is a directory".
        Directory.CreateDirectory(Path.Combine(temp[PreferenceStore.FileName], "inside"));
        using var host = Open(new DesktopOptions { DataDir = temp.Path, Content = [Showcase.Fixtures] });
        var world = host.CreateWorld(new RecordingAudio(), new VirtualClock());
        world.LoadSceneNow(Showcase.Scene);

        world.Prefs.SetInt("currentlevel", 3);
        world.Prefs.Flush();
        world.RunFrame();

        Assert.Equal($"Your progress can't be saved: Is a directory ({temp.Path})", NoticeText(world));
        // The failed save leaves the value in memory, so it still reads 3.
        Assert.Equal(3, world.Prefs.GetInt("currentlevel", 0));
    }

    [Fact]
    public void Records_restored_from_the_save_before_are_told_on_screen()
    {
        using var temp = new TempFolder();
        // The records file breaks off before its closing braces and can't be parsed, while the
        // backup beside it is whole. Its two entries, currentlevel and score_level_0, are the "2
        // records" of the notice, and level 5 rather than 1 shows which file was used.
        File.WriteAllText(temp[PreferenceStore.FileName], """{"ints": {"currentlevel": 1""");
        File.WriteAllText(temp[PreferenceStore.FileName + PreferenceStore.BackupSuffix], """{"ints": {"currentlevel": 5, "score_level_0": 70}}""");
        using var host = Open(new DesktopOptions { DataDir = temp.Path, Content = [Showcase.Fixtures] });
        var world = host.CreateWorld(new RecordingAudio(), new VirtualClock());
        world.LoadSceneNow(Showcase.Scene);

        Assert.Equal(5, world.Prefs.GetInt("currentlevel", 0));
        Assert.Matches(@"^Your records were damaged; the save of .+ was restored \(2 records\)\.$", NoticeText(world));
    }

    /// <summary>
    /// Gives null when the notice's object or its label isn't in the world, so a missing notice
    /// fails the assertion instead of throwing here.
    /// </summary>
    private static string? NoticeText(Engine.Core.GameWorld world) => world.Find(PlayerNotice.LabelName)?.Get<Engine.UI.Label>()?.Text;
}
