/*
 * Tests a log file that stamps each line, moves full files aside and gives up lines instead of
 * throwing. The newest lines are in ravindle.log, and the higher the number in a name, the older
 * the file, up to 3. Each test writes through a RotatingFileSink into its own temporary folder,
 * then reads the files back through Texts, which also checks the stamps. Limits are in bytes and
 * cover the whole line: a stamp and space of 24 characters, the text and the line end.
 */
using System.Text.RegularExpressions;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Tests.Support;

namespace Ravindle.Engine.Tests.Diagnostics;

public sealed class RotatingFileSinkTests : IDisposable
{
    /// <summary>
    /// The text may be empty, but the space before it may not be missing, so a blank message still
    /// counts as a stamped line.
    /// </summary>
    private static readonly Regex Stamped = new(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} (?<text>.*)$");

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string LogPath => temp.File("ravindle.log");

    /// <summary>The logged texts in a file, oldest first, checking each line's timestamp.</summary>
    private string[] Texts(string name) =>
        File.ReadAllLines(temp.File(name)).Select(line =>
        {
            var match = Stamped.Match(line);
            Assert.True(match.Success, $"not a timestamped line: {line}");
            return match.Groups["text"].Value;
        }).ToArray();

    /// <summary>Every kept line, oldest file first.</summary>
    private string[] AllTexts() =>
        new[] { "ravindle.3.log", "ravindle.2.log", "ravindle.1.log", "ravindle.log" }
            .Where(name => File.Exists(temp.File(name)))
            .SelectMany(Texts)
            .ToArray();

    [Fact]
    public void Lines_are_stamped_and_appended_to_what_an_earlier_run_left()
    {
        using (var first = new RotatingFileSink(LogPath))
        {
            first.Write("first run");
        }
        using (var second = new RotatingFileSink(LogPath))
        {
            second.Write("second run ✓");
            second.Write("");
        }

        Assert.Equal(["first run", "second run ✓", ""], Texts("ravindle.log"));
    }

    /// <summary>
    /// A line takes 24 + 8 + 1 = 33 bytes with a one-byte line end, so six fit in 200. A hundred
    /// lines fill far more than four files, and the oldest must fall away.
    /// </summary>
    [Fact]
    public void Rotation_keeps_the_newest_lines_in_three_older_files_each_within_the_limit()
    {
        const int limit = 200;
        var written = Enumerable.Range(0, 100).Select(i => $"line {i:D3}").ToArray();

        using (var sink = new RotatingFileSink(LogPath, maxBytes: limit))
        {
            foreach (var text in written) sink.Write(text);
        }

        Assert.Equal(["ravindle.1.log", "ravindle.2.log", "ravindle.3.log", "ravindle.log"], temp.FileNames());
        foreach (var name in temp.FileNames())
        {
            Assert.InRange(new FileInfo(temp.File(name)).Length, 1, limit);
        }
        // Nothing lost or reordered between the kept files: they end with the newest line.
        var kept = AllTexts();
        // Compares with the tail of what was written, as long as what was kept, so a gap, a repeat
        // or a swap between files fails.
        Assert.Equal(written[^kept.Length..], kept);
        // Guards against rotating too early, which the checks above would let through. 40 is a
        // little more than one line takes, so three full files hold at least 15 lines, and the
        // current file adds more.
        Assert.True(kept.Length > 3 * (limit / 40), "the rotated files are not full");
    }

    [Fact]
    public void A_size_limit_counts_what_an_earlier_run_left()
    {
        // Leaves 91 bytes. The new line needs 32 more, which passes 100, so the old file must move
        // aside before the line is written. A sink counting from zero would append instead.
        File.WriteAllText(temp.File("ravindle.log"), new string('x', 90) + "\n");

        using (var sink = new RotatingFileSink(LogPath, maxBytes: 100))
        {
            sink.Write("new run");
        }

        Assert.Equal(["ravindle.1.log", "ravindle.log"], temp.FileNames());
        Assert.Equal(["new run"], Texts("ravindle.log"));
    }

    /// <summary>
    /// The long line takes 325 bytes and fits nowhere, yet it is neither cut nor dropped. It moves
    /// "before" aside, is written whole into an empty file, and is moved aside in turn by "after",
    /// hence the three files.
    /// </summary>
    [Fact]
    public void A_line_longer_than_the_limit_gets_a_file_of_its_own()
    {
        var longText = new string('y', 300);

        using (var sink = new RotatingFileSink(LogPath, maxBytes: 100))
        {
            sink.Write("before");
            sink.Write(longText);
            sink.Write("after");
        }

        Assert.Equal(["before"], Texts("ravindle.2.log"));
        Assert.Equal([longText], Texts("ravindle.1.log"));
        Assert.Equal(["after"], Texts("ravindle.log"));
    }

    [Fact]
    public void Lines_written_from_many_threads_stay_whole_and_in_order_per_thread()
    {
        const int threads = 8;
        const int perThread = 200;

        // About 70 KB in all: the limit makes it rotate twice while the threads write.
        using (var sink = new RotatingFileSink(LogPath, maxBytes: 32 * 1024))
        {
            Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
            {
                for (var i = 0; i < perThread; i++) sink.Write($"thread {t} line {i:D4}");
            });
        }

        // Proves that two rotations took place. At 43 bytes a line, 1600 lines come to 68,800
        // bytes, which four files of 32,768 can hold, so the count below may demand all of them.
        Assert.Contains("ravindle.2.log", temp.FileNames());
        var kept = AllTexts();
        Assert.Equal(threads * perThread, kept.Length);
        for (var t = 0; t < threads; t++)
        {
            var prefix = $"thread {t} line ";
            var own = kept.Where(text => text.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
            // Only the order within one thread is fixed; how the threads interleave is left open.
            Assert.Equal(Enumerable.Range(0, perThread).Select(i => $"{prefix}{i:D4}"), own);
        }
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_drops_the_line_and_is_tried_again_on_the_next()
    {
        // A folder in the log's place cannot be opened for writing, root or not.
        Directory.CreateDirectory(temp.File("ravindle.log"));
        using var sink = new RotatingFileSink(LogPath);

        sink.Write("lost");
        Directory.Delete(temp.File("ravindle.log"));
        sink.Write("kept");

        // Read while the sink is still open, so the line must have reached the file by the time
        // Write returned.
        Assert.Equal(["kept"], Texts("ravindle.log"));
    }

    [Fact]
    public void A_line_after_dispose_is_dropped_quietly()
    {
        var sink = new RotatingFileSink(LogPath);
        sink.Write("before");
        sink.Dispose();

        sink.Write("after");

        Assert.Equal(["before"], Texts("ravindle.log"));
    }
}
