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
        try
        {
            return JsonDocument.Parse(Utf8File.ReadAllText(path), options);
        }
        catch (JsonException error)
        {
            var problem = JsonProblem.Of(error);
            throw new ContentException(path, null, null, problem.Reason, problem.Line, problem.Column);
        }
        catch (IOException error)
        {
            throw new ContentException(path, null, null, error.Message);
        }
    }
}
