using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Storage;

/// <summary>settings.json from the days it lay beside the records comes over to its own folder once, never over newer choices.</summary>
public sealed class SettingsMoveTests
{
    private static (DataLayout Data, DebugLog Log, CapturedLines Lines) Layout(TempFolder temp, bool oneFolder = false)
    {
        var data = oneFolder ? new DataLayout(temp.Path)
            : new DataLayout(Path.Combine(temp.Path, "data"), Path.Combine(temp.Path, "config"), Path.Combine(temp.Path, "state"));
        Directory.CreateDirectory(data.Folder);
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        return (data, log, lines);
    }

    private static void Write(string path, string text, DateTime writtenAt)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        File.SetLastWriteTimeUtc(path, writtenAt);
    }

    private static readonly DateTime Earlier = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Later = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_old_file_is_moved_once_with_one_line_and_the_next_start_finds_nothing_to_do()
    {
        using var temp = new TempFolder();
        var (data, log, lines) = Layout(temp);
        Write(data.FormerSettings, """{"volume": 0.3}""", Earlier);

        SettingsMove.Apply(data, log);
        SettingsMove.Apply(data, log);

        Assert.Equal("""{"volume": 0.3}""", File.ReadAllText(data.Settings));
        Assert.False(File.Exists(data.FormerSettings));
        Assert.Equal($"settings: moved {data.FormerSettings} to {data.Settings}", Assert.Single(lines.Lines));
    }

    /// <summary>Which file wins when both are there: the newer one, whichever folder it is in.</summary>
    public static TheoryData<DateTime, DateTime, string> BothThere => new()
    {
        // Choices made since the move (a second copy of an old folder brought back, say) are never lost.
        { Earlier, Later, "new" },
        { Later, Later, "new" },
        // A newer old file is what the player last chose.
        { Later, Earlier, "old" },
    };

    [Theory]
    [MemberData(nameof(BothThere))]
    public void With_both_files_there_the_newer_one_is_kept(DateTime oldWritten, DateTime newWritten, string kept)
    {
        using var temp = new TempFolder();
        var (data, log, lines) = Layout(temp);
        Write(data.FormerSettings, "old", oldWritten);
        Write(data.Settings, "new", newWritten);

        SettingsMove.Apply(data, log);

        Assert.Equal(kept, File.ReadAllText(data.Settings));
        Assert.False(File.Exists(data.FormerSettings));
        Assert.Single(lines.Lines);
        // A set-aside old file stays in the data folder for the player to look at.
        Assert.Equal(kept == "new" ? 1 : 0, Directory.GetFiles(data.Folder, "settings.superseded-*.json").Length);
    }

    [Fact]
    public void In_one_folder_there_is_nothing_to_move()
    {
        using var temp = new TempFolder();
        var (data, log, lines) = Layout(temp, oneFolder: true);
        File.WriteAllText(data.Settings, "mine");

        SettingsMove.Apply(data, log);

        Assert.Equal("mine", File.ReadAllText(data.Settings));
        Assert.Empty(lines.Lines);
    }
}
