using Ravindle.Desktop.Window;
using Ravindle.Engine.Storage;

namespace Ravindle.Desktop.Tests.Window;

public class ScreenshotFolderTests
{
    [Fact]
    public void Screenshots_are_named_by_the_local_time_and_a_second_in_the_same_second_gets_its_own_name()
    {
        using var folder = new TempFolder();
        var at = new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local);

        var screenshots = new DataLayout(folder.Path).Screenshots;

        var first = ScreenshotFolder.NextPath(screenshots, at);
        File.WriteAllBytes(first, [1]);
        var second = ScreenshotFolder.NextPath(screenshots, at);

        Assert.Equal(Path.Combine(folder.Path, "screenshots", "ravindle-20260314-150926.png"), first);
        Assert.Equal(Path.Combine(folder.Path, "screenshots", "ravindle-20260314-150926-2.png"), second);
    }
}
