using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Tests.Drawing;

public class TextLayoutTests
{
    /// <summary>Every character half its size wide, bold ones a little wider: easy sums.</summary>
    private sealed class HalfWidth : ITextMeasure
    {
        /// <summary>
        /// At size 20 a bold letter is 12 wide against 10 for a plain one, so a bold word measured
        /// as plain gives a wrong sum.
        /// </summary>
        public float Width(string text, float size, bool bold) => text.Length * size * (bold ? 0.6f : 0.5f);
    }

    private static readonly TextStyle Plain = new(20f, Color.Black, TextAlign.Left);

    private static List<PlacedText> Arrange(string markup, float width, float height = 200f, TextStyle? style = null, float scale = 1f) =>
        TextLayout.Arrange(RichText.Parse(markup, style ?? Plain), new Vector2(width, height), scale, new HalfWidth());

    /// <summary>
    /// A piece's Y is its top, which differs between sizes on one line, so pieces are grouped by
    /// baseline: top plus size times Ascent. Groups come in the order first met. An empty line has
    /// no piece and so no group.
    /// </summary>
    private static List<string> Lines(List<PlacedText> placed) =>
        placed.GroupBy(p => p.Position.Y + p.Style.FontSize * TextLayout.Ascent).Select(line => string.Concat(line.Select(p => p.Text))).ToList();

    [Theory]
    // 10 pixels a character at size 20: a box 100 wide holds ten.
    [InlineData("one two three four", 100f, new[] { "one two", "three four" })]
    [InlineData("one two three four", 1000f, new[] { "one two three four" })]
    [InlineData("unbreakableword ok", 100f, new[] { "unbreakableword", "ok" })]
    [InlineData("first\n\nthird", 1000f, new[] { "first", "", "third" })]
    [InlineData("  indented start", 1000f, new[] { "  indented start" })]
    [InlineData("aaaa bbbb     cccc", 100f, new[] { "aaaa bbbb", "cccc" })]
    [InlineData("ends with space   \nnext", 1000f, new[] { "ends with space", "next" })]
    public void Text_wraps_at_spaces_to_the_box_keeping_paragraphs_and_their_opening_spaces(string text, float width, string[] lines)
    {
        var placed = Arrange(text, width);
        var seen = Lines(placed);
        // An empty line has no pieces; count it through the gap it leaves.
        if (lines.Contains("")) Assert.Equal(2 * 24f, placed[1].Position.Y - placed[0].Position.Y, 3);
        Assert.Equal(lines.Where(l => l != "").ToList(), seen);
        // Only a piece without a space may pass the box's edge: "unbreakableword" is 150 wide in a
        // box of 100 and stays whole.
        Assert.All(placed, p => Assert.True(p.Position.X + p.Width <= width + 1e-3f || !p.Text.Contains(' '), $"'{p.Text}' sticks out"));
    }

    /// <summary>A pad's A is square and its left bumper wider: each is one piece of its own shape's width at the
    /// text's size, kept on the line with the letters it touches, and two side by side stay two.</summary>
    [Fact]
    public void A_picture_in_a_line_is_one_piece_as_wide_as_its_shape_and_wraps_with_the_letters_it_touches()
    {
        // "press " ends at 60, the two pictures at 100 and " or" at 130. A space and "(LB)." need
        // 10 + 57.5 more, which makes 197.5 and passes 180, so the bracket, picture and full stop
        // move down together.
        var placed = Arrange("press <sprite=pad-a>A</sprite><sprite=pad-a>A</sprite> or (<sprite=pad-left-shoulder>LB</sprite>).", 180f);
        var pictures = placed.Where(piece => piece.Style.Picture != null).ToList();
        Assert.Equal([20f, 20f, 20f * 176 / 128], pictures.Select(piece => piece.Width));
        Assert.Equal([60f, 80f], pictures.Take(2).Select(piece => piece.Position.X));
        Assert.Equal(["press AA or", "(LB)."], Lines(placed));
        Assert.Equal(0f, placed.Single(piece => piece.Text == "(").Position.X);
        Assert.Equal(10f, pictures[2].Position.X);
    }

