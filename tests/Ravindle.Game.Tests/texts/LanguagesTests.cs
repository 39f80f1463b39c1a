/*
 * Checks the translated texts and the choice of language. The book tests flatten a JSON file into
 * a dictionary from place to value with Strings, then compare a translation with its base place by
 * place. The others ask Languages which language applies, from locale variables, settings or the
 * row's moves, and read the main menu to see the choice on screen. The books come from the shipped
 * content folder, so an edit to a text there can fail these tests.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Ravindle.Engine.Content;
using Ravindle.Engine.UI;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Tests.Texts;

public class LanguagesTests
{
    private static readonly string Texts = Path.Combine(GameSetup.ShippedContent, "texts");

    public static TheoryData<string, string> Translations()
    {
        var data = new TheoryData<string, string>();
        // English has its books directly in the texts folder and the others in a folder named by
        // their code, so the skipped first entry must stay English.
        foreach (var (code, _) in Languages.All.Skip(1))
            foreach (var book in new[] { "words", "stages", "hints" }) data.Add(code, book);
        return data;
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_says_every_text_of_the_base_with_the_same_placeholders_and_nothing_more(string language, string book)
    {
        var base_ = Strings(Path.Combine(Texts, book + ".json"));
        var translated = Strings(Path.Combine(Texts, language, book + ".json"));
        // Comparing the places first also guards the lookups below, which would throw on a missing
        // one. Array indexes are part of a place, so a hint too many or too few shows up here.
        Assert.Equal(base_.Keys.Order(), translated.Keys.Order());
        foreach (var (place, text) in base_)
            Assert.True(IsWords(place) ? Placeholders(text) == Placeholders(translated[place]) : text == translated[place],
                $"{language}/{book}: {place} is \"{translated[place]}\"");
    }

    /// <summary>A prompt names keys by action, "{confirm}"; a name no action has would throw where the prompt is filled in.</summary>
    [Theory]
    [MemberData(nameof(Languages_))]
    public void Every_key_a_screen_s_words_name_is_an_action(string language)
    {
        var words = Strings(language == Languages.English ? Path.Combine(Texts, "words.json") : Path.Combine(Texts, language, "words.json"));
        // {0}, {1}… are filled in by code.
        Assert.All(words, entry => Assert.DoesNotContain(Ravindle.Game.Options.ButtonPrompt.Unknown(entry.Value), name => !name.All(char.IsAsciiDigit)));
        // Without this the check above would also pass on a book in which no prompt names a key.
        Assert.Contains(words.Values, text => text.Contains("{confirm}"));
    }

    public static TheoryData<string> Languages_() => new(Languages.All.Select(language => language.Code));

    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de")]
    [InlineData("en_GB.UTF-8", "fr_FR.UTF-8", null, "fr")]
    [InlineData("pt_BR", null, "es_ES.UTF-8", "es")]
    [InlineData("ja_JP.UTF-8", null, null, "en")]
    [InlineData("C", null, null, "en")]
    [InlineData(null, null, null, "de")]
    public void The_system_language_follows_the_locale_variables_then_the_culture(string? lang, string? messages, string? all, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_MESSAGES"] = messages, ["LC_ALL"] = all };
        // LC_MESSAGES and LC_ALL each win over LANG. A locale that is set but has no translation,
        // such as ja_JP or C, gives English; the culture, de-AT here, decides when the three
        // variables are unset.
        Assert.Equal(expected, Languages.FromLocale(name => variables.GetValueOrDefault(name), CultureInfo.GetCultureInfo("de-AT")));
    }

    [Theory]
    [InlineData("de", null, "Neues Spiel", "Level")]
    [InlineData("de", "fr", "Nouvelle partie", "Niveaux")]
    [InlineData("en", "pt", "Novo jogo", "Níveis")]
    [InlineData("en", null, "New game", "Stages")]
    [InlineData("es", "xx", "Nueva partida", "Niveles")]
    public void The_main_menu_speaks_the_system_language_unless_the_settings_choose_one(string system, string? chosen, string newGame, string stages)
    {
        // With null the game gets no settings and the system language stands. An unknown code such
        // as "xx" must have the same effect.
        var settings = chosen == null ? null : new Dictionary<string, object> { [Languages.Key] = chosen };
        var game = new GameTestContext(settings: settings, language: system);
        game.Load("Main menu");
        var captions = game.World.AllObjects.Select(thing => thing.Get<TextLabel>()?.Text).ToList();
        Assert.Contains(newGame, captions);
        Assert.Contains(stages, captions);
    }

    [Fact]
    public void The_language_row_goes_round_every_language_and_keeps_the_choice()
    {
        var game = new GameTestContext(language: "de");
        var seen = new List<string>();
        foreach (var _ in Languages.All)
        {
            // The language is read before the move, so five rounds list the five languages and the
            // fifth move wraps back to German, which is then the stored choice.
            seen.Add(Languages.Of(game.World));
            Languages.Move(game.World, 1);
        }
        Assert.Equal(["de", "es", "pt", "en", "fr"], seen);
        Assert.Equal("de", game.World.Settings.GetString(Languages.Key, ""));
    }

    // A hint's id, meeting and picture are the same in every language; only what it says is translated.
    private static bool IsWords(string place) => !place.StartsWith("hints[", StringComparison.Ordinal) || place.EndsWith(".text", StringComparison.Ordinal) || place.EndsWith(".pad", StringComparison.Ordinal);

    /// <summary>
    /// Sorted, so a translation may change the order of its placeholders: "{1} of {0}" gives "{0}
    /// {1}". Repeats stay in, so a placeholder used twice must be used twice in the translation.
    /// </summary>
    private static string Placeholders(string text) => string.Join(" ", Regex.Matches(text, @"\{[^}]*\}").Select(match => match.Value).Order());

    /// <summary>Every value of a book by its place ("texts.quit_yes", "hints[3].text").</summary>
    private static Dictionary<string, string> Strings(string path)
    {
        using var document = ContentJson.Parse(path);
        var found = new Dictionary<string, string>();
        // Goes down through objects and arrays, building the place on the way: "hints", then
        // "hints[3]", then "hints[3].text". The root's place is empty, so its entries get no
        // leading dot.
        void Walk(JsonElement element, string place)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var entry in element.EnumerateObject()) Walk(entry.Value, place.Length == 0 ? entry.Name : $"{place}.{entry.Name}");
                    break;
                case JsonValueKind.Array:
                    foreach (var (item, i) in element.EnumerateArray().Select((item, i) => (item, i))) Walk(item, $"{place}[{i}]");
                    break;
                default:
                    // Numbers and booleans are kept as text too, which lets the caller compare a
                    // hint's untranslated values as strings. An empty object or array leaves no
                    // entry.
                    found[place] = element.ToString();
                    break;
            }
        }
        Walk(document.RootElement, "");
        return found;
    }
}
