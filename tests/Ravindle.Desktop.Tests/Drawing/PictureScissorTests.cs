using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Window;

namespace Ravindle.Desktop.Tests.Drawing;

public class PictureScissorTests
{
    [Theory]
    // Picture area (y down) → GL box (y up from the picture's bottom edge), whole pixels covering the area.
    [InlineData(0, 0, 1280, 800, 0, 0, 1280, 800)]
    [InlineData(100, 50, 200, 100, 100, 650, 200, 100)]
    [InlineData(10.5f, 20.25f, 99.2f, 40.5f, 10, 739, 100, 41)]
    public void The_box_is_counted_from_the_bottom_of_the_picture_not_of_the_window(float x, float y, float width, float height,
        int glX, int glY, int glWidth, int glHeight)
    {
        Assert.Equal((glX, glY, glWidth, glHeight), PictureScissor.GlBox(new PixelRect(x, y, width, height)));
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

        var (x, y, width, height) = PictureScissor.GlBox(ContentSpace.FromLayout(view));
        // The layout and GL both count up from the bottom: the box is the view's own rectangle in whole pixels.
        Assert.Equal(((int)MathF.Floor(view.X), (int)MathF.Floor(view.Y)), (x, y));
        Assert.Equal(((int)MathF.Ceiling(view.XMax) - x, (int)MathF.Ceiling(view.YMax) - y), (width, height));
        Assert.Equal(Letterbox.ContentHeight, ContentSpace.Height);
    }
}
