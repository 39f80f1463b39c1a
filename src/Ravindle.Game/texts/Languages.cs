using System.Globalization;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Storage;

namespace Ravindle.Game.Texts;

/// <summary>
/// The languages the game speaks. English is the base: texts/NAME.json as written. A translation is a folder of the
/// same files, texts/CODE/NAME.json. The player's choice is kept under <see cref="Key"/> in settings.json; without
/// one the game speaks what the host found in the system's locale.
/// </summary>
public static class Languages
{
    public const string Key = "language";
    public const string English = "en";

    /// <summary>Each language by its code and by its own name for itself, in the order the settings go round them.</summary>
    public static readonly IReadOnlyList<(string Code, string Name)> All =
        [("en", "English"), ("fr", "Français"), ("de", "Deutsch"), ("es", "Español"), ("pt", "Português")];

    /// <summary>The language a locale names ("de_DE.UTF-8", "pt-BR"), or null for one the game does not speak.</summary>
    public static string? Known(string? locale)
    {
        var code = (locale ?? "").Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return All.Any(language => language.Code == code) ? code : null;
    }

    /// <summary>The system's language as POSIX orders its variables (the first set one wins), else the culture's;
    /// English for a locale the game does not speak ("C", "ja_JP").</summary>
    public static string FromLocale(Func<string, string?> environment, CultureInfo culture)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (environment(variable) is { Length: > 0 } locale) return Known(locale) ?? English;
        return Known(culture.Name) ?? English;
    }

    /// <summary>The language this world speaks: the player's setting, else the host's.</summary>
    public static string Of(GameWorld world) => Chosen(world.Settings, world.Game().SystemLanguage);

    /// <summary>The player's setting, else <paramref name="system"/>.</summary>
    public static string Chosen(Settings settings, string system) => Known(settings.GetString(Key, "")) ?? system;

    /// <summary>The next language round (+1) or back (−1) from the one this world speaks, kept as the player's.</summary>
    public static void Move(GameWorld world, int steps)
    {
        var at = All.Select(language => language.Code).ToList().IndexOf(Of(world));
        world.Settings.Set(Key, All[Options.SettingCycle.Step(at, steps, All.Count)].Code);
    }

    /// <summary>The language's own name for itself.</summary>
    public static string NameOf(GameWorld world) => All.First(language => language.Code == Of(world)).Name;

    /// <summary>The content name of the book NAME in this world's language: its translation where one is shipped,
    /// else the base (a book no one translated, as a test's, keeps its own words).</summary>
    public static string BookName(ResourceLibrary library, string language, string name) =>
        language != English && library.FindFile(TextBook.Folder, $"{language}/{name}") != null ? $"{language}/{name}" : name;

    public static string BookName(GameWorld world, string name) => BookName(world.Resources, Of(world), name);
}
