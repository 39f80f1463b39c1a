using System.Collections.Immutable;
using System.Numerics;

namespace Ravindle.Game.Making;

/// <summary>What the editor knows of a kind of piece: how it starts, what of it can change.</summary>
/// <param name="DefaultSize">The size a new piece has; zero for a kind of one size.</param>
/// <param name="PointOffsets">Where a new piece's points lie from it; their count is the kind's.</param>
/// <param name="Grouped">Whether the piece links to others by <see cref="Piece.Group"/>.</param>
public sealed record PieceTraits(
    PieceKind Kind,
    string TextKey,
    Vector2 DefaultSize,
    ImmutableArray<Vector2> PointOffsets,
    bool Grouped,
    ImmutableArray<PieceSetting> Settings)
{
    public bool Sized => DefaultSize != Vector2.Zero;

    /// <summary>A new piece of this kind at a spot, with its defaults.</summary>
    public Piece Make(int id, Vector2 at, int group = 0) =>
        new(id, Kind, at, 0, DefaultSize, PointOffsets.Select(offset => at + offset).ToImmutableArray(),
            Grouped ? Math.Max(group, 1) : 0, ImmutableSortedDictionary<string, float>.Empty);
}
