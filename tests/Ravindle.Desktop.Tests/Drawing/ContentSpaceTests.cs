/*
 * Checks the flip between layout space, where y counts up from the bottom, and picture pixels,
 * where it counts down from the top of a picture 1280 by 800. Window coordinates pass through
 * Letterbox first and then through ToLayout.
 */
using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Window;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Tests.Drawing;

public class ContentSpaceTests
{
    /// <summary>
    /// The new y is 800 - y - h: for the second row, 800 - 190 - 84 = 526.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 50, 0, 750)]
    [InlineData(40, 190, 260, 84, 40, 526)]
    [InlineData(0, 0, 1280, 800, 0, 0)]
    public void A_layout_rectangle_is_flipped_into_picture_pixels_keeping_its_size(float x, float y, float w, float h, float px, float py)
    {
        Assert.Equal(new PixelRect(px, py, w, h), ContentSpace.FromLayout(new LayoutRectangle(x, y, w, h)));
    }

    /// <summary>
    /// At 1920 by 1080 the scale is 1080 / 800 = 1.35, so the picture is 1728 wide with bars of 96
    /// at the sides.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 96, 0, 0, 800)]
    [InlineData(1920, 1080, 1824, 1080, 1280, 0)]
    [InlineData(1920, 1080, 960, 540, 640, 400)]
    [InlineData(1280, 800, 170, 568, 170, 232)]
    [InlineData(640, 400, 85, 284, 170, 232)]
    public void The_mouse_in_a_window_of_any_size_lands_on_the_layout_point_under_it(int windowWidth, int windowHeight, float mouseX, float mouseY, float layoutX, float layoutY)
    {
        var point = ContentSpace.ToLayout(Letterbox.Fit(windowWidth, windowHeight).ToContent(new Vector2(mouseX, mouseY)));
        Assert.Equal(layoutX, point.X, 3);
        Assert.Equal(layoutY, point.Y, 3);
    }

    [Fact]
    public void A_rectangle_and_a_point_inside_it_agree_after_the_flip()
    {
        var layout = new LayoutRectangle(40, 190, 260, 84);
        var pixels = ContentSpace.FromLayout(layout);
        var pixelPoint = new Vector2(pixels.X + 10, pixels.Y + 5);
        Assert.True(layout.Contains(ContentSpace.ToLayout(pixelPoint)));
        Assert.False(layout.Contains(ContentSpace.ToLayout(new Vector2(pixels.X + 10, pixels.Y - 5))));
    }
}
