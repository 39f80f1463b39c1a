using System.Text.Json;

namespace Ravindle.Engine.Content;

/// <summary>Reads a content file as JSON: comments and trailing commas allowed, mistakes reported with their place.</summary>
internal static class ContentJson
{
    private static readonly JsonDocumentOptions options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The parsed file. Throws <see cref="ContentException"/> naming the file, line and column.</summary>
    public static JsonDocument Parse(string path)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path), options);
        }
        catch (JsonException error)
        {
            throw new ContentException(path, null, null, FirstSentence(error.Message), (error.LineNumber ?? 0) + 1, (error.BytePositionInLine ?? 0) + 1);
        }
        catch (IOException error)
        {
            throw new ContentException(path, null, null, error.Message);
        }
    }

    /// <summary>A JSON error's message without the position details that the file's own line and column replace.</summary>
    internal static string FirstSentence(string message)
    {
        foreach (var tail in new[] { " Path:", " LineNumber:" })
        {
            var cut = message.IndexOf(tail, StringComparison.Ordinal);
            if (cut > 0) message = message[..cut];
        }
        return message;
    }
}
