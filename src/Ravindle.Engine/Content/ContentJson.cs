using System.Text.Json;
using Ravindle.Engine.Storage;

namespace Ravindle.Engine.Content;

/// <summary>Reads a content file as JSON: comments and trailing commas allowed, mistakes reported with their place.</summary>
public static class ContentJson
{
    private static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The parsed file. Throws <see cref="ContentException"/> naming the file, line and column.</summary>
    public static JsonDocument Parse(string path)
    {
        string text;
        try
        {
            text = Utf8File.ReadAllText(path);
        }
        catch (IOException error)
        {
            throw new ContentException(path, null, null, error.Message);
        }
        return ParseText(text, path);
    }

    /// <summary>JSON text held in memory; <paramref name="source"/> names it in messages as a file's path would.</summary>
    public static JsonDocument ParseText(string text, string source)
    {
        try
        {
            return JsonDocument.Parse(text, options);
        }
        catch (JsonException error)
        {
            var problem = JsonProblem.Of(error);
            throw new ContentException(source, null, null, problem.Reason, problem.Line, problem.Column);
        }
    }
}
