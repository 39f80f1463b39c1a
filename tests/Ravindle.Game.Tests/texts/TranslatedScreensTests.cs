/*
 * Opens real screens in a given language and compares the words on them with the expected
 * translations. Settings goes from the main menu to the settings screen, Caption reads one named
 * label, and Shown collects the labels now visible. The last test loads the privacy screen
 * directly and looks for its title, a heading, the author and two links in the text.
 */
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Menus;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Tests.Texts;

/// <summary>The words code puts on the screens speak the world's language, and a new language shows at once.</summary>
public class TranslatedScreensTests
{
    /// <summary>
    /// Inactive objects are left out, so a text found here is on an active object. Objects without
    /// a label add a null, which the Contains checks pass over.
    /// </summary>
    private static List<string?> Shown(GameTestContext game) =>
        game.World.AllObjects.Where(thing => thing.ActiveInHierarchy).Select(thing => thing.Get<TextLabel>()?.Text).ToList();

    /// <summary>
    /// A missing child or label gives null, so the comparison fails with the expected text instead
    /// of an exception.
    /// </summary>
    private static string? Caption(GameTestContext game, string name, string child = "caption") =>
        game.Object(name).FindChild(child)?.Get<TextLabel>()?.Text;

    private static GameTestContext Settings(string language)
    {
        var game = new GameTestContext(settings: new Dictionary<string, object>(), language: language);
        game.Load("Main menu");
        // Frames are run after the load and again after the click, so the caller gets the screen
        // already open.
        game.Run(2);
        game.Click("settings");
        game.Run(1);
        return game;
    }

    [Fact]
    public void A_german_world_names_the_sign_in_button_and_the_controls_in_german()
    {
        var game = Settings("de");
        Assert.Equal("Anmelden", Caption(game, "sign in"));
        game.Click("settings controls");
        game.Run(1);

        Assert.Equal("Nächstes Element", Caption(game, "binding " + Bindings.NameOf(InputAction.Next)));
        Assert.Equal("Drücken", Caption(game, "binding " + Bindings.NameOf(InputAction.Confirm)));
        // The key names sit in a label inside the "keys" child, one level deeper than Caption is
        // used for, and are translated as well.
        Assert.Equal("Esc, Rücktaste, Maus zurück", game.Object("binding " + Bindings.NameOf(InputAction.Back)).FindChild("keys")?.FindChild("label")?.Get<TextLabel>()?.Text);
        Assert.Equal("Umschalt+Tab", game.Object("binding " + Bindings.NameOf(InputAction.Previous)).FindChild("keys")?.FindChild("label")?.Get<TextLabel>()?.Text);
        Assert.Contains("Kein Gamepad verbunden", Shown(game));
        Assert.Contains("Klicke auf ein Tasten- oder Gamepad-Feld, um es zu ändern.", Shown(game));
    }

    [Fact]
    public void Choosing_a_language_rewords_the_open_settings_screen()
    {
        var game = Settings("en");
        Assert.Contains("Settings", Shown(game));
        // One step on from English is French. No Run follows, so the open screen must be reworded
        // by the time Click returns.
        game.Click(game.Object("setting Language").FindChild("more")!);

        Assert.Equal("fr", Languages.Of(game.World));
        Assert.Contains("Réglages", Shown(game));
        Assert.Equal("Son", Caption(game, "setting Sound"));
        Assert.Equal("Langue", Caption(game, "setting Language"));
        Assert.Equal("Français", Caption(game, "setting Language", "value"));
    }

    [Theory]
    [InlineData("fr", "Ravindle\n données personnelles", "Cookies")]
    [InlineData("de", "Ravindle\n Datenschutz", "Datenschutz für Kinder")]
    [InlineData("es", "Ravindle\n privacidad", "Privacidad de los niños")]
    [InlineData("pt", "Ravindle\n privacidade", "Privacidade das crianças")]
    public void The_privacy_notice_is_read_in_the_worlds_language_with_its_author_and_links(string language, string title, string heading)
    {
        // The ads policy address is set here and must appear in the text; the game services
        // address is not, so its default is expected.
        var game = new GameTestContext(settings: new Dictionary<string, object> { [PrivacyScreen.AdsPolicySetting] = "https://ads.example/data-use" }, language: language);
        game.Load("privacy data");
        game.Run(1);

        var text = game.Get<RichLabel>("privacy text").Text;
        // The title is matched with its line break and the space after it, so the spacing in the
        // translated notice counts too.
        Assert.Contains(title, text);
        Assert.Contains($"<size=125%>{heading}</size>", text);
        Assert.Contains(PrivacyNotice.Author, text);
        Assert.Contains($"<link=\"{PrivacyScreen.DefaultGameServicesPolicy}\">", text);
        Assert.Contains("<link='https://ads.example/data-use'>", text);
    }
}
