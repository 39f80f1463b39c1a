using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Rendering;

/// <param name="Center">World position of the picture's centre.</param>
/// <param name="Size">World size; a negative width or height means the picture is mirrored on that axis.</param>
/// <param name="Rotation">Degrees, counter-clockwise.</param>
public readonly record struct SpriteDraw(SpriteAsset Picture, Vector2 Center, Vector2 Size, float Rotation, Color Color, int SortingOrder);

/// <summary>
/// What the world shows this frame, back to front, in world units: the one place a renderer reads sprites from. It
/// walks the objects and sorts without making anything new, so a busy frame costs the collector no garbage.
/// </summary>
public static class DrawList
{
    private static readonly Vector2 Everywhere = new(float.MaxValue);

    /// <summary>Fills <paramref name="into"/> with every shown sprite and what the sprite sources show, lowest sorting
    /// order first, ties in scene order.</summary>
    public static void Collect(GameWorld world, List<SpriteDraw> into) => Collect(world, into, -Everywhere, Everywhere);

    /// <summary>As <see cref="Collect(GameWorld, List{SpriteDraw})"/>; the sources give only what may show between
    /// the view's corners (the sprites of objects come whatever their place).</summary>
    public static void Collect(GameWorld world, List<SpriteDraw> into, Vector2 viewMin, Vector2 viewMax)
    {
        into.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], into, viewMin, viewMax);
        SortStably(into);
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

    // Parents before children, in child order: scene order. An inactive object hides everything under it.
    private static void Visit(SceneObject node, List<SpriteDraw> into, Vector2 viewMin, Vector2 viewMax)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Sprite { IsShown: true } sprite) into.Add(Place(sprite));
            else if (components[i] is ISpriteSource source and Component { IsActiveAndEnabled: true }) source.Collect(viewMin, viewMax, into);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], into, viewMin, viewMax);
    }

    /// <summary>By sorting order, keeping the order of equals: a merge sort over a borrowed buffer.</summary>
    private static void SortStably(List<SpriteDraw> draws)
    {
        var items = CollectionsMarshal.AsSpan(draws);
        if (IsSorted(items)) return;
        var borrowed = ArrayPool<SpriteDraw>.Shared.Rent(items.Length);
        try
        {
            var scratch = borrowed.AsSpan(0, items.Length);
            for (var width = 1; width < items.Length; width *= 2)
            {
                for (var start = 0; start < items.Length; start += 2 * width)
                {
                    var middle = Math.Min(start + width, items.Length);
                    var end = Math.Min(start + 2 * width, items.Length);
                    Merge(items[start..middle], items[middle..end], scratch[start..end]);
                }
                scratch.CopyTo(items);
            }
        }
        finally
        {
            ArrayPool<SpriteDraw>.Shared.Return(borrowed, clearArray: true);
        }
    }

    private static bool IsSorted(Span<SpriteDraw> items)
    {
        for (var i = 1; i < items.Length; i++)
            if (items[i].SortingOrder < items[i - 1].SortingOrder) return false;
        return true;
    }

    private static void Merge(Span<SpriteDraw> left, Span<SpriteDraw> right, Span<SpriteDraw> into)
    {
        int l = 0, r = 0, o = 0;
        // Left wins ties: that is what keeps the scene's order.
        while (l < left.Length && r < right.Length) into[o++] = right[r].SortingOrder < left[l].SortingOrder ? right[r++] : left[l++];
        while (l < left.Length) into[o++] = left[l++];
        while (r < right.Length) into[o++] = right[r++];
    }
}
