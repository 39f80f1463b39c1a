using Ravindle.Desktop.Drawing;

namespace Ravindle.Desktop.Tests.Drawing;

/// <summary>What a size of the font holds, and what it is made again with when a text asks for more.</summary>
public class GlyphSetTests
{
    [Fact]
    public void A_set_holds_its_characters_grows_by_a_texts_and_leaves_out_what_the_font_set_never_draws()
    {
        var digits = new GlyphSet([.. "0123"]);

        Assert.True(digits.Holds("3210"));
        Assert.False(digits.Holds("12a"));
        // A character no size can draw (a CJK one) is nobody's to hold: asking for it makes nothing again.
        Assert.True(digits.Holds("12\u4E2D"));
        var grown = digits.With("Été 12\u4E2D");
        Assert.Equal(" 0123t\u00C9\u00E9".Select(c => (int)c), grown.Codepoints);
        Assert.Same(grown, grown.With("été"));
        Assert.True(GlyphSet.All.Holds("Ça coûte 5 € – « très » bien… Łódź"));
    }

    [Theory]
    // A size of running text starts with printable ASCII and grows to every character; a title's size starts with
    // the digits and grows by what its texts need.
    [InlineData(28, "Stage 1-1", true, "Étape", 5)]
    [InlineData(36, "x", true, "ñ", 5)]
    [InlineData(48, "0123", false, "Ravindle", 18)]
    [InlineData(84, "", false, "Ravindle", 18)]
    public void Each_size_starts_with_what_its_texts_need_most_and_grows_as_they_ask(int size, string held, bool running, string asked, int grownAtLeast)
    {
        var start = FontSet.Starting(size);
        Assert.True(start.Holds(held));
        Assert.Equal(running, start.Holds("The quick brown fox, 42%!"));
        Assert.False(start.Holds(asked));

        var grown = FontSet.Grown(size, start, asked);

        Assert.True(grown.Holds(asked));
        Assert.True(grown.Codepoints.Length >= grownAtLeast);
        Assert.Equal(running, grown == GlyphSet.All);
    }
}
