using System.Numerics;
using System.Text.Json.Nodes;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Making.Assembling;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// Every kind's look in one world, read from the templates once: the pieces drawn as the stages draw them, each from
/// the template its pieces copy (<see cref="PieceShapes"/>), in the pictures its world dresses it in
/// (<see cref="WorldLooks"/>). The start, a mark only in a stage, shows the ball that takes its place.
/// </summary>
public sealed class PieceLooks
{
    private const string Ball = "red ball";

    private readonly PieceLook[] looks;

    public PieceLooks(ResourceLibrary resources, int world)
    {
        World = world;
        looks = [.. Enum.GetValues<PieceKind>().Select(kind => Read(resources, kind, world))];
    }

    public int World { get; }

    public PieceLook this[PieceKind kind] => looks[(int)kind];

    private static PieceLook Read(ResourceLibrary resources, PieceKind kind, int world)
    {
        var root = resources.Template(kind == PieceKind.Start ? Ball : PieceShapes.Of(kind).Template).Prototype;
        var worn = WornPictures(kind, world);
        var middle = new Vector2(root.Position.X, root.Position.Y);
        var parts = new List<LookPart>();
        foreach (var node in root.SelfAndDescendants())
        {
            if (!ShownInTemplate(node, root)) continue;
            foreach (var sprite in node.GetAll<Sprite>())
            {
                if (!sprite.Enabled || sprite.Picture is not { } picture) continue;
                var draw = DrawList.Place(sprite);
                var shown = worn.TryGetValue(node == root ? "" : node.Name, out var name) ? resources.Sprite(name) ?? picture : picture;
                parts.Add(new LookPart(shown, draw.Center - middle, draw.Size, draw.Rotation - root.Rotation, draw.Color, draw.SortingOrder));
            }
        }
        return new PieceLook([.. parts], parts.Count > 0 ? Vector2.Abs(parts[0].Size) : Vector2.One);
    }

    /// <summary>The pictures the world dresses a piece of the kind in, by the template's object ("" its root).</summary>
    private static Dictionary<string, string> WornPictures(PieceKind kind, int world)
    {
        var copy = new JsonObject();
        WorldLooks.Dress(copy, PiecePalette.Of(kind).Make(1, Vector2.Zero), world, switchedDoor: false);
        var worn = new Dictionary<string, string>(StringComparer.Ordinal);
        if (copy["set"] is JsonObject set)
            foreach (var (inner, fields) in set)
                if (fields?["Sprite"]?["Picture"]?.GetValue<string>() is { } picture) worn[inner] = picture;
        return worn;
    }

    private static bool ShownInTemplate(SceneObject node, SceneObject root)
    {
        for (var at = node; at != null; at = at == root ? null : at.Parent)
            if (!at.ActiveSelf) return false;
        return true;
    }
}
