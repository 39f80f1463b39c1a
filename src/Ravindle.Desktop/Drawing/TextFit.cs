using System.Numerics;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Text grown by the player's text size, kept inside its box: laid out at the grown size, then a little smaller step
/// by step while it spills out, never below the size the scene gives it, unless the label shrinks to fit
/// (<see cref="ShrinksToFit"/>), which goes on down to its smallest.
/// </summary>
public static class TextFit
{
    private const float ShrinkStep = 0.9f;

    // Grown text keeps clear of its box's sides, so a caption never runs edge to edge over a button's rim: it is laid
    // out in the box narrowed by this share of its width at each side.
    private const float GrownMargin = 0.06f;

    /// <param name="scale">The element's scale.</param>
    /// <param name="textScale">The player's text size: 1 as the scene has it, 2 for twice as large.</param>
    /// <param name="smallest">The least share of the scene's size it may shrink to (<see cref="ShrinksToFit"/>); 1 for none.</param>
    public static List<PlacedText> Arrange(IReadOnlyList<TextRun> runs, Vector2 boxSize, float scale, float textScale, ITextMeasure measure, float smallest = 1f)
    {
        var margin = boxSize.X * GrownMargin;
        var inner = boxSize with { X = boxSize.X - 2 * margin };
        for (var grown = textScale; grown > 1f; grown = MathF.Max(1f, grown * ShrinkStep))
        {
            var placed = TextLayout.Arrange(runs, inner, scale * grown, measure);
            if (Inside(placed, inner)) return placed.ConvertAll(piece => piece with { Position = piece.Position + new Vector2(margin, 0f) });
        }
        var plain = TextLayout.Arrange(runs, boxSize, scale, measure);
        for (var shrunk = 1f; shrunk > smallest && !Inside(plain, boxSize);)
        {
            shrunk = MathF.Max(smallest, shrunk * ShrinkStep);
            plain = TextLayout.Arrange(runs, boxSize, scale * shrunk, measure);
        }
        return plain;
    }

    /// <summary>How tall a box of this width must be to hold the text grown by the full text size: what the box of a
    /// label that fits its text (<see cref="FitsItsText"/>) is given.</summary>
    public static float NeededHeight(IReadOnlyList<TextRun> runs, float width, float scale, float textScale, ITextMeasure measure) =>
        textScale > 1f ? TextLayout.Height(runs, width * (1 - 2 * GrownMargin), scale * textScale, measure) : TextLayout.Height(runs, width, scale, measure);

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
