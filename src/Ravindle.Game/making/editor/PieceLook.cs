using System.Collections.Immutable;
using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Rendering;

namespace Ravindle.Game.Making.Editor;

/// <summary>One picture of a piece's look, placed from the piece's own middle, as its template has it.</summary>
public readonly record struct LookPart(SpriteAsset Picture, Vector2 Offset, Vector2 Size, float Rotation, Color Color, int Order);

/// <summary>
/// How a kind of piece looks in a world: its template's pictures as they stand (a switched-off picture, a road's
/// unlaid tiles, is left out), and the size the first is drawn at, which a sized piece's size stretches them from.
/// </summary>
public sealed record PieceLook(ImmutableArray<LookPart> Parts, Vector2 NaturalSize)
{
    /// <summary>A little room round the smallest pieces, so that a click near one still takes it.</summary>
    private const float LeastReach = 0.6f;

    /// <summary>The look's box about the piece's middle, unturned and unstretched: what a click finds it by.</summary>
    public (Vector2 Min, Vector2 Max) Box { get; } = BoxOf(Parts);

    /// <summary>Where the piece's pictures go on the floor: stretched for its size, turned and moved with it.</summary>
    public void Place(Piece piece, List<SpriteDraw> into)
    {
        var stretch = Stretch(piece);
        var (sin, cos) = MathF.SinCos(piece.Rotation * MathF.PI / 180f);
        foreach (var part in Parts)
        {
            var offset = part.Offset * stretch;
            var turned = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
            into.Add(new SpriteDraw(part.Picture, piece.Position + turned, part.Size * stretch, part.Rotation + piece.Rotation, part.Color, part.Order));
        }
    }

    /// <summary>Whether a floor point lies on the piece, in its own turned and stretched frame.</summary>
    public bool Covers(Piece piece, Vector2 point)
    {
        var (sin, cos) = MathF.SinCos(-piece.Rotation * MathF.PI / 180f);
        var offset = point - piece.Position;
        var local = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos) / Stretch(piece);
        var (min, max) = Box;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>The corners of the piece's box on the floor, turned with it, anticlockwise from the bottom left.</summary>
    public (Vector2, Vector2, Vector2, Vector2) Corners(Piece piece)
    {
        var stretch = Stretch(piece);
        var (sin, cos) = MathF.SinCos(piece.Rotation * MathF.PI / 180f);
        var (min, max) = Box;
        Vector2 OnFloor(Vector2 corner)
        {
            var c = corner * stretch;
            return piece.Position + new Vector2(c.X * cos - c.Y * sin, c.X * sin + c.Y * cos);
        }
        return (OnFloor(min), OnFloor(new Vector2(max.X, min.Y)), OnFloor(max), OnFloor(new Vector2(min.X, max.Y)));
    }

    private Vector2 Stretch(Piece piece) =>
        piece.Size == Vector2.Zero || NaturalSize.X == 0 || NaturalSize.Y == 0 ? Vector2.One : piece.Size / NaturalSize;

    private static (Vector2, Vector2) BoxOf(ImmutableArray<LookPart> parts)
    {
        var min = new Vector2(-LeastReach / 2);
        var max = new Vector2(LeastReach / 2);
        foreach (var part in parts)
        {
            var half = Vector2.Abs(part.Size) / 2f;
            min = Vector2.Min(min, part.Offset - half);
            max = Vector2.Max(max, part.Offset + half);
        }
        return (min, max);
    }
}
