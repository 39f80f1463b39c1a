/*
 * Turns a stage file's text into a StoredStage, or stops at the first fault. Read has the text
 * parsed, takes the facts from the first object, sorts the rest by id into pieces and marks, and
 * builds a MadeStage from them. StageRules judges that stage, then Unwritten writes it out again
 * and compares the result with the file's objects. The steps that pick values out therefore ignore
 * stray fields and leave them to that comparison. The proof is parsed last, and only the file name
 * is kept between calls.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ravindle.Engine.Content;
using Ravindle.Engine.Headless;

namespace Ravindle.Game.Making.Files;

/// <summary>
/// Reads a stage file's text as an untrusted player's file: the facts and the pieces are taken out by their known
/// places only, checked (<see cref="StageRules"/>), and the file must then be, object for object, what the stage
/// writer makes of them, so it holds no component, field, template, sprite or call the palette does not write.
/// Anything else throws a <see cref="StageFileException"/>.
/// </summary>
internal sealed class StageFileReader(string file)
{
    /// <summary>
    /// The writer takes the component's type from the same nameof, so renaming StageFacts changes
    /// both sides and files holding the former name are refused.
    /// </summary>
    private const string FactsType = nameof(StageFacts);

    public StoredStage Read(string text)
    {
        var objects = Objects(StrictJson.Parse(text, file));
        var facts = FactsOf(objects[0]);
        var marks = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        var pieces = new List<(JsonObject Node, int Number, int Group)>();
        foreach (var node in objects.Skip(1))
        {
            var id = Text(node, "id", "an object");
            // Two pieces with one number pass here, since only mark ids are kept unique;
            // StageRules refuses the repeated number.
            if (PieceIds.TryRead(id, out var number, out var group)) pieces.Add((node, number, group));
            else if (!marks.TryAdd(id, node)) throw Fault($"the id '{id}' is used twice");
        }
        // Pieces keep the file's order because Unwritten compares by index. They are built after
        // the loop, when every mark has been collected.
        var stage = new MadeStage(facts.Name, facts.Maker, facts.World, facts.ScreensAcross, facts.ScreensDown, facts.Countdown,
            facts.Stars, pieces.Select(piece => PieceOf(piece.Node, piece.Number, piece.Group, marks)).ToImmutableList());
        if (StageRules.Problem(stage) is { } problem) throw Fault(problem);
        // The proof goes in as its raw text, so the facts written again carry the same Proof as
        // the file's.
        Unwritten(stage, facts.Proof, objects);
        return new StoredStage(stage, ProofOf(facts.Proof));
    }

    private List<JsonObject> Objects(JsonNode root)
    {
        if (root is not JsonObject document || document.Count != 1 || document["objects"] is not JsonArray objects)
            throw Fault("a stage file holds an object with an \"objects\" array and nothing else");
        // Counted before any single object is looked into: 4000 objects pass, 4001 do not.
        if (objects.Count > StageLimits.MaxObjects) throw Fault($"{objects.Count} objects; a stage holds at most {StageLimits.MaxObjects}");
        // Read takes objects[0] unasked, so an empty array has to stop here.
        if (objects.Count == 0) throw Fault("no objects; a stage's facts come first");
        return objects.Select((node, i) => node as JsonObject ?? throw Fault($"objects[{i}] is not an object")).ToList();
    }

    private Facts FactsOf(JsonObject node)
    {
        // The kind is tested before GetValue, which would throw its own exception on a number or
        // an object instead of a fault naming the file.
        if (node["id"]?.GetValueKind() != JsonValueKind.String || node["id"]!.GetValue<string>() != StageJson.FactsId
            || node["components"] is not JsonArray { Count: 1 } components || components[0] is not JsonObject fields
            || fields["type"]?.GetValueKind() != JsonValueKind.String || fields["type"]!.GetValue<string>() != FactsType)
            throw Fault($"the first object is not the stage's facts (id '{StageJson.FactsId}', one {FactsType})");
        var stars = fields["Stars"] as JsonArray ?? throw Fault("the facts have no Stars");
        // The number of stars is not checked here; StageRules asks for exactly three, rising. A
        // Proof key that holds no text is a fault, while a missing one gives null.
        return new Facts(Text(fields, "Name", "the facts"), Text(fields, "Maker", "the facts"), Whole(fields, "World"),
            Whole(fields, "ScreensAcross"), Whole(fields, "ScreensDown"), Whole(fields, "Countdown"),
            stars.Select((star, i) => WholeOf(star, $"Stars[{i}]")).ToImmutableArray(),
            fields.ContainsKey("Proof") ? Text(fields, "Proof", "the facts") : null);
    }

    private Piece PieceOf(JsonObject node, int number, int group, Dictionary<string, JsonObject> marks)
    {
        var named = $"piece {number.ToString(CultureInfo.InvariantCulture)}";
        var template = Text(node, "template", named);
        if (PieceShapes.KindOf(template) is not { } kind) throw Fault($"{named}: the template '{template}' is none of the palette's");
        var shape = PieceShapes.Of(kind);
        var traits = PiecePalette.Of(kind);
        // Field passes null along, so a missing step gives a null root: a sized kind then faults
        // at its size, and settings are merely left out.
        var root = Field(Field(node, "set"), "") as JsonObject;
        var size = shape.Size == null ? Vector2.Zero : Point(Field(Field(root, "Sprite"), "Size"), $"{named}: its size");
        var script = shape.Script == null ? null : Field(root, shape.Script) as JsonObject;
        var settings = traits.Settings.Where(setting => script?.ContainsKey(setting.Name) == true)
            .ToImmutableSortedDictionary(setting => setting.Name, setting => Number(script![setting.Name], $"{named}: '{setting.Name}'"));
        // The palette sets how many points are read, not the file. For piece 7 the first is sought
        // under 'piece 7 point 1'; a missing mark gives null, which Point refuses.
        var points = Enumerable.Range(0, traits.PointOffsets.Length).Select(i =>
        {
            var markId = $"{named} point {(i + 1).ToString(CultureInfo.InvariantCulture)}";
            return Point(marks.GetValueOrDefault(markId)?["position"], $"{named}: its point {markId}");
        }).ToImmutableArray();
        var rotation = node.ContainsKey("rotation") ? Number(node["rotation"], $"{named}: its rotation") : 0;
        return new Piece(number, kind, Point(node["position"], $"{named}: its position"), rotation, size, points, group, settings);
    }

    /// <summary>The file must hold exactly what the writer makes of the stage read from it, object for object.</summary>
    private void Unwritten(MadeStage stage, string? proof, List<JsonObject> objects)
    {
        // Written to text and parsed back, so both sides of the comparison are nodes parsed from
        // JSON.
        var written = JsonNode.Parse(StageJson.Document(stage, proof).ToJsonString())!["objects"]!.AsArray();
        // Runs to the longer list so that a surplus on either side is found: with 5 written and 6
        // in the file, index 5 is reported as no piece or mark. Both length checks must precede
        // the indexing below them.
        for (var i = 0; i < Math.Max(written.Count, objects.Count); i++)
        {
            if (i >= written.Count) throw Fault($"the object '{Label(objects[i])}' is no piece or mark of the palette");
            if (i >= objects.Count) throw Fault($"the object '{Label(written[i]!.AsObject())}' is missing");
            if (JsonDifference.Between(written[i], objects[i]) is { } path)
                throw Fault($"the object '{Label(objects[i])}' holds {(path.Length == 0 ? "itself" : $"'{path}'")} otherwise than the palette writes it");
        }
    }

    private InputTrack? ProofOf(string? proof)
    {
        if (string.IsNullOrEmpty(proof)) return null;
        try
        {
            return InputTrack.Parse(proof, file + " (its proof)");
        }
        catch (TrackException error)
        {
            // Cuts the leading file name and the two characters after it, as StageFileException
            // puts the name in front again; a File of 18 characters drops 20.
            throw new StageFileException(file, "its proof: " + error.Message[(error.File.Length + 2)..]);
        }
    }

    /// <summary>An object's field; null for no field, or for a value that is no object.</summary>
    private static JsonNode? Field(JsonNode? node, string key) => (node as JsonObject)?[key];

    private static string Label(JsonObject node) => node["id"] is JsonValue id && id.GetValueKind() == JsonValueKind.String ? id.GetValue<string>() : "(no id)";

    private string Text(JsonObject node, string key, string owner) =>
        node[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : throw Fault($"{owner} has no text '{key}'");

    private int Whole(JsonObject node, string key) => WholeOf(node[key], key);

    /// <summary>
    /// A fraction such as 2.5, or a number past int's range such as 3000000000, fails TryGetValue
    /// and is refused, not rounded.
    /// </summary>
    private int WholeOf(JsonNode? node, string what) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out var whole)
            ? whole : throw Fault($"the facts' {what} is not a whole number");

    /// <summary>
    /// Bounded as a double before the cast, because 1e39 would become infinity as a float.
    /// </summary>
    private float Number(JsonNode? node, string what) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<double>(out var number)
            && double.IsFinite(number) && Math.Abs(number) <= float.MaxValue
            ? (float)number : throw Fault($"{what} is not a number");

    private Vector2 Point(JsonNode? node, string what) =>
        node is JsonArray { Count: 2 } pair ? new Vector2(Number(pair[0], what), Number(pair[1], what)) : throw Fault($"{what} is not a pair of numbers");

    private StageFileException Fault(string fault) => new(file, fault);

    private sealed record Facts(string Name, string Maker, int World, int ScreensAcross, int ScreensDown, int Countdown,
        ImmutableArray<int> Stars, string? Proof);
}
