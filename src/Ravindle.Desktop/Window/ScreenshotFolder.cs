using System.Globalization;
using Ravindle.Assets.Art;

namespace Ravindle.Desktop.Window;

/// <summary>How F12 names its pictures in the data folder's screenshots/: by the player's local date and time
/// (<c>ravindle-20260314-150926.png</c>), with <c>-2</c>, <c>-3</c> … for more than one in a second.</summary>
internal static class ScreenshotFolder
{
    /// <summary>Saves an F12 picture under a free name and returns it; a disk that refuses it throws
    /// (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>) and leaves no file behind.</summary>
    public static string Save(string folder, DateTime localTime, RgbaImage picture)
    {
        var path = NextPath(folder, localTime);
        Screenshot.Write(path, picture);
        return path;
    }

    /// <summary>A free name for a screenshot taken at <paramref name="localTime"/>; makes the folder.</summary>
    /// <param name="folder">The screenshots' folder; made when missing.</param>
    public static string NextPath(string folder, DateTime localTime)
    {
        Directory.CreateDirectory(folder);
        var stamp = localTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var path = Path.Combine(folder, $"ravindle-{stamp}{(attempt == 1 ? "" : $"-{attempt}")}.png");
            if (!File.Exists(path)) return path;
        }
    }
}
