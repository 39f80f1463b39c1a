using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Ravindle.Game.Making.Files;
using static Ravindle.Engine.Content.SceneNodes;

namespace Ravindle.Game.Making.Assembling;

/// <summary>
/// A made stage as the complete scene it is played in, in the shape the stage generators give the shipped stages
/// (docs/stage-scenes.md): its frame, its pieces in their world's looks, holes ringed by the scare and the calm,
/// the ball at its start pointed at the HUD, the rescue door and the ledge, the camera, the music and the HUD with
/// the countdown and the rescue count. A scene document for the engine's ordinary loader.
/// </summary>
public static class StageAssembly
{
    // The scare round a hole, and the calm half a unit outside it.
    private const float DangerSide = 2;
    private const float CalmHalf = 1.5f;

    private static readonly string[] WorldBackgrounds = ["#B07A4A", "#9A8F86", "#6F7C8C", "#4A3B5C"];

    /// <summary>The scene's document.</summary>
    /// <param name="from">Where the ball starts instead of the stage's start (a test from the middle of it); null for its start.</param>
    public static string Scene(MadeStage stage, Vector2? from = null)
    {
        var links = new GroupLinks(stage);
        var objects = new JsonArray();
        foreach (var framing in StageFrame.Of(stage)) objects.Add((JsonNode)framing);
        foreach (var piece in stage.Pieces.Where(piece => piece.Kind != PieceKind.Start))
        {
            var made = PieceObjects.Of(piece, links).ToList();
            WorldLooks.Dress(made[^1], piece, stage.World, piece.Kind == PieceKind.Door && links.Switched(piece));
            foreach (var node in made) objects.Add((JsonNode)node);
            if (piece.Kind == PieceKind.Hole) foreach (var ring in HoleRings(piece)) objects.Add((JsonNode)ring);
        }
        var start = from ?? stage.Pieces.First(piece => piece.Kind == PieceKind.Start).Position;
        var rescues = stage.Pieces.Count(piece => piece.Kind == PieceKind.RescueBall);
        objects.Add((JsonNode)Ball(stage, links, start, rescues));
        objects.Add((JsonNode)Object(("id", "camera"), ("name", "Main Camera"), ("position", Numbers(start.X, start.Y, -100)),
            ("components", Components(
                ("Camera", Object(("Height", 10), ("Aspect", 1.6f), ("Background", WorldBackgrounds[stage.World - 1]))),
                ("cameraC", Object(("target", "ball"), ("floor", "floor")))))));
        objects.Add((JsonNode)Object(("id", "bg"), ("name", "bg"), ("components", Components(("SoundSource", Object(
            ("Clip", $"music-world-{stage.World}"), ("Loop", true), ("PlayOnEnable", true), ("Volume", 0.4f), ("Enabled", false)))))));
        objects.Add((JsonNode)Hud(stage.Countdown, rescues));
        return Document(objects);
    }

    private static IEnumerable<JsonObject> HoleRings(Piece hole)
    {
        var id = PieceIds.Of(hole);
        var at = Numbers(hole.Position.X, hole.Position.Y);
        var danger = Object(("BoxCollider", Object(("Size", Numbers(DangerSide, DangerSide)))));
        yield return Object(("id", id + " danger"), ("template", "danger area"), ("position", at.DeepClone()), ("set", Object(("", danger))));
        var ring = new JsonArray(Numbers(-CalmHalf, -CalmHalf), Numbers(CalmHalf, -CalmHalf), Numbers(CalmHalf, CalmHalf),
            Numbers(-CalmHalf, CalmHalf), Numbers(-CalmHalf, -CalmHalf));
        var calm = Object(("EdgeCollider", Object(("Points", ring))));
        yield return Object(("id", id + " calm"), ("template", "no danger area"), ("position", at), ("set", Object(("", calm))));
    }

    /// <summary>The ball, pointed at the HUD, the door the rescues open and the first ledge's edge.</summary>
    private static JsonObject Ball(MadeStage stage, GroupLinks links, Vector2 start, int rescues)
    {
        var ball = Object(("joy", "hud/joyContainer"), ("scoreImage", "hud/panel"), ("coinText", "hud/coins"),
            ("watch_video", "hud/watch video"), ("ballToSave", rescues));
        if (stage.Pieces.FirstOrDefault(piece => piece.Kind == PieceKind.Door && !links.Switched(piece)) is { } door)
            ball["door"] = PieceIds.Of(door);
        if (stage.Pieces.FirstOrDefault(piece => piece.Kind == PieceKind.Ledge) is { } ledge) ball["groundLimit"] = PieceIds.Of(ledge) + "/edge";
        return Object(("id", "ball"), ("template", "red ball"), ("position", Numbers(start.X, start.Y)),
            ("set", Object(("", Object(("ballC", ball))))));
    }

    private static JsonObject Hud(int countdown, int rescues)
    {
        JsonObject Calls(string method)
        {
            var call = Object(("object", "ball"), ("component", "ballC"), ("method", method));
            return Object(("Button", Object(("OnClick", new JsonArray(call)))));
        }
        var seconds = countdown.ToString(CultureInfo.InvariantCulture);
        // A stage with nobody to rescue hides the count rather than show 0/0; "set" reaches fields, not "active".
        var count = rescues > 0 ? Object(("Text", "0/" + rescues.ToString(CultureInfo.InvariantCulture))) : Object(("Enabled", false));
        var set = Object(("back", Calls("menuButton")), ("replay", Calls("replay")), ("reward", Calls("showVideoRewarded")),
            ("watch video", Calls("showVideoRewarded")),
            ("timer", Object(("countDown", Object(("time", countdown))), ("Label", Object(("Text", seconds))))),
            ("balls saved", Object(("RichLabel", count))));
        if (rescues == 0) set["rescue icon"] = Object(("Image", Object(("Enabled", false))));
        return Object(("id", "hud"), ("template", "stage-hud"), ("set", set));
    }
}
