using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art;

/// <summary>One light, from the top left: shadows fall down-right, shade gathers low-right, highlights sit up-left.</summary>
public static class Light
{
    private const int ShadowLayers = 4;

    /// <summary>Where a shadow of an object of this size falls, relative to the object.</summary>
    public static Vector2 ShadowOffset(float size) => new(size * 0.05f, size * 0.07f);

    /// <summary>
    /// A soft shadow: widening copies of the shape, each faint, so the middle is black at 25 % and the rim fades out.
    /// </summary>
    public static void DropShadow(PaintCanvas canvas, IShape shape, float size)
    {
        var layerAlpha = 1 - MathF.Pow(1 - Palette.Shadow.A, 1f / ShadowLayers);
        var moved = shape.Move(ShadowOffset(size));
        var spread = size * 0.02f;
        for (var i = 0; i < ShadowLayers; i++)
            canvas.Fill(moved.Grow(spread * (i - 1)), Palette.Shadow.WithAlpha(layerAlpha));
    }

    /// <summary>Fills a shape in its colour with a band of shade along its lower right.</summary>
    public static void Shaded(PaintCanvas canvas, IShape shape, Color color, Color shade, float depth)
    {
        canvas.Fill(shape, shade);
        canvas.Fill(shape.Inset(depth / 2).Move(new Vector2(-depth / 2)).Within(shape), color);
    }

    /// <summary>A raised tile: light edge up-left, dark edge low-right, the colour between.</summary>
    public static void Bevel(PaintCanvas canvas, IShape shape, Color color, float depth, float strength = 0.25f)
    {
        var offset = new Vector2(depth);
        canvas.Fill(shape, color.Darker(strength));
        canvas.Fill(shape.Within(shape.Move(-offset)), color.Lighter(strength));
        canvas.Fill(shape.Within(shape.Move(-offset)).Within(shape.Move(offset)), color);
    }

    /// <summary>The shine on a round thing: a soft oval up-left and a small white glint, kept inside the body.</summary>
    public static void Highlight(PaintCanvas canvas, Disc body, Color shine)
    {
        var r = body.Radius;
        var oval = new Ellipse(body.Center + new Vector2(-0.38f, -0.42f) * r, 0.34f * r, 0.2f * r, -MathF.PI / 5);
        canvas.Fill(oval.Within(body), shine.WithAlpha(0.85f));
        canvas.Fill(new Disc(body.Center + new Vector2(-0.52f, -0.3f) * r, 0.08f * r).Within(body), Palette.White.WithAlpha(0.9f));
    }

    /// <summary>A ball-like body: outline, colour with its shade, and the shine.</summary>
    public static Disc Marble(PaintCanvas canvas, Disc body, Color color, Color shine, Color shade)
    {
        var width = Outline.WidthFor(body.Radius * 2);
        Outline.Paint(canvas, body, width);
        var inside = body with { Radius = body.Radius - width };
        Shaded(canvas, inside, color, shade, inside.Radius * 0.3f);
        Highlight(canvas, inside, shine);
        return inside;
    }
}
