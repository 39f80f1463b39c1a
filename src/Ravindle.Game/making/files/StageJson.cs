using Ravindle.Engine.Content;
using System.Text.Json.Nodes;
using static Ravindle.Engine.Content.SceneNodes;

namespace Ravindle.Game.Making.Files;

/// <summary>
/// A made stage as a scene document: the facts' object first, then every piece's objects in the stage's order. One
/// writer for the file, the fingerprint and the reader's check that a file holds nothing else.
/// </summary>
internal static class StageJson
{
    public const string FactsId = "stage";
    private const string FactsName = "stage facts";

    /// <param name="proof">The proof's track as JSON text; null or empty writes none.</param>
    public static JsonObject Document(MadeStage stage, string? proof)
    {
        var objects = new JsonArray(Facts(stage, proof));
        var links = new GroupLinks(stage);
        foreach (var piece in stage.Pieces)
            foreach (var made in PieceObjects.Of(piece, links)) objects.Add((JsonNode)made);
        return new JsonObject { ["objects"] = objects };
    }

    public static string Text(MadeStage stage, string? proof) => SceneNodes.Document(Document(stage, proof)["objects"]!.AsArray());

    /// <summary>The same document on one line, for what hashes it.</summary>
    public static string Compact(MadeStage stage) => Document(stage, null).ToJsonString();

    private static JsonObject Facts(MadeStage stage, string? proof)
    {
        var fields = Object(("Name", stage.Name), ("Maker", stage.Maker), ("World", stage.World),
            ("ScreensAcross", stage.ScreensAcross), ("ScreensDown", stage.ScreensDown), ("Countdown", stage.Countdown),
            ("Stars", new JsonArray(stage.Stars.Select(points => (JsonNode?)points).ToArray())));
        if (!string.IsNullOrEmpty(proof)) fields["Proof"] = proof;
        return Object(("id", FactsId), ("name", FactsName), ("components", Components((nameof(StageFacts), fields))));
    }
}
