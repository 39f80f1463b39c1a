using System.Numerics;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Text grown by the player's text size, kept inside its box: laid out at the grown size, then a little smaller step
/// by step while it spills out, never below the size the scene gives it.
/// </summary>
public static class TextFit
{
    private const float ShrinkStep = 0.9f;

    /// <param name="scale">The element's scale.</param>
    /// <param name="textScale">The player's text size: 1 as the scene has it, 2 for twice as large.</param>
    public static List<PlacedText> Arrange(IReadOnlyList<TextRun> runs, Vector2 boxSize, float scale, float textScale, ITextMeasure measure)
    {
        for (var grown = textScale; grown > 1f; grown = MathF.Max(1f, grown * ShrinkStep))
        {
            var placed = TextLayout.Arrange(runs, boxSize, scale * grown, measure);
            if (Inside(placed, boxSize)) return placed;
        }
        return TextLayout.Arrange(runs, boxSize, scale, measure);
    }

    /// <summary>Whether every piece lies within the box, a pixel of rounding allowed.</summary>
    public static bool Inside(List<PlacedText> placed, Vector2 boxSize)
    {
        const float slack = 1f;
        foreach (var piece in placed)
        {
            var bottom = piece.Position.Y + piece.Style.FontSize;
            if (piece.Position.X < -slack || piece.Position.X + piece.Width > boxSize.X + slack) return false;
            if (piece.Position.Y < -slack || bottom > boxSize.Y + slack) return false;
        }
        return true;
    }
}
