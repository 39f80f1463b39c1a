using System.Collections.Immutable;
using System.Numerics;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The changes a piece can take, each a new piece kept to its kind's rules and to the floor: the grid, its
/// settings' ranges, its group's numbers. A change that would change nothing gives the piece back as it was.
/// </summary>
public static class PieceEdits
{
    public const float FineTurn = 15f;
    public const float QuarterTurn = 90f;
    public const int Groups = 9;

    public static Piece MovedTo(this Piece piece, Vector2 to, MadeStage stage)
    {
        var offset = FloorGrid.Keep(to, stage) - piece.Position;
        return offset == Vector2.Zero ? piece : piece.MovedBy(offset).KeptIn(stage);
    }

    /// <summary>Turned by some degrees, counter-clockwise, onto the nearest fine step, kept within one full turn.</summary>
    public static Piece Turned(this Piece piece, float degrees)
    {
        var turned = MathF.Round((piece.Rotation + degrees) / FineTurn) * FineTurn;
        turned -= MathF.Floor(turned / 360f) * 360f;
        return turned == piece.Rotation ? piece : piece with { Rotation = turned };
    }

    /// <summary>A new size for a sized kind, on the grid; a round wall stays round, taking the larger side.</summary>
    public static Piece Resized(this Piece piece, Vector2 size, MadeStage stage)
    {
        if (!PiecePalette.Of(piece.Kind).Sized) return piece;
        if (piece.Kind == PieceKind.RoundWall) size = new Vector2(MathF.Max(size.X, size.Y));
        var kept = FloorGrid.KeepSize(size, stage);
        if (piece.Kind == PieceKind.RoundWall) kept = new Vector2(MathF.Min(kept.X, kept.Y));
        return kept == piece.Size ? piece : piece with { Size = kept };
    }

    /// <summary>One of the kind's settings, clamped to its range and step; the default is not written down.</summary>
    public static Piece WithSetting(this Piece piece, PieceSetting setting, float value)
    {
        if (!PiecePalette.Of(piece.Kind).Settings.Contains(setting)) return piece;
        var kept = setting.Clamp(value);
        if (kept == piece.Setting(setting)) return piece;
        var settings = kept == setting.Default ? piece.Settings.Remove(setting.Name) : piece.Settings.SetItem(setting.Name, kept);
        return piece with { Settings = settings };
    }

    /// <summary>One of the piece's points moved, on the grid and on the floor.</summary>
    public static Piece WithPoint(this Piece piece, int index, Vector2 to, MadeStage stage)
    {
        if (index < 0 || index >= piece.Points.Length) return piece;
        var kept = FloorGrid.Keep(to, stage);
        return kept == piece.Points[index] ? piece : piece with { Points = piece.Points.SetItem(index, kept) };
    }

    /// <summary>Another group, 1 to <see cref="Groups"/>, for a kind that links by group.</summary>
    public static Piece InGroup(this Piece piece, int group)
    {
        if (!PiecePalette.Of(piece.Kind).Grouped) return piece;
        var kept = Math.Clamp(group, 1, Groups);
        return kept == piece.Group ? piece : piece with { Group = kept };
    }

    /// <summary>The piece and its points on the floor's grid, as a smaller floor needs them.</summary>
    public static Piece KeptIn(this Piece piece, MadeStage stage)
    {
        var position = FloorGrid.Keep(piece.Position, stage);
        var points = piece.Points.Select(point => FloorGrid.Keep(point, stage)).ToImmutableArray();
        var size = piece.Size == Vector2.Zero ? piece.Size : FloorGrid.KeepSize(piece.Size, stage);
        if (position == piece.Position && size == piece.Size && points.SequenceEqual(piece.Points)) return piece;
        return piece with { Position = position, Points = points, Size = size };
    }
}
