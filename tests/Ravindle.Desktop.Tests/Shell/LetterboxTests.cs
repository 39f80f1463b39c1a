/*
 * Checks how Letterbox fits the 1280x800 picture into a window of another shape and maps window
 * points back.
 */
using System.Numerics;
using Ravindle.Desktop.Window;

namespace Ravindle.Desktop.Tests.Shell;

public class LetterboxTests
{
    /// <summary>
    /// At 1920x1080 the height limits the scale to 1.35, so the width is 1728 and each side bar
    /// (1920 - 1728) / 2 = 96.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 0, 0, 1280, 800)]
    [InlineData(640, 400, 0, 0, 640, 400)]
    [InlineData(1920, 1080, 96, 0, 1728, 1080)]
    [InlineData(1280, 1024, 0, 112, 1280, 800)]
    [InlineData(800, 800, 0, 150, 800, 500)]
    public void The_picture_fills_what_it_can_and_centres_with_bars(int windowWidth, int windowHeight, float x, float y, float width, float height)
    {
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void Window_points_map_back_to_picture_points()
    {
        var box = Letterbox.Fit(1920, 1080);
        Assert.Equal(new Vector2(0, 0), box.ToContent(new Vector2(96, 0)));
        Assert.Equal(new Vector2(1280, 800), box.ToContent(new Vector2(1824, 1080)));
        Assert.Equal(new Vector2(640, 400), box.ToContent(new Vector2(960, 540)));
        // Points on a bar are not clamped: (10 - 96) / 1.35 is about -64.
        Assert.True(box.ToContent(new Vector2(10, 540)).X < 0, "a point on the left bar lies left of the picture");
    }
}
