using System.Text.Json;
using Ravindle.Engine.UI;

namespace Ravindle.Services.Tests;

/// <summary>The game's English words from content/texts/words.json, as the game gives them to the overlays, so the
/// stand-ins' tests read what the player reads without the game itself.</summary>
internal sealed class EnglishTexts : ITextSource
{
    private static readonly Lazy<IReadOnlyDictionary<string, string>> Words = new(Read);

    public string Text(string key) => Words.Value.TryGetValue(key, out var text) ? text : throw new KeyNotFoundException("no text " + key);

    private static IReadOnlyDictionary<string, string> Read()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "content", "texts", "words.json"))) folder = folder.Parent;
        if (folder == null) throw new FileNotFoundException("content/texts/words.json above " + AppContext.BaseDirectory);
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.FullName, "content", "texts", "words.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return document.RootElement.GetProperty("texts").EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetString()!);
    }
}
