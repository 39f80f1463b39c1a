using System.Globalization;

namespace Ravindle.Desktop.Window;

/// <summary>Where F12 puts its pictures: screenshots/ in the data folder, named by the player's local date and time
/// (<c>ravindle-20260314-150926.png</c>), with <c>-2</c>, <c>-3</c> … for more than one in a second.</summary>
internal static class ScreenshotFolder
{
    public const string Name = "screenshots";

    /// <summary>A free name for a screenshot taken at <paramref name="localTime"/>; makes the folder.</summary>
    public static string NextPath(string dataFolder, DateTime localTime)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, Name)).FullName;
        var stamp = localTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var path = Path.Combine(folder, $"ravindle-{stamp}{(attempt == 1 ? "" : $"-{attempt}")}.png");
            if (!File.Exists(path)) return path;
        }
    }
}
