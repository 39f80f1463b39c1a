using System.Globalization;
using System.Numerics;

namespace Ravindle.Game.Making.Files;

/// <summary>
/// What a made stage must be to be written, read or played: a known world, a floor of at most
/// <see cref="MadeStage.MostScreens"/> screens, a sane countdown, rising stars, short clean names, exactly one start and
/// a finish, and every piece on the floor with its size, turn, points, group and settings within their ranges.
/// </summary>
public static class StageRules
{
    // Characters a name never holds: they would make it a path, or a line that is not what it seems.
    internal static readonly char[] PathCharacters = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>What is wrong with the stage, in one line; null when nothing is.</summary>
    public static string? Problem(MadeStage stage) =>
        NameProblem("name", stage.Name, mayBeEmpty: false) ?? NameProblem("maker's name", stage.Maker, mayBeEmpty: true)
        ?? FactsProblem(stage) ?? PiecesProblem(stage);

    /// <summary>What is wrong with a stage's, a maker's or a pack's name; null when nothing is.</summary>
    /// <param name="most">The most letters it may have.</param>
    public static string? NameProblem(string what, string name, bool mayBeEmpty, int most = StageLimits.MaxNameLength)
    {
        if (name.Length == 0) return mayBeEmpty ? null : $"the {what} is empty";
        if (name.Length > most) return $"the {what} is longer than {most} letters";
        if (name.IndexOfAny(PathCharacters) >= 0) return $"the {what} '{name}' holds a character of a path ({string.Join(" ", PathCharacters)})";
        if (HoldsControl(name)) return $"the {what} holds a control character";
        if (name.Trim() != name || name.StartsWith('.')) return $"the {what} '{name}' starts or ends with a space or starts with a dot";
        return null;
    }

    /// <summary>A typed name as the rules keep it: without the spaces round it and the dots before it. Whether what is
    /// left is a name is still <see cref="NameProblem"/>'s to say.</summary>
    public static string Tidy(string name) => string.Concat(name.SkipWhile(letter => letter == '.' || char.IsWhiteSpace(letter))).TrimEnd();

    /// <summary>Whether a text holds a character that breaks its line, changes how the rest of it reads or is half a letter.</summary>
    internal static bool HoldsControl(string text) =>
        text.Any(letter => char.IsControl(letter) || CharUnicodeInfo.GetUnicodeCategory(letter) is UnicodeCategory.Format or UnicodeCategory.Surrogate);

    private static string? FactsProblem(MadeStage stage)
    {
        if (stage.World is < 1 or > 4) return $"world {stage.World} is none of the worlds 1 to 4";
        if (stage.ScreensAcross < 1 || stage.ScreensDown < 1 || stage.ScreensAcross * stage.ScreensDown > MadeStage.MostScreens)
            return $"a floor of {stage.ScreensAcross} × {stage.ScreensDown} screens; at least one, at most {MadeStage.MostScreens} in all";
        if (stage.Countdown is < StageLimits.MinCountdown or > StageLimits.MaxCountdown)
            return $"a countdown of {stage.Countdown} s; it runs from {StageLimits.MinCountdown} to {StageLimits.MaxCountdown} s";
        var stars = stage.Stars;
        if (stars.IsDefault || stars.Length != 3 || stars[0] < 0 || stars[0] >= stars[1] || stars[1] >= stars[2] || stars[2] > StageLimits.MaxStarPoints)
            return $"stars at {(stars.IsDefault ? "" : string.Join(", ", stars))} points; three rising numbers from 0 to {StageLimits.MaxStarPoints}";
        return null;
    }

