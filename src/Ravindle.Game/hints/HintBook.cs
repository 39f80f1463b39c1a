using System.Text.Json;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Game.Options;

namespace Ravindle.Game.Hints;

/// <summary>One first-time hint: what it says (and what it says to a player on a pad, when that differs), its picture,
/// and what the ball must come near for it to show. Either text may name keys by action, as "{pause}".</summary>
public sealed record Hint(string Id, string Text, string PadText, SpriteAsset? Picture, HintMeeting Meet);

/// <summary>
/// What brings a hint on: the stage's first frame, or the ball near an active object with the tag, the component
/// (by the name scene files give it) or the object name.
/// </summary>
public sealed record HintMeeting(bool AtStart, string? Tag, Type? Component, string? Name)
{
    public bool Matches(SceneObject thing) =>
        !AtStart && (Tag == null || thing.Tag == Tag) && (Component == null || thing.Get(Component) != null) && (Name == null || thing.Name == Name);
}

/// <summary>
/// The first-time hints of texts/NAME.json, read once: kept in content, one file, so that they can be translated.
/// A mistake throws a <see cref="ContentException"/> naming the file and the place.
/// </summary>
public sealed class HintBook
{
    private HintBook(string name, float reach, IReadOnlyList<Hint> hints)
    {
        Name = name;
        Reach = reach;
        Hints = hints;
    }

    /// <summary>How near, in world units, the ball must come to a thing for its hint.</summary>
    public float Reach { get; }

    public IReadOnlyList<Hint> Hints { get; }

    /// <summary>The content name it was read by.</summary>
    public string Name { get; }

    public static HintBook Named(ResourceLibrary library, string name) => library.Data(Texts.TextBook.Folder, name, path => Read(library, name, path));

    private static HintBook Read(ResourceLibrary library, string name, string path)
    {
        using var document = ContentJson.Parse(path);
        var root = document.RootElement;
        ContentException Error(string? place, string problem) => new(path, null, place, problem);
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("hints", out var list) || list.ValueKind != JsonValueKind.Array)
            throw Error(null, "a hints file holds an object with \"reach\" and a \"hints\" array");
        var reach = root.TryGetProperty("reach", out var near) && near.ValueKind == JsonValueKind.Number ? near.GetSingle() : throw Error("reach", "expected a number of world units");
        var hints = new List<Hint>();
        foreach (var (entry, i) in list.EnumerateArray().Select((entry, i) => (entry, i)))
        {
            var place = $"hints[{i}]";
            string Text(string key) => entry.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
                ? text : throw Error($"{place}.{key}", "expected a text");
            var id = Text("id");
            if (hints.Any(hint => hint.Id == id)) throw Error($"{place}.id", $"a second hint with the id '{id}'");
            var picture = library.Sprite(Text("picture")) ?? throw Error($"{place}.picture", $"no picture named '{Text("picture")}'");
            string Prompt(string key) => ButtonPrompt.Unknown(Text(key)).FirstOrDefault() is { } unknown
                ? throw Error($"{place}.{key}", $"{{{unknown}}} names no action (the actions go by their settings.json \"bindings\" names)")
                : Text(key);
            var text = Prompt("text");
            var padText = entry.TryGetProperty("pad", out _) ? Prompt("pad") : text;
            hints.Add(new Hint(id, text, padText, picture, Meeting(entry, library, $"{place}.meet", Error)));
        }
        return new HintBook(name, reach, hints);
    }

    private static HintMeeting Meeting(JsonElement entry, ResourceLibrary library, string place, Func<string?, string, ContentException> error)
    {
        if (!entry.TryGetProperty("meet", out var meet) || meet.ValueKind != JsonValueKind.Object)
            throw error(place, "expected {\"start\": true}, {\"tag\": …}, {\"component\": …} or {\"name\": …}");
        string? Text(string key) => meet.TryGetProperty(key, out var value) ? value.GetString() : null;
        var atStart = meet.TryGetProperty("start", out var start) && start.ValueKind == JsonValueKind.True;
        var component = Text("component") is { } typeName
            ? library.ComponentType(typeName) ?? throw error(place + ".component", $"unknown component type '{typeName}'")
            : null;
        var meeting = new HintMeeting(atStart, Text("tag"), component, Text("name"));
        if (!atStart && meeting is { Tag: null, Component: null, Name: null }) throw error(place, "says neither when nor what the hint is met by");
        return meeting;
    }
}
