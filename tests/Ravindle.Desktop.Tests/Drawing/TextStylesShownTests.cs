using Ravindle.Desktop.Drawing;

namespace Ravindle.Desktop.Tests.Drawing;

/// <summary>The text sizes a start rasterizes ahead are those the first picture's labels are written in.</summary>
public class TextStylesShownTests
{
    [Fact]
    public void Plain_and_rich_labels_give_their_sizes_and_weights_once_each()
    {
        var world = Showcase.World();

        var styles = TextRenderer.StylesShown(world).ToList();

        Assert.Contains((44f, true), styles);
        Assert.Contains((22f, false), styles);
        // The rich notice: its base size, its bold title at 150 %, its small print at 70 %.
        Assert.Contains((24f, false), styles);
        Assert.Contains((36f, true), styles);
        Assert.Contains(styles, style => Math.Abs(style.Size - 16.8f) < 0.01f);
        Assert.Equal(styles.Count, styles.Distinct().Count());
    }
}