    private static string? PiecesProblem(MadeStage stage)
    {
        var starts = stage.Pieces.Count(piece => piece.Kind == PieceKind.Start);
        if (starts != 1) return $"{starts} starts; a stage has exactly one";
        if (!stage.Pieces.Any(piece => piece.Kind == PieceKind.Finish)) return "no finish; a stage has at least one";
        if (stage.Pieces.GroupBy(piece => piece.Id).FirstOrDefault(same => same.Count() > 1) is { } twice)
            return $"the piece number {twice.Key} is used twice";
        return stage.Pieces.Select(piece => PieceProblem(stage, piece) is { } problem ? $"{Name(piece)}: {problem}" : null)
            .FirstOrDefault(problem => problem != null);
    }

    /// <summary>How messages name a piece: its number and what it is.</summary>
    public static string Name(Piece piece) =>
        $"piece {piece.Id.ToString(CultureInfo.InvariantCulture)} ({(Enum.IsDefined(piece.Kind) ? PieceShapes.Of(piece.Kind).Template : "unknown")})";

    private static string? PieceProblem(MadeStage stage, Piece piece)
    {
        if (!Enum.IsDefined(piece.Kind)) return "is no kind of the palette";
        var traits = PiecePalette.Of(piece.Kind);
        if (piece.Id < 1) return "its number is not 1 or more";
        if (OffFloor(stage, piece.Position) is { } off) return off;
        if (!float.IsFinite(piece.Rotation) || Math.Abs(piece.Rotation) > StageLimits.MaxRotation)
            return $"a turn of {piece.Rotation}°; at most {StageLimits.MaxRotation}° either way";
        if (SizeProblem(stage, piece, traits) is { } size) return size;
        if (piece.Points.IsDefault || piece.Points.Length != traits.PointOffsets.Length)
            return $"{(piece.Points.IsDefault ? 0 : piece.Points.Length)} points; it goes by {traits.PointOffsets.Length}";
        if (piece.Points.Select(point => OffFloor(stage, point)).FirstOrDefault(off => off != null) is { } point) return "a point " + point;
        if (traits.Grouped ? piece.Group < 1 : piece.Group != 0) return traits.Grouped ? "no group; it links by one" : "a group; it links to nothing";
        return SettingsProblem(piece, traits);
    }

    private static string? SizeProblem(MadeStage stage, Piece piece, PieceTraits traits)
    {
        if (!traits.Sized) return piece.Size == Vector2.Zero ? null : "a size; it has one size only";
        var size = piece.Size;
        if (!float.IsFinite(size.X) || !float.IsFinite(size.Y) || size.X < StageLimits.MinSize || size.Y < StageLimits.MinSize
            || size.X > stage.FloorWidth || size.Y > stage.FloorHeight)
            return $"a size of {Text(size)}; from {StageLimits.MinSize} to the floor's {Text(new Vector2(stage.FloorWidth, stage.FloorHeight))}";
        if (piece.Kind == PieceKind.RoundWall && size.X != size.Y) return $"a size of {Text(size)}; a round wall is as tall as it is wide";
        return null;
    }

    private static string? SettingsProblem(Piece piece, PieceTraits traits)
    {
        foreach (var (name, value) in piece.Settings)
        {
            if (traits.Settings.FirstOrDefault(setting => setting.Name == name) is not { } setting) return $"a setting '{name}' it does not have";
            if (!float.IsFinite(value) || value < setting.Min || value > setting.Max)
                return $"'{name}' at {value.ToString(CultureInfo.InvariantCulture)}; it goes from {setting.Min.ToString(CultureInfo.InvariantCulture)} to {setting.Max.ToString(CultureInfo.InvariantCulture)}";
        }
        return null;
    }

    private static string? OffFloor(MadeStage stage, Vector2 at) =>
        float.IsFinite(at.X) && float.IsFinite(at.Y) && Math.Abs(at.X) <= stage.FloorWidth / 2 && Math.Abs(at.Y) <= stage.FloorHeight / 2
            ? null : $"at {Text(at)} lies off the floor of {Text(new Vector2(stage.FloorWidth, stage.FloorHeight))}";

    private static string Text(Vector2 value) =>
        string.Create(CultureInfo.InvariantCulture, $"({value.X}, {value.Y})");
}
