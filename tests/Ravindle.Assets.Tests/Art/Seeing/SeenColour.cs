using Ravindle.Engine.Rendering;
using Ravindle.Game.Options;

namespace Ravindle.Assets.Tests.Art.Seeing;

/// <summary>Colours as eyes see them: WCAG contrast, CIE Lab distance, and a colour as a dichromat sees it
/// (Machado, Oliveira and Fernandes 2009, full severity, on linear RGB).</summary>
internal static class SeenColour
{
    private static readonly Dictionary<ColourVision, float[]> Deficits = new()
    {
        [ColourVision.Protanopia] = [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f],
        [ColourVision.Deuteranopia] = [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f],
        [ColourVision.Tritanopia] = [1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f],
    };

    public static float ToLinear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static float ToGamma(float linear) =>
        Math.Clamp(linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f, 0, 1);

    /// <summary>The colour as eyes of <paramref name="vision"/> see it; off is the colour itself.</summary>
    public static Color Simulated(Color color, ColourVision vision)
    {
        if (!Deficits.TryGetValue(vision, out var m)) return color;
        var (r, g, b) = (ToLinear(color.R), ToLinear(color.G), ToLinear(color.B));
        return new Color(ToGamma(m[0] * r + m[1] * g + m[2] * b), ToGamma(m[3] * r + m[4] * g + m[5] * b), ToGamma(m[6] * r + m[7] * g + m[8] * b), color.A);
    }

    public static float Luminance(Color c) => 0.2126f * ToLinear(c.R) + 0.7152f * ToLinear(c.G) + 0.0722f * ToLinear(c.B);

    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    /// <summary>CIE76 distance in Lab (D65): about 2.3 is just noticeable, 20 plainly different.</summary>
    public static float DeltaE(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static (float L, float A, float B) Lab(Color c)
    {
        var (r, g, b) = (ToLinear(c.R), ToLinear(c.G), ToLinear(c.B));
        var x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        var y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        var z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
