using System.Numerics;
using Ravindle.Assets.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art;

/// <summary>
/// A picture being painted: shapes are laid on one over another with anti-aliased edges. A wrapping canvas
/// carries whatever crosses an edge over to the opposite one, so floor and wall textures tile without seams.
/// </summary>
public sealed class PaintCanvas
{
    // Premultiplied, so layering translucent paint stays exact.
    private readonly float[] pixels;

    public PaintCanvas(int width, int height, bool wraps = false)
    {
        Width = width;
        Height = height;
        Wraps = wraps;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public bool Wraps { get; }

    public Vector2 Center => new(Width / 2f, Height / 2f);

    public void FillAll(Color color)
    {
        for (var i = 0; i < pixels.Length; i += 4) Blend(i, color, color.A);
    }

    public void Fill(IShape shape, Color color)
    {
        var (x0, y0, x1, y1) = PixelRange(shape);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var coverage = Coverage(shape, x, y);
                if (coverage > 0) Blend(Index(x, y), color, coverage * color.A);
            }
    }

    /// <summary>Lays a picture of the canvas's own size over everything painted so far, pixel for pixel.</summary>
    public void Lay(RgbaImage picture)
    {
        if ((picture.Width, picture.Height) != (Width, Height))
            throw new ArgumentException($"a {picture.Width}×{picture.Height} picture laid on a {Width}×{Height} canvas");
        var bytes = picture.Pixels;
        for (var i = 0; i < pixels.Length; i += 4)
            Blend(i, new Color(bytes[i] / 255f, bytes[i + 1] / 255f, bytes[i + 2] / 255f), bytes[i + 3] / 255f);
    }

    /// <summary>Lays a picture stretched over the shape's bounds (or over <paramref name="over"/>), seen only inside
    /// the shape, sampled bilinearly.</summary>
    public void Draw(RgbaImage picture, IShape within, Bounds? over = null)
    {
        var bounds = over ?? within.Bounds;
        var scale = new Vector2(picture.Width / (bounds.MaxX - bounds.MinX), picture.Height / (bounds.MaxY - bounds.MinY));
        var (x0, y0, x1, y1) = PixelRange(within);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var coverage = Coverage(within, x, y);
                if (coverage <= 0) continue;
                var texel = Sample(picture, (x + 0.5f - bounds.MinX) * scale.X - 0.5f, (y + 0.5f - bounds.MinY) * scale.Y - 0.5f);
                Blend(Index(x, y), texel, coverage * texel.A);
            }
    }

    /// <summary>
    /// The finished pixels. Fully clear pixels take the outline colour, so that the GPU's filtering of edges
    /// blends toward the outline instead of toward black.
    /// </summary>
    public RgbaImage ToImage()
    {
        var bytes = new byte[pixels.Length];
        var matte = Palette.Outline;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            var (r, g, b) = alpha > 0
                ? (pixels[i] / alpha, pixels[i + 1] / alpha, pixels[i + 2] / alpha)
                : (matte.R, matte.G, matte.B);
            bytes[i] = ColourBytes.Of(r);
            bytes[i + 1] = ColourBytes.Of(g);
            bytes[i + 2] = ColourBytes.Of(b);
            bytes[i + 3] = ColourBytes.Of(alpha);
        }
        return new RgbaImage(Width, Height, bytes);
    }

    /// <summary>The pixels a shape may touch: inside the canvas, or one turn round it when the canvas wraps.</summary>
    private (int X0, int Y0, int X1, int Y1) PixelRange(IShape shape)
    {
        var bounds = shape.Bounds.Grow(1);
        var x0 = (int)MathF.Floor(bounds.MinX);
        var y0 = (int)MathF.Floor(bounds.MinY);
        var x1 = (int)MathF.Ceiling(bounds.MaxX);
        var y1 = (int)MathF.Ceiling(bounds.MaxY);
        if (Wraps) return (x0, y0, Math.Min(x1, x0 + Width - 1), Math.Min(y1, y0 + Height - 1));
        return (Math.Max(x0, 0), Math.Max(y0, 0), Math.Min(x1, Width - 1), Math.Min(y1, Height - 1));
    }

    private static float Coverage(IShape shape, int x, int y) =>
        Math.Clamp(0.5f - shape.Distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);

    /// <summary>The picture between its pixel centres, mixed with alpha taken into account, clamped at its edges.</summary>
    private static Color Sample(RgbaImage picture, float u, float v)
    {
        int left = (int)MathF.Floor(u), top = (int)MathF.Floor(v);
        float across = u - left, down = v - top;
        float r = 0, g = 0, b = 0, a = 0;
        for (var dy = 0; dy < 2; dy++)
            for (var dx = 0; dx < 2; dx++)
            {
                var weight = (dx == 0 ? 1 - across : across) * (dy == 0 ? 1 - down : down);
                var (pr, pg, pb, pa) = picture.At(Math.Clamp(left + dx, 0, picture.Width - 1), Math.Clamp(top + dy, 0, picture.Height - 1));
                var w = weight * pa / 255f;
                r += pr * w;
                g += pg * w;
                b += pb * w;
                a += w;
            }
        return a > 0 ? new Color(r / a / 255f, g / a / 255f, b / a / 255f, a) : Color.Clear;
    }

    private int Index(int x, int y)
    {
        x = ((x % Width) + Width) % Width;
        y = ((y % Height) + Height) % Height;
        return (y * Width + x) * 4;
    }

    private void Blend(int i, Color color, float alpha)
    {
        var keep = 1 - alpha;
        pixels[i] = color.R * alpha + pixels[i] * keep;
        pixels[i + 1] = color.G * alpha + pixels[i + 1] * keep;
        pixels[i + 2] = color.B * alpha + pixels[i + 2] * keep;
        pixels[i + 3] = alpha + pixels[i + 3] * keep;
    }
}
