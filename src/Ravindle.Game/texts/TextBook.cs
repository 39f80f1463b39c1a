using System.Text.Json;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Game.Texts;

/// <summary>
/// The player's words of texts/NAME.json by key, read once: kept in content, one file, so that translating needs no
/// code. A file that is not an object of texts throws a <see cref="ContentException"/> naming it; so does asking for a
/// key it does not hold, for that is a slip of ours that a test should meet first.
/// </summary>
public sealed class TextBook
{
    /// <summary>Where every book of texts lies in the content: the screens' words, the stages' names, the hints.</summary>
    public const string Folder = "texts";

    /// <summary>The book of the screens' words (the hints have their own).</summary>
    public const string Words = "words";

    private readonly string path;
    private readonly IReadOnlyDictionary<string, string> texts;

    private TextBook(string path, IReadOnlyDictionary<string, string> texts)
    {
        this.path = path;
        this.texts = texts;
    }

    public static TextBook Named(ResourceLibrary library, string name) => library.Data(Folder, name, Read);

    public string this[string key] => texts.TryGetValue(key, out var text) ? text : throw new ContentException(path, null, key, "no such text");

    private static TextBook Read(string path)
    {
        using var document = ContentJson.Parse(path);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("texts", out var list) || list.ValueKind != JsonValueKind.Object)
            throw new ContentException(path, null, null, "a texts file holds an object with a \"texts\" object of key and text");
        var texts = new Dictionary<string, string>();
        foreach (var entry in list.EnumerateObject())
            texts[entry.Name] = entry.Value.ValueKind == JsonValueKind.String && entry.Value.GetString() is { Length: > 0 } text
                ? text : throw new ContentException(path, null, "texts." + entry.Name, "expected a text");
        return new TextBook(path, texts);
    }
}

/// <summary>The one way components reach the screens' words, in the world's language.</summary>
public static class TextAccess
{
    public static string Text(this GameWorld world, string key) => Text(world.Resources, Languages.Of(world), key);

    /// <summary>The text with its {0}, {1}… filled in.</summary>
    public static string Text(this GameWorld world, string key, params object[] values) => Filled(world.Text(key), values);

    /// <summary>The words in a language where no world speaks yet (a host telling of its records, or of a folder
    /// another game holds).</summary>
    public static string Text(ResourceLibrary resources, string language, string key, params object[] values) =>
        Filled(TextBook.Named(resources, Languages.BookName(resources, language, TextBook.Words))[key], values);

    private static string Filled(string text, object[] values) =>
        values.Length == 0 ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, values);
}
