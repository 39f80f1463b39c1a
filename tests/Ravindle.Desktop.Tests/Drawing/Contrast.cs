using Ravindle.Engine.Rendering;

namespace Ravindle.Desktop.Tests.Drawing;

/// <summary>The contrast ratio of two opaque colours as the accessibility guidelines for text define it (1 to 21).</summary>
internal static class Contrast
{
    public static double Ratio(Color a, Color b)
    {
        var (light, dark) = (Luminance(a), Luminance(b));
        if (light < dark) (light, dark) = (dark, light);
        return (light + 0.05) / (dark + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
