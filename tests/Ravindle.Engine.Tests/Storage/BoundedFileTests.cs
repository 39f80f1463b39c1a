using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Storage;

/// <summary>The data folder's files are read up to a limit: one past it, or one that never ends, is refused with one
/// line, and the game goes on as it does with an unreadable file.</summary>
public sealed class BoundedFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1000, false)]
    [InlineData(1001, true)]
    public void A_file_is_read_whole_up_to_the_limit_and_refused_past_it(int size, bool refused)
    {
        var path = temp.File("data.json");
        File.WriteAllBytes(path, Enumerable.Repeat((byte)'x', size).ToArray());

        if (refused) Assert.Throws<FileTooLargeException>(() => BoundedFile.Read(path, 1000));
        else Assert.Equal(size, BoundedFile.Read(path, 1000).Length);
    }

    /// <summary>Each reader of the data folder given a link to a file that never ends: what it says, and that it goes on.</summary>
    public static TheoryData<string, string> Readers => new()
    {
        { "records", "Preferences: " },
        { "settings", "Settings: could not read" },
        { "track", "more than" },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void A_link_to_a_file_without_end_is_refused_with_one_line(string reader, string said)
    {
        var path = temp.File(reader + ".json");
        File.CreateSymbolicLink(path, "/dev/zero");
        var log = new DebugLog();
        var logged = new CapturedLines();
        log.Attach(logged);

        switch (reader)
        {
            case "records":
                using (var store = new PreferenceStore(path, log)) Assert.Empty(store.Snapshot());
                break;
            case "settings":
                Assert.Equal(7, new Settings(path, log).GetInt("volume", 7));
                break;
            case "track":
                log.Warning(Assert.Throws<TrackException>(() => InputTrack.Load(path)).Message);
                break;
        }

        var line = Assert.Single(logged.Lines);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.Contains("KiB", line, StringComparison.Ordinal);
    }
}
