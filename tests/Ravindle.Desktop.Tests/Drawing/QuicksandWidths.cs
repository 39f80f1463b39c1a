using Ravindle.Desktop.Drawing;
using Raylib_cs;

namespace Ravindle.Desktop.Tests.Drawing;

/// <summary>
/// How wide the window draws text, without a window: Quicksand's advances at the ladder's size the window would draw
/// from in a picture of <paramref name="pixelScale"/> pixels per layout unit, summed as raylib's MeasureTextEx sums
/// them (no kerning, scaled from the raster's size), read through raylib's own font loader, which needs no GL.
/// </summary>
internal sealed unsafe class QuicksandWidths(float pixelScale) : ITextMeasure
{
    private static readonly Dictionary<(bool Bold, int Size), Dictionary<int, float>> Advances = new();
    private static readonly object Gate = new();

    public float Width(string text, float size, bool bold)
    {
        var raster = FontSet.RasterSize(size * pixelScale);
        var advances = AdvancesAt(bold, raster);
        var sum = 0f;
        foreach (var rune in text.EnumerateRunes())
            sum += advances.TryGetValue(rune.Value, out var advance) ? advance : advances['?'];
        return sum * size / raster;
    }

    private static Dictionary<int, float> AdvancesAt(bool bold, int size)
    {
        lock (Gate)
        {
            if (Advances.TryGetValue((bold, size), out var known)) return known;
            var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", bold ? "Quicksand-Bold.ttf" : "Quicksand-Regular.ttf"));
            var codepoints = FontSet.Codepoints;
            var advances = new Dictionary<int, float>();
            fixed (byte* data = bytes)
            fixed (int* points = codepoints)
            {
                var glyphs = Raylib.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
                for (var i = 0; i < codepoints.Length; i++)
                    advances[glyphs[i].Value] = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width + glyphs[i].OffsetX;
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
            return Advances[(bold, size)] = advances;
        }
    }
}
