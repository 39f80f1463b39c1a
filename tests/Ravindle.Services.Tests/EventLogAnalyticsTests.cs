/*
 * Writes events through EventLogAnalytics into a temporary folder and reads the files back. The
 * clock is passed in and stands still, so whole lines can be compared, time included. One test
 * covers the line format, the other the change to a new file at the size limit and the number of
 * old files kept.
 */
using Ravindle.Engine.Storage;
using Ravindle.Services.Analytics;

namespace Ravindle.Services.Tests;

public class EventLogAnalyticsTests
{
    [Fact]
    public void Each_event_is_appended_with_its_time_on_a_line_of_its_own()
    {
        var folder = Directory.CreateTempSubdirectory("ravindle-events-").FullName;
        try
        {
            var path = new DataLayout(folder).EventLog;
            var at = new DateTimeOffset(2026, 12, 22, 10, 0, 0, TimeSpan.Zero);
            var analytics = new EventLogAnalytics(path, () => at);
            analytics.LogEvent("levels_28_demarrer_1");
            analytics.LogEvent("levels_28_demarrer_2");
            Assert.Equal(new[] { "2026-12-22T10:00:00.000Z\tlevels_28_demarrer_1", "2026-12-22T10:00:00.000Z\tlevels_28_demarrer_2" }, File.ReadAllLines(path));
        }
        finally
        {
            // In a finally block, so the folder goes even when a check fails.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_log_rotates_at_its_limit_and_keeps_whole_lines_so_it_never_grows_without_bound()
    {
        var folder = Directory.CreateTempSubdirectory("ravindle-events-").FullName;
        try
        {
            var path = new DataLayout(folder).EventLog;
            var at = new DateTimeOffset(2026, 12, 22, 10, 0, 0, TimeSpan.Zero);
            // Each line is 45 bytes: two fit under the limit, the third starts a new file.
            var analytics = new EventLogAnalytics(path, () => at, maxBytes: 100);
            for (var stage = 1; stage <= 20; stage++) analytics.LogEvent($"levels_28_demarrer_{stage:00}");

            // At two lines a file the last pair, 19 and 20, is in the current log, and the pair
            // before it, from 17, in events.1.log.
            Assert.Equal(["2026-12-22T10:00:00.000Z\tlevels_28_demarrer_19", "2026-12-22T10:00:00.000Z\tlevels_28_demarrer_20"], File.ReadAllLines(path));
            Assert.Equal("2026-12-22T10:00:00.000Z\tlevels_28_demarrer_17", File.ReadAllLines(Path.Combine(folder, "events.1.log"))[0]);
            // Twenty lines would fill ten files, but four remain: the current log and three older
            // ones.
            Assert.Equal(["events.1.log", "events.2.log", "events.3.log", "events.log"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
