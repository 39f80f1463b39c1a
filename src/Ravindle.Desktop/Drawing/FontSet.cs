using System.Numerics;
using Ravindle.Engine.Diagnostics;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Quicksand, regular and bold, rasterized at a ladder of sizes: text is drawn from the nearest size at or above
/// the one it is seen at (its layout size times <see cref="PixelScale"/>), so it is only ever scaled down a little
/// and stays crisp in a window of any size. A size is made when first asked for.
/// </summary>
internal sealed class FontSet : ITextMeasure, IDisposable
{
    private static readonly int[] Sizes = [16, 21, 28, 36, 48, 64, 84, 112, 150, 200, 264];

    private readonly FontRaster regularRaster;
    private readonly FontRaster boldRaster;
    private readonly Font?[] regular = new Font?[Sizes.Length];
    private readonly Font?[] bold = new Font?[Sizes.Length];
    private readonly QuadCount quads;

    private FontSet(FontRaster regular, FontRaster bold, QuadCount quads)
    {
        regularRaster = regular;
        boldRaster = bold;
        this.quads = quads;
    }

    /// <summary>Every character of Latin-1 and the typographic marks French and English text use.</summary>
    public static int[] Codepoints { get; } =
    [
        .. Enumerable.Range(32, 95),
        .. Enumerable.Range(160, 96),
        // Latin Extended-A, as far as Quicksand draws it (all but the long s): the letters of the translations and of names.
        .. Enumerable.Range(0x100, 0x7F),
        // ’ ‘ “ ” – — … € •
        0x2019, 0x2018, 0x201C, 0x201D, 0x2013, 0x2014, 0x2026, 0x20AC, 0x2022,
    ];

    /// <summary>Reads both weights' files; any thread, so it runs while the window opens.</summary>
    public static (FontRaster Regular, FontRaster Bold) Read(DebugLog log) =>
        (FontRaster.Read("Quicksand-Regular.ttf", Codepoints, log), FontRaster.Read("Quicksand-Bold.ttf", Codepoints, log));

    /// <summary>The set over both weights' files; its sizes are made on the window's thread as text needs them.</summary>
    public static FontSet Load((FontRaster Regular, FontRaster Bold) raster, QuadCount quads) => new(raster.Regular, raster.Bold, quads);

    /// <summary>Starts rasterizing, on workers, the sizes text of these sizes and weights is drawn from in a picture
    /// of that many pixels per layout unit.</summary>
    public static void Prepare((FontRaster Regular, FontRaster Bold) raster, IEnumerable<(float Size, bool Bold)> text, float pixelScale)
    {
        foreach (var (size, isBold) in text) (isBold ? raster.Bold : raster.Regular).Prepare(RasterSize(size * pixelScale));
    }

    /// <summary>The picture's pixels per layout unit: a 2560×1600 picture draws 24-unit text from the 48 size.</summary>
    public float PixelScale { get; set; } = 1f;

    public float Width(string text, float size, bool bold) => Raylib.MeasureTextEx(Pick(size, bold), text, size, 0).X;

    public void Draw(string text, Vector2 at, float size, bool bold, Color tint)
    {
        Raylib.DrawTextEx(Pick(size, bold), text, at, size, 0, tint);
        // Raylib draws no quad for a space.
        var glyphs = 0;
        foreach (var character in text)
            if (!char.IsWhiteSpace(character)) glyphs++;
        quads.Add(glyphs);
    }

    public void Dispose()
    {
        foreach (var font in regular.Concat(bold))
            if (font is { } made && made.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(made);
        regularRaster.Dispose();
        boldRaster.Dispose();
    }

    private Font Pick(float size, bool wantBold)
    {
        var fonts = wantBold ? bold : regular;
        var i = Step(size * PixelScale);
        return fonts[i] ??= (wantBold ? boldRaster : regularRaster).Make(Sizes[i]);
    }

    /// <summary>The size of the ladder text seen at this many pixels is drawn from.</summary>
    internal static int RasterSize(float seenSize) => Sizes[Step(seenSize)];

    /// <summary>The ladder's step text of this size is drawn from.</summary>
    private static int Step(float size)
    {
        var i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < size * 0.95f) i++;
        return i;
    }
}
