using Ravindle.Desktop.Drawing;

namespace Ravindle.Desktop.Tests.Drawing;

/// <summary>The text sizes a start rasterizes ahead, and the characters, are those the first picture's labels are
/// written in.</summary>
public class TextsShownTests
{
    [Fact]
    public void Plain_and_rich_labels_give_their_texts_in_their_sizes_and_weights()
    {
        var world = Showcase.World();

        var texts = TextRenderer.TextsShown(world).ToList();
        var styles = texts.Select(text => (text.Size, text.Bold)).ToList();

        Assert.Contains((44f, true), styles);
        Assert.Contains((22f, false), styles);
        // The rich notice: its base size, its bold title at 150 %, its small print at 70 %.
        Assert.Contains((24f, false), styles);
        Assert.Contains((36f, true), styles);
        Assert.Contains(styles, style => Math.Abs(style.Size - 16.8f) < 0.01f);
        Assert.All(texts, text => Assert.NotEmpty(text.Text));
    }
}
