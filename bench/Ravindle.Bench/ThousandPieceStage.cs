using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ravindle.Engine.Headless;
using Ravindle.Game;
using Ravindle.Game.Catalogue;
using Ravindle.Services;

namespace Ravindle.Bench;

/// <summary>
/// A five-screen stage as a player's stage holding a thousand pieces would be: level3-4 (40 by 20 units, the
/// camera 16 by 10) with walls, coins, spiders pacing between waypoints of their own and traps, in turn, one to a
/// cell of a grid over its floor, written as a scene and a replay into a content folder of its own. The replay is
/// level3-4's, and the cells its ball passes (with room to spare) stay empty, so the ball rolls its usual way, the
/// camera follows it over the crowd, and nothing ends the run early.
/// </summary>
internal static class ThousandPieceStage
{
    public const string Scene = "bench-thousand-pieces";
    public const int Pieces = 1000;

    private const string Base = "level3-4";
    private static readonly Vector2 FloorSize = new(40f, 20f);
    // Clear of the ball's way: its radius, a spider's and a spider's walk.
    private const float Clearance = 1.4f;
    private const float Walk = 0.2f;

    /// <summary>Writes the scene and its replay into <paramref name="content"/> (scenes/ and replays/).</summary>
    /// <param name="frames">The frames of the replay the ball's way is taken over.</param>
    public static void Write(string content, int frames)
    {
        var track = JsonNode.Parse(File.ReadAllText(Path.Combine(GameSetup.ShippedContent, "replays", Base + ".json")))!;
        var scene = JsonNode.Parse(File.ReadAllText(Path.Combine(GameSetup.ShippedContent, "scenes", Base + ".json")), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        var objects = scene["objects"]!.AsArray();
        var at = 0;
        foreach (var cell in FreeCells(BallWay(frames)))
            foreach (var piece in Piece(at++, cell)) objects.Add(piece);
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        Directory.CreateDirectory(Path.Combine(content, "replays"));
        File.WriteAllText(Path.Combine(content, "scenes", Scene + ".json"), scene.ToJsonString());
        track["scene"] = Scene;
        File.WriteAllText(Path.Combine(content, "replays", Scene + ".json"), track.ToJsonString());
    }

    /// <summary>Where the ball of level3-4's replay is, frame by frame, played headless.</summary>
    private static List<Vector2> BallWay(int frames)
    {
        var runner = HeadlessRunner.Create(GameSetup.ContentFolders([]));
        GameSetup.Prepare(runner.World.Resources);
        GameSetup.Start(runner.World, LocalServices.Create(runner.World, data: null, runner.World.Log, openBrowser: false));
        var playback = new TrackPlayback(runner.World, InputTrack.Load(runner.World.Resources.FindFile("replays", Base)!));
        playback.Start();
        var way = new List<Vector2>();
        for (var frame = 0; frame < frames && playback.Feed(); frame++)
        {
            runner.RunFrames(1);
            if (runner.Object(ObjectNames.RedBall) is { } ball) way.Add(new Vector2(ball.Position.X, ball.Position.Y));
        }
        return way.Count > 0 ? way : throw new InvalidOperationException($"{Base}'s replay shows no ball");
    }

    /// <summary>A cell for each piece, evenly taken from the middles of a grid's cells over the floor, row by row,
    /// leaving out those near the ball's way; the grid as coarse as still leaves room for every piece.</summary>
    private static IEnumerable<Vector2> FreeCells(List<Vector2> way)
    {
        for (var cell = 1f; ; cell *= 0.95f)
        {
            var (columns, rows) = ((int)(FloorSize.X / cell), (int)(FloorSize.Y / cell));
            var corner = -new Vector2(columns, rows) * cell / 2 + new Vector2(cell / 2);
            var free = Enumerable.Range(0, columns * rows)
                .Select(i => corner + new Vector2(i % columns, i / columns) * cell)
                .Where(middle => way.TrueForAll(ball => Vector2.Distance(ball, middle) > Clearance))
                .ToList();
            if (free.Count >= Pieces) return Enumerable.Range(0, Pieces).Select(piece => free[piece * free.Count / Pieces]);
        }
    }

    /// <summary>A wall, a coin, a spider with its two waypoints or a trap, in turn.</summary>
    private static IEnumerable<JsonObject> Piece(int index, Vector2 at)
    {
        var id = $"piece {index}";
        switch (index % 4)
        {
            case 0:
                yield return new JsonObject
                {
                    ["id"] = id,
                    ["position"] = Point(at),
                    ["components"] = new JsonArray(
                        new JsonObject { ["type"] = "BoxCollider", ["Size"] = Point(new Vector2(0.6f)) },
                        new JsonObject { ["type"] = "Sprite", ["Picture"] = "wall-world-4", ["Size"] = Point(new Vector2(0.6f)), ["SortingOrder"] = 10 }),
                };
                break;
            case 1:
                yield return new JsonObject { ["id"] = id, ["template"] = "coin", ["position"] = Point(at) };
                break;
            case 2:
                yield return new JsonObject { ["id"] = id + " west", ["name"] = "web end", ["position"] = Point(at - new Vector2(Walk, 0f)) };
                yield return new JsonObject { ["id"] = id + " east", ["name"] = "web end", ["position"] = Point(at + new Vector2(Walk, 0f)) };
                yield return new JsonObject
                {
                    ["id"] = id,
                    ["template"] = "spider",
                    ["position"] = Point(at),
                    ["set"] = new JsonObject { [""] = new JsonObject { ["SpiderScript"] = new JsonObject { ["target1"] = id + " west", ["target2"] = id + " east" } } },
                };
                break;
            default:
                yield return new JsonObject { ["id"] = id, ["template"] = "trap", ["position"] = Point(at) };
                break;
        }
    }

    private static JsonArray Point(Vector2 at) =>
        new(JsonValue.Create(Math.Round(at.X, 3)), JsonValue.Create(Math.Round(at.Y, 3)));
}
