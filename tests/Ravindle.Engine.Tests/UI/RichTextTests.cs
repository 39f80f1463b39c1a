/*
 * Checks how marked-up text is split into runs, each a stretch of words with one style. The tables
 * pair a text with its expected runs in the short form that Describe writes; the theories parse
 * the text on top of the plain style, describe each run and join the results into one string to
 * compare. Parse reads the style tags as well, while ParsePictures leaves them as words. The label
 * tests look at the same split through PlainText and Runs.
 */
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// The style both parsers start from and Describe compares with. The expected texts depend on
    /// it: relative sizes are taken from its 32, so 150% gives 48 and 2em gives 64.
    /// </summary>
    private static readonly TextStyle plain = new(32f, Color.Black, TextAlign.Left);

    /// <summary>
    /// A tag the parser cannot read, such as a size of big, stays in the words. A close with
    /// nothing open is dropped, a tag left open holds to the end of the text, and an empty stretch
    /// makes no run unless it is a picture.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        // The notice's title block: three tags opened, then closed in the same order rather than reversed.
        { "<size=150%><b><align=center>Ravindle\n privacy data</size></b></align>\n\nThis page",
            "[Ravindle\n privacy data|48 b Center][\n\nThis page|32]" },
        { "<size=125%>Cookies</size>\nCookies are files", "[Cookies|40][\nCookies are files|32]" },
        // Link lines: a quoted id, underline, the short colour tag, closed as </u></color></link>.
        { "<link=\"https://policies.google.com/privacy\"><u><#40a0ff>Google Play Services</u></color></link>",
            "[Google Play Services|32 u #40A0FFFF link=https://policies.google.com/privacy]" },
        { "see <link='https://unity.com/legal/privacy'><u><#40a0ff>Unity</u></color></link>.",
            "[see |32][Unity|32 u #40A0FFFF link=https://unity.com/legal/privacy][.|32]" },
        { "Children’s Privacy", "[Children’s Privacy|32]" },
        { "<color=red>R</color><color=#00FF0080>G</color><#4af>B</color><color=\"#102030\">C",
            "[R|32 #FF0000FF][G|32 #00FF0080][B|32 #44AAFFFF][C|32 #102030FF]" },
        { "<align=\"right\">x</align>y", "[x|32 Right][y|32]" },
        { "<size=20>s</size><size=2em>e</size><SIZE=50%>h", "[s|20][e|64][h|16]" },
        { "<B>Up</b></b>down", "[Up|32 b][down|32]" },
        { "</u>x<b></b><u>y</u>", "[x|32][y|32 u]" },
        { "line<br>two", "[line\ntwo|32]" },
        { "a < b and <i>x</i> <3 <size=big>!", "[a < b and <i>x</i> <3 <size=big>!|32]" },
        { "open <b", "[open <b|32]" },
        { "", "" },
        // Pictures: their words one run each, so two side by side stay two; one without words still shows; tags
        // inside the words are words; an unopened close is dropped.
        { "press <sprite=pad-a>A</sprite>!", "[press |32][A|32 picture=pad-a][!|32]" },
        { "<sprite=pad-a>A</sprite><sprite=pad-a>A</sprite>", "[A|32 picture=pad-a][A|32 picture=pad-a]" },
        { "<b><sprite=\"pad-lb\"></sprite></b>", "[|32 b picture=pad-lb]" },
        { "<sprite=pad-x>L-stick <b>up</b></sprite></sprite>", "[L-stick <b>up</b>|32 picture=pad-x]" },
        { "<sprite=>A</sprite>", "[<sprite=>A|32]" },
    };

    /// <summary>A plain label reads pictures and nothing else.</summary>
    public static TheoryData<string, string> PlainCases => new()
    {
        { "Roll <b>on</b>, <sprite=pad-start>Start</sprite> pauses", "[Roll <b>on</b>, |32][Start|32 picture=pad-start][ pauses|32]" },
        { "<size=20>a < b</size>", "[<size=20>a < b</size>|32]" },
        { "no tags at all", "[no tags at all|32]" },
        { "", "" },
    };

    [Theory]
    [MemberData(nameof(PlainCases))]
    public void A_plain_text_reads_only_its_pictures(string text, string expected)
    {
        Assert.Equal(expected, string.Concat(RichText.ParsePictures(text, plain).Select(Describe)));
    }

    [Fact]
    public void A_plain_label_reads_a_picture_as_its_words_and_keeps_its_bold()
    {
        var label = new Label { Text = "Press <sprite=pad-a>A</sprite> <b>now</b>", Bold = true };
        Assert.Equal("Press A <b>now</b>", label.PlainText);
        Assert.Equal(["Press ", "A", " <b>now</b>"], label.Runs.Select(run => run.Text));
        // The bold comes from the label's own style, since the b tags are only words to a plain
        // label; the picture's run gets it too.
        Assert.All(label.Runs, run => Assert.True(run.Style.Bold));
        Assert.Equal("pad-a", label.Runs[1].Style.Picture);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Markup_becomes_runs(string markup, string expected)
    {
        Assert.Equal(expected, string.Concat(RichText.Parse(markup, plain).Select(Describe)));
    }

    [Fact]
    public void A_rich_label_shows_its_words_without_tags_and_restyles_when_its_own_style_changes()
    {
        var label = new RichLabel { Text = "<b>12</b> balls <u>saved</u>", FontSize = 20 };
        Assert.Equal("12 balls saved", label.PlainText);
        Assert.Equal(20f, label.Runs[0].Style.FontSize);

        label.FontSize = 40;
        // Half of the label's new size of 40 is 20; a size still worked out from the old 20 would
        // give 10.
        label.Text = "<size=50%>left</size>";
        Assert.Equal("left", label.PlainText);
        Assert.Equal(20f, label.Runs[0].Style.FontSize);
    }

    /// <summary>
    /// Writes the size for each run, then only what differs from plain, in a fixed order: bold,
    /// underline, colour, alignment, link, picture. Expected texts must keep that order. The
    /// invariant culture keeps a fraction in the size from changing with the machine's language.
    /// </summary>
    private static string Describe(TextRun run)
    {
        var style = run.Style;
        var parts = new List<string> { style.FontSize.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        if (style.Bold) parts.Add("b");
        if (style.Underline) parts.Add("u");
        if (style.Color != plain.Color) parts.Add(style.Color.ToHex());
        if (style.Align != plain.Align) parts.Add(style.Align.ToString());
        if (style.Link != null) parts.Add("link=" + style.Link);
        if (style.Picture != null) parts.Add("picture=" + style.Picture);
        return $"[{run.Text}|{string.Join(' ', parts)}]";
    }
}
