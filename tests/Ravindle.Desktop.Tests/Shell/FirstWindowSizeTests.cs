using Ravindle.Desktop.Window;

namespace Ravindle.Desktop.Tests.Shell;

public class FirstWindowSizeTests
{
    /// <summary>At most 85 % of the screen each way, the picture's shape, in the window system's units; a size kept
    /// from the last run while it still fits the screen.</summary>
    [Theory]
    [InlineData(1024, 600, 1f, null, 816, 510)]
    [InlineData(1024, 600, 2f, null, 408, 255)]
    [InlineData(1280, 800, 1f, null, 1088, 680)]
    [InlineData(1280, 800, 2f, null, 544, 340)]
    [InlineData(1920, 1080, 1f, null, 1468, 918)]
    [InlineData(1920, 1080, 2f, null, 734, 459)]
    [InlineData(3840, 2160, 1f, null, 2937, 1836)]
    [InlineData(3840, 2160, 2f, null, 1468, 918)]
    [InlineData(1920, 1080, 1f, "1000x700", 1000, 700)]
    [InlineData(3840, 2160, 2f, "1920x1080", 1920, 1080)]
    [InlineData(1024, 600, 1f, "1280x800", 816, 510)]
    [InlineData(3840, 2160, 2f, "2560x1600", 1468, 918)]
    public void The_first_window_fits_the_screen_at_its_scale(int screenWidth, int screenHeight, float scale, string? kept, int width, int height)
    {
        var keptSize = kept?.Split('x') is [var w, var h] ? (int.Parse(w, System.Globalization.CultureInfo.InvariantCulture), int.Parse(h, System.Globalization.CultureInfo.InvariantCulture)) : ((int, int)?)null;
        var size = FirstWindowSize.For((screenWidth, screenHeight), scale, keptSize);
        Assert.Equal((width, height), size);
        Assert.True(size.Width * scale <= screenWidth && size.Height * scale <= screenHeight);
    }
}
