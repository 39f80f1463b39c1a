using Ravindle.Engine.Rendering;

namespace Ravindle.Assets.Art;

/// <summary>Colour channels from 0..1 floats to bytes, one rounding rule everywhere.</summary>
public static class ColourBytes
{
    public static byte Of(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public static (byte R, byte G, byte B, byte A) Of(Color color) => (Of(color.R), Of(color.G), Of(color.B), Of(color.A));
}