    [Fact]
    public void Each_line_takes_the_alignment_of_the_run_it_starts_in()
    {
        // The first line starts in a left-aligned run, so "middle" is not centred although its tag
        // asks for it. "right" opens its own line: 5 letters are 50 wide, so it starts at 150.
        var placed = Arrange("left <align=center>middle</align>\n<align=right>right</align>\nplain", 200f);
        Assert.Equal(["left middle", "right", "plain"], Lines(placed));
        var right = placed.Single(p => p.Text == "right");
        Assert.Equal(200f - 50f, right.Position.X);
        Assert.Equal(0f, placed.Single(p => p.Text == "plain").Position.X);
        Assert.Equal(0f, placed[0].Position.X);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 30f)]
    [InlineData(TextAlign.Right, 60f)]
    public void A_plain_label_aligns_its_lines_within_the_box(TextAlign align, float x)
    {
        // "abcd" is 40 wide and leaves 60 free: none of it goes before the text on the left, half
        // when centred, all on the right.
        var placed = Arrange("abcd", 100f, style: Plain with { Align = align });
        Assert.Equal(x, Assert.Single(placed).Position.X);
    }

    [Fact]
    public void The_block_of_lines_is_centred_in_the_box_height()
    {
        // Two lines of 24 (20 × 1.2) in a box 100 high: 26 above, 26 below.
        var placed = Arrange("one two three four", 100f, height: 100f);
        // A piece sits below its line's top by half the extra spacing, 20 × 0.2 / 2 = 2, which is
        // taken off here to get the top of the block.
        var top = placed[0].Position.Y - 20f * (TextLayout.LineSpacing - 1f) / 2f;
        Assert.Equal(26f, top, 0);
        Assert.Equal(24f, placed[^1].Position.Y - placed[0].Position.Y, 3);
    }

    [Fact]
    public void Words_of_different_sizes_share_a_baseline_and_the_line_grows_to_the_largest()
    {
        // With a height of 0 the block overflows the box, so only distances between pieces are
        // compared, not their absolute positions.
        var placed = Arrange("small <size=200%>BIG</size> small\nnext", 1000f, height: 0f);
        var small = placed[0];
        var big = placed.Single(p => p.Text == "BIG");
        Assert.Equal(small.Position.Y + 20f * TextLayout.Ascent, big.Position.Y + 40f * TextLayout.Ascent, 0);
        // The first line is 48 tall (40 × 1.2) with "BIG" 4 below its top; "next" sits 2 below the top of its own.
        var next = placed.Single(p => p.Text == "next");
        Assert.Equal(48f - 4f + 2f, next.Position.Y - big.Position.Y, 0);
    }

    [Fact]
    public void Styles_stay_with_their_words_and_neighbours_of_one_style_are_drawn_as_one_piece()
    {
        var placed = Arrange("a plain start <b>bold</b> <u>under</u> <link=\"x\">link</link> <#FF0000>red</color>", 1000f);
        Assert.Equal("a plain start ", placed[0].Text);
        Assert.Equal(14 * 10f, placed[0].Width);
        Assert.True(placed.Single(p => p.Text == "bold").Style.Bold);
        Assert.Equal(4 * 12f, placed.Single(p => p.Text == "bold").Width);
        Assert.True(placed.Single(p => p.Text == "under").Style.Underline);
        Assert.Equal("x", placed.Single(p => p.Text == "link").Style.Link);
        Assert.Equal(Color.Parse("#FF0000"), placed.Single(p => p.Text == "red").Style.Color);
        // Each piece starts where the one before it ends.
        for (var i = 1; i < placed.Count; i++) Assert.Equal(placed[i - 1].Position.X + placed[i - 1].Width, placed[i].Position.X, 3);
    }

    [Fact]
    public void A_word_split_by_a_tag_is_never_broken_at_the_tag()
    {
        // "xxxxxxxx " takes 90 and the bold "Ra" 24, which would still fit in 150; "vindle" adds
        // 60 and makes 174. The whole word has to move, not just the part after the tag.
        var placed = Arrange("xxxxxxxx <b>Ra</b>vindle", 150f);
        Assert.Equal(["xxxxxxxx", "Ravindle"], Lines(placed));
    }

    [Fact]
    public void The_element_scale_scales_every_size()
    {
        var placed = Arrange("abc", 1000f, scale: 2f);
        Assert.Equal(40f, Assert.Single(placed).Style.FontSize);
        Assert.Equal(60f, placed[0].Width);
    }

    [Fact]
    public void Line_starts_sit_on_whole_pixels()
    {
        // The sizes are odd on purpose: centring 30 and 40 in 101 gives 35.5 and 30.5, and a block
        // of 48 in a height of 33 starts at -7.5, so unrounded positions would fail on both axes.
        var placed = Arrange("abc\nabcd", 101f, height: 33f, style: Plain with { Align = TextAlign.Center });
        Assert.All(placed, p => Assert.Equal(MathF.Round(p.Position.X), p.Position.X));
        Assert.All(placed, p => Assert.Equal(MathF.Round(p.Position.Y), p.Position.Y));
    }
}
