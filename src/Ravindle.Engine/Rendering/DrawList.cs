using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Rendering;

/// <param name="Center">World position of the picture's centre.</param>
/// <param name="Size">World size; a negative width or height means the picture is mirrored on that axis.</param>
/// <param name="Rotation">Degrees, counter-clockwise.</param>
public readonly record struct SpriteDraw(SpriteAsset Picture, Vector2 Center, Vector2 Size, float Rotation, Color Color, int SortingOrder);

/// <summary>What the world shows this frame, back to front, in world units: the one place a renderer reads sprites from.</summary>
public static class DrawList
{
    /// <summary>Fills <paramref name="into"/> with every shown sprite, lowest sorting order first, ties in scene order.</summary>
    public static void Collect(GameWorld world, List<SpriteDraw> into)
    {
        into.Clear();
        foreach (var node in world.AllObjects)
        {
            if (!node.ActiveInHierarchy) continue;
            foreach (var sprite in node.GetAll<Sprite>())
                if (sprite.IsShown) into.Add(Place(sprite));
        }
        // The walk is in scene order, and a stable sort keeps it among equal sorting orders.
        var ordered = into.OrderBy(draw => draw.SortingOrder).ToArray();
        into.Clear();
        into.AddRange(ordered);
    }

    /// <summary>Where and how big a sprite is drawn this frame, in world units.</summary>
    public static SpriteDraw Place(Sprite sprite)
    {
        var owner = sprite.Owner;
        var position = owner.Position;
        var scale = owner.LossyScale;
        var size = sprite.Size * new Vector2(sprite.FlipX ? -scale.X : scale.X, scale.Y);
        return new SpriteDraw(sprite.Picture!, new Vector2(position.X, position.Y), size, owner.Rotation, sprite.Color, sprite.SortingOrder);
    }
}
