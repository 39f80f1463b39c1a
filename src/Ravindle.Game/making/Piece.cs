using System.Collections.Immutable;
using System.Numerics;

namespace Ravindle.Game.Making;

/// <summary>
/// One piece of a made stage, in floor units with y up. Pieces are values: the editor changes a stage by making a
/// new one, which is what makes undo a list of stages.
/// </summary>
/// <param name="Id">Unique in its stage and kept through moves, copies get new ones; selection and undo follow it.</param>
/// <param name="Size">Width and height for walls, slopes, traps and chutes; the diameter twice for a round wall;
/// unused (zero) for pieces of one size.</param>
/// <param name="Points">Where a moving piece goes, in floor units: a creature's two ends, an eye monster's three
/// stops, a pillar's or a bomb column's target. Empty for pieces that stay put.</param>
/// <param name="Group">Links a door to its switches and a barrier's posts to its switch; 0 for none.</param>
/// <param name="Settings">The piece's own numbers by <see cref="PieceSetting.Name"/>; a setting left out keeps
/// its default.</param>
public sealed record Piece(
    int Id,
    PieceKind Kind,
    Vector2 Position,
    float Rotation,
    Vector2 Size,
    ImmutableArray<Vector2> Points,
    int Group,
    ImmutableSortedDictionary<string, float> Settings)
{
    public float Setting(PieceSetting setting) => Settings.TryGetValue(setting.Name, out var value) ? value : setting.Default;

    /// <summary>Pieces are equal by value, their points and settings included (the collections themselves compare by
    /// reference), so a stage read back from its file equals the stage written.</summary>
    public bool Equals(Piece? other) =>
        other is not null && Id == other.Id && Kind == other.Kind && Position == other.Position && Rotation.Equals(other.Rotation)
        && Size == other.Size && Points.AsSpan().SequenceEqual(other.Points.AsSpan()) && Group == other.Group
        && Settings.Count == other.Settings.Count && Settings.All(entry => other.Settings.TryGetValue(entry.Key, out var value) && value.Equals(entry.Value));

    public override int GetHashCode() => HashCode.Combine(Id, Kind, Position, Rotation, Size, Points.Length, Group, Settings.Count);

    /// <summary>The same piece moved by an offset, its points with it.</summary>
    public Piece MovedBy(Vector2 offset) =>
        this with { Position = Position + offset, Points = Points.Select(point => point + offset).ToImmutableArray() };
}
