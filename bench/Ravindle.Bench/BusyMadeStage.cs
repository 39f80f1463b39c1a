using System.Numerics;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Editor;

namespace Ravindle.Bench;

/// <summary>A made stage as full as a player could make one: five screens in a row and a thousand pieces of every
/// kind but the start and the finish, two units apart, row after row over the whole floor.</summary>
internal static class BusyMadeStage
{
    public const int Pieces = 1000;

    public static MadeStage Make(int count = Pieces)
    {
        var stage = MadeStage.New("busy", 2) with { ScreensAcross = MadeStage.MostScreens, ScreensDown = 1 };
        var kinds = PiecePalette.Kinds.Select(traits => traits.Kind).Where(kind => kind is not (PieceKind.Start or PieceKind.Finish)).ToArray();
        var pieces = stage.Pieces.ToBuilder();
        var columns = (int)(stage.FloorWidth / 2f) - 1;
        // The rows spread over the floor's height, so a view anywhere on it shows its share of the pieces.
        var rows = (count + columns - 1) / columns;
        var between = stage.FloorHeight / (rows + 1);
        for (var i = pieces.Count; i < count; i++)
        {
            var at = new Vector2(-stage.FloorWidth / 2 + 1.5f + (i % columns) * 2f, -stage.FloorHeight / 2 + (i / columns + 1) * between);
            // Kept on the floor as the editor keeps them: a bomb column's target at the floor's east end stops at its edge.
            pieces.Add(PiecePalette.Of(kinds[i % kinds.Length]).Make(i + 1, at).KeptIn(stage));
        }
        return stage with { Pieces = pieces.ToImmutable() };
    }
}
