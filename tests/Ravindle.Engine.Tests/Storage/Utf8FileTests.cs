using System.Text;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Storage;

/// <summary>Bytes that are not UTF-8 in a text file the game reads are refused with one line naming the file, never
/// read on as U+FFFD.</summary>
public sealed class Utf8FileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>Each reader, and the one line it gives for the file at the path (an error, or a warning in the log).</summary>
    public static TheoryData<string, Func<string, string>> Readers => new()
    {
        { "a scene or template", path => Assert.Throws<ContentException>(() => ContentJson.Parse(path).Dispose()).Message },
        { "an input track", path => Assert.Throws<TrackException>(() => InputTrack.Load(path)).Message },
        { "the settings", path => Warned(log => new Settings(path, log)) },
        { "the records", path => Warned(log => new PreferenceStore(path, log).Dispose()) },
    };

    private static string Warned(Action<DebugLog> read)
    {
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines, LogLevel.Warning);
        read(log);
        return Assert.Single(lines.Lines);
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void A_byte_that_is_not_UTF8_even_in_a_comment_is_refused_naming_the_file(string reader, Func<string, string> read)
    {
        var path = temp.File("file.json");
        // In a string of the records, a comment of the settings: both read on quietly before.
        File.WriteAllBytes(path, [.. Encoding.UTF8.GetBytes("""{"strings": {"name": "caf"""), 0xE9, .. Encoding.UTF8.GetBytes("\"}} /* caf"), 0xE9, .. "*/"u8]);

        var line = read(path);

        Assert.Contains(path, line);
        Assert.True(line.Contains("not UTF-8 text: the byte at offset 25 is not UTF-8", StringComparison.Ordinal), $"{reader}: {line}");
    }

    [Fact]
    public void Text_with_a_byte_order_mark_reads_without_it()
    {
        var path = temp.File("marked.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"é\": 1}"u8]);

        Assert.Equal("{\"é\": 1}", Utf8File.ReadAllText(path));
    }
}
