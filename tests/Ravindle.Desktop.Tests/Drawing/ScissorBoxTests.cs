using Ravindle.Desktop.Drawing;

namespace Ravindle.Desktop.Tests.Drawing;

public class ScissorBoxTests
{
    [Theory]
    // Layout area, pixels per layout unit → the whole pixels of the picture covering it.
    [InlineData(0, 0, 1280, 800, 1f, 0, 0, 1280, 800)]
    [InlineData(100, 50, 200, 100, 1f, 100, 50, 200, 100)]
    [InlineData(10.5f, 20.25f, 99.2f, 40.5f, 1f, 10, 20, 100, 41)]
    [InlineData(0, 0, 1280, 800, 2f, 0, 0, 2560, 1600)]
    [InlineData(100, 50, 200, 100, 2f, 200, 100, 400, 200)]
    [InlineData(10.5f, 20.25f, 99.2f, 40.5f, 1.5f, 15, 30, 150, 62)]
    public void The_scissor_covers_the_clip_area_in_whole_pixels_of_the_picture(float x, float y, float width, float height,
        float pixelScale, int boxX, int boxY, int boxWidth, int boxHeight)
    {
        Assert.Equal((boxX, boxY, boxWidth, boxHeight), UiRenderer.ScissorBox(new PixelRect(x, y, width, height), pixelScale));
    }

    [Fact]
    public void What_a_scroll_view_holds_is_clipped_to_the_view_in_the_picture()
    {
        var world = Showcase.World();
        world.Ui.UpdateLayout();
        var view = world.Find("list")!.Get<Engine.UI.UiRect>()!.LayoutRect;
        var inside = world.Ui.ElementsInDrawOrder().Where(e => e.Clip != null).ToList();
        Assert.NotEmpty(inside);
        Assert.All(inside, e => Assert.Equal(view, e.Clip));

        // The list lies 24 above the picture's bottom edge, 150 high: rows 626 to 776 of the picture.
        var (x, y, width, height) = UiRenderer.ScissorBox(ContentSpace.FromLayout(view), 1f);
        Assert.Equal((140, 626, 1000, 150), (x, y, width, height));
    }
}
