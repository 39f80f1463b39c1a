using Ravindle.Assets.Art;
using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Tests.Art.Seeing;

/// <summary>Colours read back from painted sprites.</summary>
internal static class PaintedColours
{
    public static Color At(RgbaImage image, int x, int y)
    {
        var i = (y * image.Width + x) * 4;
        return new Color(image.Pixels[i] / 255f, image.Pixels[i + 1] / 255f, image.Pixels[i + 2] / 255f, image.Pixels[i + 3] / 255f);
    }

    /// <summary>Every pixel of the picture at least half covered.</summary>
    public static IEnumerable<Color> Solid(RgbaImage image)
    {
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (At(image, x, y) is { A: >= 0.5f } color) yield return color;
    }

    /// <summary>The average colour of a tile, as it reads from a step back.</summary>
    public static Color Mean(RgbaImage image)
    {
        var colours = Solid(image).ToList();
        return new Color(colours.Average(c => c.R), colours.Average(c => c.G), colours.Average(c => c.B));
    }
}
