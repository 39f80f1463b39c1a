using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Window;

namespace Ravindle.Desktop.Tests.Drawing;

public class ScissorBoxTests
{
    [Theory]
    // Layout area, window units per layout unit, the picture's corner in the window → the whole window units covering it.
    [InlineData(0, 0, 1280, 800, 1f, 0, 0, 0, 0, 1280, 800)]
    [InlineData(100, 50, 200, 100, 1f, 0, 0, 100, 50, 200, 100)]
    [InlineData(10.5f, 20.25f, 99.2f, 40.5f, 1f, 0, 0, 10, 20, 100, 41)]
    [InlineData(0, 0, 1280, 800, 2f, 0, 0, 0, 0, 2560, 1600)]
    [InlineData(100, 50, 200, 100, 2f, 0, 0, 200, 100, 400, 200)]
    [InlineData(10.5f, 20.25f, 99.2f, 40.5f, 1.5f, 0, 0, 15, 30, 150, 62)]
    // Letterboxed: a 1600 by 800 window has bars of 160 beside a picture 1280 wide.
    [InlineData(0, 0, 1280, 800, 1f, 160, 0, 160, 0, 1280, 800)]
    [InlineData(10.5f, 20.25f, 99.2f, 40.5f, 0.5f, 100.25f, 0, 105, 10, 51, 21)]
    public void The_scissor_covers_the_clip_area_in_whole_units_of_the_window(float x, float y, float width, float height,
        float scale, float cornerX, float cornerY, int boxX, int boxY, int boxWidth, int boxHeight)
    {
        var place = new PicturePlace(cornerX, cornerY, scale, scale);
        Assert.Equal((boxX, boxY, boxWidth, boxHeight), RaylibWindow.ScissorBox(new PixelRect(x, y, width, height), place));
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
        var (x, y, width, height) = RaylibWindow.ScissorBox(ContentSpace.FromLayout(view), PicturePlace.Layout);
        Assert.Equal((140, 626, 1000, 150), (x, y, width, height));
    }
}
