/*
 * Checks the privacy scene from load to exit: the text its label shows, the two policy links, the
 * pages opened in the browser, and the two ways back to the menu. Open stores the policy addresses
 * and the sound preference before it loads the scene, because the expected links and the click
 * sound depend on them. The object named "privacy text" carries both the RichLabel whose text is
 * read and the PrivacyScreen whose methods stand in for the buttons. The text checks cut the
 * notice at blank lines, so they depend on a blank line between paragraphs.
 */
using System.Text.RegularExpressions;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Menus;

namespace Ravindle.Game.Tests.Menus;

public partial class PrivacyScreenTests
{
    private const string GamesPolicy = "https://games.example/privacy";
    private const string AdsPolicy = "https://ads.example/data-use";

    /// <summary>
    /// The sound preference is stored as text, so the argument is "true" or "false" rather than a
    /// bool. The single frame after loading lets the scene start before a test reads it.
    /// </summary>
    private static GameTestContext Open(string sound = "true")
    {
        var game = new GameTestContext(settings: new Dictionary<string, object>
        {
            [PrivacyScreen.GameServicesPolicySetting] = GamesPolicy,
            [PrivacyScreen.AdsPolicySetting] = AdsPolicy,
        });
        game.World.Prefs.SetString("SOUND_ON", sound);
        game.Load("privacy data");
        game.Run(1);
        return game;
    }

    private static string Text(GameTestContext game) => game.Get<RichLabel>("privacy text").Text;

    [Fact]
    public void The_notice_opens_with_its_title_block_and_runs_through_eight_sections_in_order()
    {
        var text = Text(Open());
        Assert.StartsWith("<size=150%><b><align=center>Ravindle\n privacy data</size></b></align>\n\n", text);
        Assert.InRange(text.Length, 4000, 7000);
        Assert.Equal(
            ["Information Collection and Use", "Cookies", "Service Providers", "Security", "Links to Other Sites",
             "Children’s Privacy", "Changes to This Privacy Policy", "Contact Us"],
            Heading().Matches(text).Select(m => m.Groups[1].Value));

        // Piece 0 is the title block, which is why the introduction skips one piece and then runs
        // up to the first heading.
        var paragraphs = text.Split("\n\n");
        var intro = paragraphs.Skip(1).TakeWhile(p => !p.StartsWith("<size=125%>", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, intro.Count);
        Assert.Contains("Ravindle", intro[0]);
        Assert.Contains(PrivacyNotice.Author, intro[0]);
        Assert.Contains("free", intro[0]);

        var contact = paragraphs[^1];
        Assert.Equal("<size=125%>Contact Us</size>", paragraphs[^2]);
        // One piece means one sentence: a full stop followed by a space would split the paragraph,
        // while the one at its very end does not.
        Assert.Single(contact.Split(". "));
        Assert.DoesNotContain("@", contact);
        Assert.DoesNotContain("http", contact);

        // The paragraph right after the heading holds one lead line and four list items, five
        // lines in all.
        var providers = paragraphs.SkipWhile(p => p != "<size=125%>Service Providers</size>").Skip(1).First().Split('\n');
        Assert.Equal(5, providers.Length);
        Assert.All(providers.Skip(1), line => Assert.StartsWith("- ", line));
    }

    [Fact]
    public void The_two_link_lines_point_at_the_policy_addresses_of_the_settings()
    {
        var text = Text(Open());
        var links = text.Split("\n\n").Where(p => p.Contains("<link", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, links.Count);
        // The addresses are escaped so that their dots match only dots. The first link quotes its
        // address with double quotes and the second with single quotes, so both quoting styles
        // have to survive a change to the text.
        Assert.Matches($"^<link=\"{Regex.Escape(GamesPolicy)}\"><u><#40a0ff>[^<]+</u></color></link>$", links[0]);
        Assert.Matches($"^<link='{Regex.Escape(AdsPolicy)}'><u><#40a0ff>[^<]+</u></color></link>$", links[1]);
        var section = text.Split("<size=125%>Information Collection and Use</size>")[1].Split("<size=125%>Cookies</size>")[0];
        Assert.Contains(links[0], section);
        Assert.Contains(links[1], section);

        // Each link id travels with its styled runs.
        var runs = Open().Get<RichLabel>("privacy text").Runs;
        Assert.Contains(runs, r => r.Style.Link == GamesPolicy && r.Style.Underline);
        Assert.Contains(runs, r => r.Style.Link == AdsPolicy && r.Style.Underline);
    }

    [Fact]
    public void The_policy_buttons_open_their_pages_through_the_browser()
    {
        var game = Open();
        var notice = game.Get<PrivacyScreen>("privacy text");
        // Index 0 is the game services policy and 1 the ads policy; the recorded list also proves
        // the order.
        notice.OpenPolicy(0);
        notice.OpenPolicy(1);
        Assert.Equal([GamesPolicy, AdsPolicy], game.Web.Opened);
    }

    [Theory]
    [InlineData("true", new[] { "click1" })]
    [InlineData("false", new string[0])]
    public void The_back_button_returns_to_the_main_menu_clicking_only_with_sound_on(string sound, string[] clips)
    {
        var game = Open(sound);
        game.Get<PrivacyScreen>("privacy text").ToMainMenu();
        game.Run(1);
        Assert.Equal("Main menu", game.World.ActiveSceneName);
        // Only sounds played by this screen's own object count, so anything the main menu plays
        // after the change of scene cannot disturb the result.
        Assert.Equal(clips, game.Audio.Played.Where(p => p.Source == "privacy text").Select(p => p.Clip));
    }

    [Fact]
    public void The_back_key_goes_to_menu1_which_hops_on_to_the_main_menu()
    {
        var game = Open();
        game.World.Input.SetKey(Key.Escape, true);
        game.Run(1);
        Assert.Equal("menu1", game.World.ActiveSceneName);
        Assert.DoesNotContain(game.Audio.Played, p => p.Clip == "click1");
        // The key is let go before the next frame, so the hop from menu1 to the main menu happens
        // without it being held.
        game.World.Input.SetKey(Key.Escape, false);
        game.Run(1);
        Assert.Equal("Main menu", game.World.ActiveSceneName);
    }

    /// <summary>
    /// The lazy group stops at the first closing tag, leaving the bare title in group 1. The title
    /// block uses 150% and so is not taken for a section.
    /// </summary>
    [GeneratedRegex("<size=125%>(.*?)</size>")]
    private static partial Regex Heading();
}
