using Ravindle.Assets.Art.Shapes;

namespace Ravindle.Assets.Art;

/// <summary>The thick dark outline every object wears: about 6 % of its size.</summary>
public static class Outline
{
    public const float Share = 0.06f;

    public static float WidthFor(float size) => size * Share;

    /// <summary>Paints the outline over the whole shape and returns the inside left for the object's own paint.</summary>
    public static IShape Paint(PaintCanvas canvas, IShape shape, float width)
    {
        canvas.Fill(shape, Palette.Outline);
        return shape.Inset(width);
    }
}
