/*
 * Checks how DebugLog turns a message into one bounded line and which sinks receive it. The tests
 * attach CapturedLines as a sink, log through Line, Warning or Error, and read back what arrived.
 */
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Engine.Tests.Diagnostics;

public class DebugLogTests
{
    [Theory]
    [InlineData("plain words ✓", "plain words ✓")]
    // A value with a newline must not forge a second line, nor NUL bytes hide in the file.
    [InlineData("reason\nforged line", "reason\\nforged line")]
    [InlineData("tab\there\r", "tab\\there\\r")]
    [InlineData("\0\0\u001b[31m", "\\u0000\\u0000\\u001b[31m")]
    public void Control_characters_are_escaped_so_a_line_stays_one_line(string text, string logged)
    {
        var (log, lines) = Captured();
        log.Line(text);
        // Compares the whole list, so text split into two lines would fail even if its characters
        // were right.
        Assert.Equal([logged], lines.Lines);
    }

    [Fact]
    public void A_huge_line_is_cut_and_says_how_long_it_was()
    {
        var (log, lines) = Captured();
        log.Warning("address " + new string('x', 300_000));

        // "address " has 8 characters, which with the 300,000 that follow gives the 300,008 in the
        // note.
        var line = Assert.Single(lines.Lines);
        Assert.StartsWith("address xxx", line);
        Assert.EndsWith("… (300,008 characters in all)", line);
        // The ellipsis stands right after the kept text, so the limit applies to that text and the
        // note comes on top of it.
        Assert.Equal(LogText.MaxLineLength, line.IndexOf('…'));
    }

    [Theory]
    [InlineData(LogLevel.Debug, new[] { "debug", "warning", "error" })]
    [InlineData(LogLevel.Warning, new[] { "warning", "error" })]
    [InlineData(LogLevel.Error, new[] { "error" })]
    public void A_sink_gets_the_lines_of_its_level_and_above(LogLevel least, string[] seen)
    {
        var log = new DebugLog();
        var all = new CapturedLines();
        var some = new CapturedLines();
        // Attached without a level, a sink also gets the lines written with Line, which count as
        // Debug.
        log.Attach(all);
        log.Attach(some, least);

        log.Line("debug");
        log.Warning("warning");
        log.Error("error");

        Assert.Equal(["debug", "warning", "error"], all.Lines);
        Assert.Equal(seen, some.Lines);
    }

    private static (DebugLog Log, CapturedLines Lines) Captured()
    {
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        return (log, lines);
    }
}
