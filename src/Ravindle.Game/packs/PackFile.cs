using System.Collections.Immutable;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Packs;

/// <summary>
/// A pack's pack.json, <c>{"name": "…", "order": ["file1.json", …]}</c>: the pack's name, short and free of any path's
/// characters, and the stage files that come first, in that order, each a plain file name of the pack's own folder.
/// Read as a player's file: bounded, strict, and refused whole, with one line naming it, for anything else.
/// </summary>
public sealed record PackFile(string Name, ImmutableArray<string> Order)
{
    public const string FileName = "pack.json";
    public const string StageExtension = ".json";

    private const string NameKey = "name";
    private const string OrderKey = "order";

    /// <summary>Throws <see cref="StageFileException"/> for a file that is not a pack's.</summary>
    public static PackFile Read(string path)
    {
        if (StrictJson.Parse(StrictJson.Text(path, PackLimits.MaxPackFileBytes), path) is not JsonObject root)
            throw new StageFileException(path, $"a pack file holds an object with a \"{NameKey}\" and an \"{OrderKey}\"");
        if (root.Select(field => field.Key).FirstOrDefault(key => key is not (NameKey or OrderKey)) is { } unknown)
            throw new StageFileException(path, $"it holds '{unknown}'; a pack file holds only \"{NameKey}\" and \"{OrderKey}\"");
        var name = root[NameKey] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>()
            : throw new StageFileException(path, $"it has no text \"{NameKey}\"");
        if (StageRules.NameProblem("pack's name", name, mayBeEmpty: false, PackLimits.MaxNameLength) is { } problem) throw new StageFileException(path, problem);
        return new PackFile(name, OrderOf(root[OrderKey], path));
    }

    /// <summary>What is wrong with a name a pack gives a file of its own, or with a pack's folder; null when nothing is.</summary>
    public static string? PlainNameProblem(string name)
    {
        if (name.Length == 0 || name.Length > PackLimits.MaxFileNameLength) return $"is empty or longer than {PackLimits.MaxFileNameLength} letters";
        if (name.IndexOfAny(StageRules.PathCharacters) >= 0 || name.Contains("..", StringComparison.Ordinal) || name.StartsWith('.'))
            return "is no plain file name: it holds a path's characters or starts with a dot";
        if (StageRules.HoldsControl(name)) return "holds a control character";
        return null;
    }

    private static ImmutableArray<string> OrderOf(JsonNode? node, string path)
    {
        if (node == null) return [];
        if (node is not JsonArray entries) throw new StageFileException(path, $"its \"{OrderKey}\" is not a list of file names");
        if (entries.Count > PackLimits.MaxStages) throw new StageFileException(path, $"its \"{OrderKey}\" names {entries.Count} files; a pack holds at most {PackLimits.MaxStages}");
        var order = ImmutableArray.CreateBuilder<string>(entries.Count);
        foreach (var (entry, i) in entries.Select((entry, i) => (entry, i)))
        {
            var place = $"{OrderKey}[{i.ToString(CultureInfo.InvariantCulture)}]";
            var file = entry is JsonValue text && text.GetValueKind() == JsonValueKind.String ? text.GetValue<string>()
                : throw new StageFileException(path, $"{place} is not a file name");
            if (PlainNameProblem(file) is { } problem) throw new StageFileException(path, $"{place} '{file}' {problem}");
            if (!file.EndsWith(StageExtension, StringComparison.Ordinal) || file == FileName)
                throw new StageFileException(path, $"{place} '{file}' is no stage file of the pack (a name ending in {StageExtension}, not {FileName})");
            if (order.Contains(file)) throw new StageFileException(path, $"{place} '{file}' is named twice");
            order.Add(file);
        }
        return order.ToImmutable();
    }
}
