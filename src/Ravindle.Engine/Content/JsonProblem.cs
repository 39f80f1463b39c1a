using System.Text.Json;

namespace Ravindle.Engine.Content;

/// <summary>
/// What a JSON reader found wrong, as an editor would show it: line and column counted from one, and the reason
/// without the reader's own zero-based place. Line and column are null when the reader gave no place
/// (a repeated key, for one).
/// </summary>
internal readonly record struct JsonProblem(long? Line, long? Column, string Reason)
{
    public static JsonProblem Of(JsonException error)
    {
        var reason = error.Message;
        foreach (var tail in new[] { " Path:", " LineNumber:" })
        {
            var cut = reason.IndexOf(tail, StringComparison.Ordinal);
            if (cut > 0) reason = reason[..cut];
        }
        return error.LineNumber is { } line
            ? new JsonProblem(line + 1, (error.BytePositionInLine ?? 0) + 1, reason)
            : new JsonProblem(null, null, reason);
    }

    /// <summary>"line 3, column 5", or null without a place.</summary>
    public string? Place => Line is { } line ? $"line {line}, column {Column}" : null;
}
