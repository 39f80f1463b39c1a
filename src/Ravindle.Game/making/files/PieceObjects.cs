using System.Numerics;
using System.Text.Json.Nodes;
using static Ravindle.Engine.Content.SceneNodes;

namespace Ravindle.Game.Making.Files;

/// <summary>
/// A piece as the scene objects a stage file holds: its marks (plain objects where it goes), then the template copy
/// itself with its size, settings and links in "set", as the stage generators write them. Nothing of a world's looks:
/// the stage's assembly adds those.
/// </summary>
internal static class PieceObjects
{
    public static IEnumerable<JsonObject> Of(Piece piece, GroupLinks links)
    {
        var shape = PieceShapes.Of(piece.Kind);
        for (var i = 0; i < piece.Points.Length; i++) yield return Mark(PieceIds.Point(piece, i), piece.Points[i], shape.TriggerMarks);
        if (piece.Kind == PieceKind.BombColumn) yield return Turn(piece);
        yield return Copy(piece, shape, links);
    }

    private static JsonObject Copy(Piece piece, PieceShape shape, GroupLinks links)
    {
        var copy = Object(("id", PieceIds.Of(piece)), ("template", shape.Template), ("position", At(piece.Position)));
        if (piece.Rotation != 0) copy["rotation"] = piece.Rotation;
        var root = new JsonObject();
        if (shape.Size is { } size)
        {
            root[size.Collider] = size.Round
                ? Object(("Radius", piece.Size.X * size.ColliderShare))
                : Object(("Size", Numbers(piece.Size.X * size.ColliderShare, piece.Size.Y * size.ColliderShare)));
            root["Sprite"] = Object(("Size", Numbers(piece.Size.X, piece.Size.Y)));
        }
        var script = Script(piece, shape, links);
        if (shape.Script is { } type && script.Count > 0) root[type] = script;
        if (root.Count > 0) copy["set"] = Object(("", root));
        if (piece.Kind == PieceKind.BarrierPost && links.Posts(piece.Group) is [var first, .., var last] && first == piece)
            copy["components"] = Components(("EdgeCollider", Object(("Points", new JsonArray(Numbers(0, 0), At(last.Position - first.Position))))));
        return copy;
    }

    /// <summary>The script's fields: the marks it heads for, the settings the piece was given, and its links.</summary>
    private static JsonObject Script(Piece piece, PieceShape shape, GroupLinks links)
    {
        var fields = new JsonObject();
        for (var i = 0; i < shape.Points.Count && i < piece.Points.Length; i++) fields[shape.Points[i]] = PieceIds.Point(piece, i);
        foreach (var (name, value) in piece.Settings) fields[name] = value;
        switch (piece.Kind)
        {
            // The shots fly along the cannon's own turn.
            case PieceKind.Cannon when piece.Rotation != 0:
                fields["rotationEnnemi"] = piece.Rotation;
                break;
            case PieceKind.DoorSwitch:
                if (links.Door(piece.Group) is { } door) fields["door"] = PieceIds.Of(door);
                fields["doors"] = Strings(links.DoorSwitches(piece.Group).Select(PieceIds.Of));
                break;
            case PieceKind.BarrierSwitch:
                fields["obstacles"] = Strings(links.Posts(piece.Group).Select(PieceIds.Of));
                break;
        }
        return fields;
    }

    private static JsonObject Mark(string id, Vector2 at, bool trigger)
    {
        var mark = Object(("id", id), ("name", id), ("position", At(at)));
        if (trigger) mark["components"] = Components(("CircleCollider", Object(("Radius", 0.2f), ("IsTrigger", true))));
        return mark;
    }

    /// <summary>A bomb column turns back at a "Respawn" trigger on its target.</summary>
    private static JsonObject Turn(Piece piece)
    {
        var id = PieceIds.Turn(piece);
        return Object(("id", id), ("name", id), ("tag", "Respawn"), ("position", At(piece.Points[0])),
            ("components", Components(("BoxCollider", Object(("Size", Numbers(0.6f, 1)), ("IsTrigger", true))))));
    }

    private static JsonArray At(Vector2 point) => Numbers(point.X, point.Y);
}
