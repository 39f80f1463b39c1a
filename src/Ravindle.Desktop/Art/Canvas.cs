using System.Numerics;
using Ravindle.Desktop.Art.Shapes;
using Ravindle.Engine.Rendering;

namespace Ravindle.Desktop.Art;

/// <summary>
/// A picture being painted: shapes are laid on one over another with anti-aliased edges. A wrapping canvas
/// carries whatever crosses an edge over to the opposite one, so floor and wall textures tile without seams.
/// </summary>
public sealed class Canvas
{
    // Premultiplied, so layering translucent paint stays exact.
    private readonly float[] pixels;

    public Canvas(int width, int height, bool wraps = false)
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
        var bounds = shape.Bounds.Grow(1);
        var x0 = (int)MathF.Floor(bounds.MinX);
        var y0 = (int)MathF.Floor(bounds.MinY);
        var x1 = (int)MathF.Ceiling(bounds.MaxX);
        var y1 = (int)MathF.Ceiling(bounds.MaxY);
        if (Wraps)
        {
            x1 = Math.Min(x1, x0 + Width - 1);
            y1 = Math.Min(y1, y0 + Height - 1);
        }
        else
        {
            x0 = Math.Max(x0, 0);
            y0 = Math.Max(y0, 0);
            x1 = Math.Min(x1, Width - 1);
            y1 = Math.Min(y1, Height - 1);
        }
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var coverage = Math.Clamp(0.5f - shape.Distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0) Blend(Index(x, y), color, coverage * color.A);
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
