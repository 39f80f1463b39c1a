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
            Directory.Delete(folder, true);
        }
    }
}
