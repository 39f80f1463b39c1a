using System.Text.Json.Nodes;

namespace Ravindle.Game.Making.Assembling;

/// <summary>
/// Pieces shared by every world wear the world's own when a stage is assembled: its walls and round walls, the face
/// of a ledge, the gaps of a road, a slope, where the world has them painted (roads and slopes come from the
/// factory, world 3, and keep its look elsewhere); and a door its switches open wears their red knob.
/// </summary>
internal static class WorldLooks
{
    private static readonly HashSet<string> slopeWorlds = ["1", "4"];
    private static readonly HashSet<string> roadGapWorlds = ["4"];
    private const int RoadTiles = 6;
    private const int LedgeFaces = 4;

    public static void Dress(JsonObject copy, Piece piece, int world, bool switchedDoor)
    {
        var w = world.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (piece.Kind)
        {
            case PieceKind.Wall: Picture(copy, "", $"wall-world-{w}"); break;
            case PieceKind.RoundWall: Picture(copy, "", $"round-wall-world-{w}"); break;
            case PieceKind.Door when switchedDoor: Picture(copy, "", "door-closed-switch"); break;
            case PieceKind.Ledge when w != "1":
                for (var i = 1; i <= LedgeFaces; i++) Picture(copy, $"face{i}", $"ledge-world-{w}");
                break;
            case PieceKind.Slope when slopeWorlds.Contains(w): Picture(copy, "", $"slope-world-{w}"); break;
            case PieceKind.Road when roadGapWorlds.Contains(w):
                for (var i = 0; i < RoadTiles; i++) Picture(copy, $"gap{i}", $"road-gap-world-{w}");
                break;
        }
    }

    /// <summary>Sets the picture of the copy's inner object (its root for ""), beside what "set" holds there already.</summary>
    private static void Picture(JsonObject copy, string inner, string picture)
    {
        var set = copy["set"] as JsonObject ?? (JsonObject)(copy["set"] = new JsonObject());
        var target = set[inner] as JsonObject ?? (JsonObject)(set[inner] = new JsonObject());
        var sprite = target["Sprite"] as JsonObject ?? (JsonObject)(target["Sprite"] = new JsonObject());
        sprite["Picture"] = picture;
    }
}
