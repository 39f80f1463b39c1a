using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// Every kind's look in one world, read from the templates once: the pieces drawn as the stages draw them. Walls and
/// round walls are the world's own wall pictures at the walls' sorting order.
/// </summary>
public sealed class PieceLooks
{
    /// <summary>Walls are drawn over what lies on the floor and under what moves on it, as in the stages.</summary>
    public const int WallOrder = 10;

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
        if (PieceTemplates.Of(kind) is not { } name)
        {
            var wall = kind == PieceKind.RoundWall ? PieceTemplates.RoundWall(world) : PieceTemplates.Wall(world);
            return new PieceLook([new LookPart(Picture(resources, wall), Vector2.Zero, Vector2.One, 0, Color.White, WallOrder)], Vector2.One);
        }
        var root = resources.Template(name).Prototype;
        var middle = new Vector2(root.Position.X, root.Position.Y);
        var parts = new List<LookPart>();
        foreach (var node in root.SelfAndDescendants())
        {
            if (!ShownInTemplate(node, root)) continue;
            foreach (var sprite in node.GetAll<Sprite>())
            {
                if (!sprite.Enabled || sprite.Picture is not { } picture) continue;
                var draw = DrawList.Place(sprite);
                var worn = resources.Sprite(PieceTemplates.InWorld(picture.Name, world)) ?? picture;
                parts.Add(new LookPart(worn, draw.Center - middle, draw.Size, draw.Rotation - root.Rotation, draw.Color, draw.SortingOrder));
            }
        }
        return new PieceLook([.. parts], parts.Count > 0 ? Vector2.Abs(parts[0].Size) : Vector2.One);
    }

    private static bool ShownInTemplate(Engine.Core.SceneObject node, Engine.Core.SceneObject root)
    {
        for (var at = node; at != null; at = at == root ? null : at.Parent)
            if (!at.ActiveSelf) return false;
        return true;
    }

    private static SpriteAsset Picture(ResourceLibrary resources, string name) =>
        resources.Sprite(name) ?? throw new InvalidOperationException($"the art manifest declares no picture '{name}'");
}
