using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Tests.Drawing;

public class TextFitTests
{
    /// <summary>Every character half its size wide.</summary>
    private sealed class HalfWidth : ITextMeasure
    {
        public float Width(string text, float size, bool bold) => text.Length * size * 0.5f;
    }

    /// <summary>"Music volume" (12 letters) at 20: the size it is grown to in its box, where it stands.</summary>
    [Theory]
    // Room to double: laid out 6 % in from each side, a left caption starts there, a centred one stays centred.
    [InlineData(TextAlign.Left, 400f, 50f, 2f, 40f, 24f)]
    [InlineData(TextAlign.Center, 400f, 50f, 2f, 40f, 80f)]
    [InlineData(TextAlign.Right, 400f, 50f, 2f, 40f, 136f)]
    [InlineData(TextAlign.Left, 250f, 50f, 1.5f, 30f, 15f)]
    // Room for less: shrunk in steps of 0.9 until it fits, 2 × 0.9³ = 1.458.
    [InlineData(TextAlign.Left, 200f, 50f, 2f, 29.16f, 12f)]
    // No room to grow at all: as the scene gives it, at the box's own side.
    [InlineData(TextAlign.Left, 300f, 18f, 2f, 20f, 0f)]
    public void Grown_text_takes_the_largest_step_that_fits_its_box_a_little_in_from_its_sides(TextAlign align, float width, float height, float textScale,
        float size, float x)
    {
        var runs = new[] { new TextRun("Music volume", new TextStyle(20f, Color.Black, align)) };
        var box = new Vector2(width, height);
        var placed = TextFit.Arrange(runs, box, 1f, textScale, new HalfWidth());
        var piece = Assert.Single(placed);
        Assert.Equal(size, piece.Style.FontSize, 3);
        Assert.Equal(x, piece.Position.X, 0);
        Assert.True(TextFit.Inside(placed, box));
    }

    /// <summary>A label that fits its text is as tall as its lines at the size it is drawn: 20-unit letters 10 wide,
    /// "aaaa bbbb cccc" in a box 100 wide is two lines at 1, 24 each; grown by 2 (laid out 88 wide) one word a line.</summary>
    [Theory]
    [InlineData(1f, 48f)]
    [InlineData(2f, 144f)]
    public void A_box_that_fits_its_text_is_as_tall_as_its_lines_at_the_text_size(float textScale, float height)
    {
        var runs = new[] { new TextRun("aaaa bbbb cccc", new TextStyle(20f, Color.Black, TextAlign.Left)) };
        var needed = TextFit.NeededHeight(runs, 100f, 1f, textScale, new HalfWidth());
        Assert.Equal(height, needed, 3);
        var placed = TextFit.Arrange(runs, new Vector2(100f, needed), 1f, textScale, new HalfWidth());
        Assert.True(TextFit.Inside(placed, new Vector2(100f, needed)));
        Assert.Equal(20f * textScale, placed[0].Style.FontSize, 3);
    }

    /// <summary>"Music volume" at 20 is 120 wide: in a box 100 wide it spills at the scene's size, however large the
    /// text size, unless the label shrinks to fit: then 0.9² = 0.81 (97 wide) fits, and no step below its smallest is taken.</summary>
    [Theory]
    [InlineData(1f, 1f, 20f, false)]
    [InlineData(2f, 1f, 20f, false)]
    [InlineData(1f, 0.5f, 16.2f, true)]
    [InlineData(2f, 0.5f, 16.2f, true)]
    [InlineData(1f, 0.95f, 19f, false)]
    public void A_label_that_shrinks_to_fit_is_drawn_smaller_down_to_its_smallest_where_it_would_spill(float textScale, float smallest, float size, bool inside)
    {
        var runs = new[] { new TextRun("Music volume", new TextStyle(20f, Color.Black, TextAlign.Left)) };
        var box = new Vector2(100f, 30f);
        var placed = TextFit.Arrange(runs, box, 1f, textScale, new HalfWidth(), smallest);
        Assert.Equal(size, placed[0].Style.FontSize, 3);
        Assert.Equal(inside, TextFit.Inside(placed, box));
    }
}
