using System.Globalization;
using System.Text.RegularExpressions;

namespace Ravindle.Game.Making.Files;

/// <summary>
/// The ids a made stage's objects have in its file: "piece 7" for a piece, "piece 7 group 2" for one linked to
/// others, "piece 7 point 1" for its marks and "piece 7 turn" for a bomb column's turning trigger. The id is where
/// the piece's own number and group live, so the file needs no field of its own for either.
/// </summary>
internal static partial class PieceIds
{
    public static string Of(Piece piece) => piece.Group == 0 ? $"piece {Text(piece.Id)}" : $"piece {Text(piece.Id)} group {Text(piece.Group)}";

    public static string Point(Piece piece, int index) => $"piece {Text(piece.Id)} point {Text(index + 1)}";

    public static string Turn(Piece piece) => $"piece {Text(piece.Id)} turn";

    /// <summary>A piece's id read back: its number and group; false for any other id.</summary>
    public static bool TryRead(string id, out int number, out int group)
    {
        var match = PieceId().Match(id);
        number = match.Success && int.TryParse(match.Groups[1].Value, CultureInfo.InvariantCulture, out var n) ? n : 0;
        group = match.Success && match.Groups[2].Success && int.TryParse(match.Groups[2].Value, CultureInfo.InvariantCulture, out var g) ? g : 0;
        return number > 0 && (!match.Groups[2].Success || group > 0);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Numbers of at most nine digits, so they always fit an int.
    [GeneratedRegex(@"^piece ([1-9][0-9]{0,8})(?: group ([1-9][0-9]{0,8}))?$")]
    private static partial Regex PieceId();
}
