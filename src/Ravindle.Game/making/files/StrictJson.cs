using System.Text.Json;
using System.Text.Json.Nodes;
using Ravindle.Engine.Content;
using Ravindle.Engine.Storage;

namespace Ravindle.Game.Making.Files;

/// <summary>
/// A player's JSON file (a stage file, a pack's pack.json) as a tree: read bounded as strict UTF-8, comments and
/// trailing commas allowed as in the content, a key twice in one object refused, for a file that says two things would
/// be read as either. Every fault is a <see cref="StageFileException"/> naming the file.
/// </summary>
internal static class StrictJson
{
    private static readonly JsonDocumentOptions strict = new()
    {
        AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, AllowDuplicateProperties = false,
    };

    /// <summary>The file's text, up to <paramref name="limit"/> bytes.</summary>
    public static string Text(string path, int limit)
    {
        try
        {
            return Utf8File.ReadAllText(path, limit);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StageFileException(path, error.Message);
        }
    }

    /// <summary>The tree of a file's text; <paramref name="file"/> names it in messages.</summary>
    public static JsonNode Parse(string text, string file)
    {
        try
        {
            // The content reader first, for its messages name the place of a slip.
            ContentJson.ParseText(text, file).Dispose();
            return JsonNode.Parse(text, documentOptions: strict)!;
        }
        catch (ContentException error)
        {
            throw new StageFileException(file, error.Line is { } line ? $"line {line}, column {error.Column}: {error.Problem}" : error.Problem);
        }
        catch (JsonException error)
        {
            throw new StageFileException(file, error.Message.Split(" Path:")[0]);
        }
    }
}
