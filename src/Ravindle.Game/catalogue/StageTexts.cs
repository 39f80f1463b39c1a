using System.Globalization;
using System.Text.Json;
using Ravindle.Engine.Content;

namespace Ravindle.Game.Catalogue;

/// <summary>
/// What texts/stages.json calls the worlds and the stages, read once: kept in content, so that they can be
/// translated. Every world and every stage of the catalogue must be named there; a gap throws a
/// <see cref="ContentException"/> naming the file and the place.
/// </summary>
public sealed class StageTexts
{
    public const string Book = "stages";

    private readonly IReadOnlyList<string> worlds;
    private readonly IReadOnlyDictionary<string, string> names;
    private readonly string target;

    private StageTexts(IReadOnlyList<string> worlds, IReadOnlyDictionary<string, string> names, string target)
    {
        this.worlds = worlds;
        this.names = names;
        this.target = target;
    }

    /// <summary>The names in the world's language.</summary>
    public static StageTexts Of(Engine.Core.GameWorld world) => world.Resources.Data(Texts.TextBook.Folder, Texts.Languages.BookName(world, Book), Read);

    /// <summary>The name of the world with this place in the catalogue.</summary>
    public string World(int index) => worlds[index];

    /// <summary>The stage's own name; empty for no stage.</summary>
    public string Name(CatalogueStage stage) => names.GetValueOrDefault(stage.Name, "");

    /// <summary>The three-star line: the points three stars need.</summary>
    public string Target(int threeStarPoints) => string.Format(CultureInfo.InvariantCulture, target, threeStarPoints);

    private static StageTexts Read(string path)
    {
        using var document = ContentJson.Parse(path);
        var root = document.RootElement;
        ContentException Error(string place, string problem) => new(path, null, place, problem);
        string Text(JsonElement value, string place) =>
            value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text ? text : throw Error(place, "expected a text");
        JsonElement Field(string key, JsonValueKind kind) =>
            root.ValueKind == JsonValueKind.Object && root.TryGetProperty(key, out var value) && value.ValueKind == kind
                ? value : throw Error(key, $"expected {(kind == JsonValueKind.Array ? "an array" : kind == JsonValueKind.Object ? "an object" : "a text")}");

        var worlds = Field("worlds", JsonValueKind.Array).EnumerateArray().Select((world, i) => Text(world, $"worlds[{i}]")).ToList();
        if (worlds.Count != StageCatalogue.Worlds.Length)
            throw Error("worlds", $"names {worlds.Count} worlds; the catalogue has {StageCatalogue.Worlds.Length}");
        var names = Field("stages", JsonValueKind.Object).EnumerateObject().ToDictionary(entry => entry.Name, entry => Text(entry.Value, "stages." + entry.Name));
        if (StageCatalogue.InOrder().FirstOrDefault(stage => !names.ContainsKey(stage.Name)) is { } unnamed)
            throw Error("stages", $"no name for '{unnamed.Name}' ({unnamed.Scene})");
        var target = Text(Field("target", JsonValueKind.String), "target");
        if (!target.Contains("{0}", StringComparison.Ordinal)) throw Error("target", "expected {0} where the points go");
        return new StageTexts(worlds, names, target);
    }
}
