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

    // Grown text keeps clear of its box's sides, so a caption never runs edge to edge over a button's rim.
    private const float GrownMargin = 0.06f;

    /// <param name="scale">The element's scale.</param>
    /// <param name="textScale">The player's text size: 1 as the scene has it, 2 for twice as large.</param>
    public static List<PlacedText> Arrange(IReadOnlyList<TextRun> runs, Vector2 boxSize, float scale, float textScale, ITextMeasure measure)
    {
        for (var grown = textScale; grown > 1f; grown = MathF.Max(1f, grown * ShrinkStep))
        {
            var placed = TextLayout.Arrange(runs, boxSize, scale * grown, measure);
            if (Inside(placed, boxSize, boxSize.X * GrownMargin)) return placed;
        }
        return TextLayout.Arrange(runs, boxSize, scale, measure);
    }

    /// <summary>Whether every piece lies within the box, <paramref name="margin"/> in from its sides, a pixel of
    /// rounding allowed.</summary>
    public static bool Inside(List<PlacedText> placed, Vector2 boxSize, float margin = 0f)
    {
        const float slack = 1f;
        foreach (var piece in placed)
        {
            var bottom = piece.Position.Y + piece.Style.FontSize;
            if (piece.Position.X < margin - slack || piece.Position.X + piece.Width > boxSize.X - margin + slack) return false;
            if (piece.Position.Y < -slack || bottom > boxSize.Y + slack) return false;
        }
        return true;
    }
}
