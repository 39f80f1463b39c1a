/*
 * Provokes a JsonException by parsing a broken sample and hands it to JsonProblem.Of. The place
 * must count lines and columns from one, or be null, and the reason must not repeat the reader's
 * own position text.
 */
using System.Text.Json;
using Ravindle.Engine.Content;

namespace Ravindle.Engine.Tests.Content;

public class JsonProblemTests
{
    private static JsonProblem ProblemOf(string json)
    {
        var error = Assert.ThrowsAny<JsonException>(() => JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false }).Dispose());
        return JsonProblem.Of(error);
    }

    /// <summary>
    /// In the first sample the error sits on the closing brace, the fifteenth character, where the
    /// literal breaks off.
    /// </summary>
    [Theory]
    [InlineData("{\"volume\": tru}", "line 1, column 15")]
    [InlineData("{\n  \"a\": 7\n  \"b\": 1\n}", "line 3, column 3")]
    [InlineData("", "line 1, column 1")]
    // A repeated key comes with no place at all.
    [InlineData("{\"a\": 1, \"a\": 2}", null)]
    public void The_place_counts_from_one_and_the_reason_drops_the_reader_s_own_place(string json, string? place)
    {
        var problem = ProblemOf(json);

        Assert.Equal(place, problem.Place);
        Assert.NotEmpty(problem.Reason);
        Assert.DoesNotContain("LineNumber", problem.Reason);
        Assert.DoesNotContain("Path:", problem.Reason);
    }
}
