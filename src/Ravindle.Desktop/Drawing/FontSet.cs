using System.Numerics;
using Ravindle.Engine.Diagnostics;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Quicksand, regular and bold, rasterized at a ladder of sizes: text is drawn from the nearest size at or above
/// the one it is seen at (its layout size times <see cref="PixelScale"/>), so it is only ever scaled down a little
/// and stays crisp in a window of any size. A size is made when first asked for, with the characters it starts with
/// (<see cref="Starting"/>) and those of the first picture's texts drawn from it, and made again when a text asks for
/// another: a size of running text then with every character, a title's size with that text's too. A start then
/// rasterizes a third of the characters for running text, and a title's few letters, not the hundreds of all.
/// </summary>
internal sealed class FontSet : ITextMeasure, IDisposable
{
    private static readonly int[] Sizes = [16, 21, 28, 36, 48, 64, 84, 112, 150, 200, 264];

    // Sizes from here on are titles' and big numbers'.
    private const int TitleSize = 48;

    private readonly FontRaster regularRaster;
    private readonly FontRaster boldRaster;
    private readonly (Font Font, GlyphSet Glyphs)?[] regular = new (Font, GlyphSet)?[Sizes.Length];
    private readonly (Font Font, GlyphSet Glyphs)?[] bold = new (Font, GlyphSet)?[Sizes.Length];
    private readonly QuadCount quads;

    private FontSet(FontRaster regular, FontRaster bold, QuadCount quads)
    {
        regularRaster = regular;
        boldRaster = bold;
        this.quads = quads;
    }

    /// <summary>Every character the set draws (<see cref="GlyphSet.All"/>).</summary>
    public static int[] Codepoints => GlyphSet.All.Codepoints;

    private static readonly GlyphSet RunningText = new([.. Enumerable.Range(32, 95), .. GlyphSet.Marks]);
    private static readonly GlyphSet Numbers = new([.. " 0123456789"]);

    /// <summary>What a size starts with before any text: a size of running text printable ASCII and the
    /// typographic marks, a title's size the digits.</summary>
    internal static GlyphSet Starting(int size) => size < TitleSize ? RunningText : Numbers;

    /// <summary>What a size holding these characters is made again with for a text it lacks some of.</summary>
    internal static GlyphSet Grown(int size, GlyphSet held, string text) => size < TitleSize ? GlyphSet.All : held.With(text);

    /// <summary>Reads both weights' files; any thread, so it runs while the window opens.</summary>
    public static (FontRaster Regular, FontRaster Bold) Read(DebugLog log) =>
        (FontRaster.Read("Quicksand-Regular.ttf", log), FontRaster.Read("Quicksand-Bold.ttf", log));

    /// <summary>The set over both weights' files; its sizes are made on the window's thread as text needs them.</summary>
    public static FontSet Load((FontRaster Regular, FontRaster Bold) raster, QuadCount quads) => new(raster.Regular, raster.Bold, quads);

    /// <summary>Starts rasterizing, on workers, the sizes these texts of these sizes and weights are drawn from in a
    /// picture of that many pixels per layout unit, each with what it starts with and the texts' characters.</summary>
    public static void Prepare((FontRaster Regular, FontRaster Bold) raster, IEnumerable<(string Text, float Size, bool Bold)> texts, float pixelScale)
    {
        foreach (var group in texts.GroupBy(text => (Size: Sizes[Step(text.Size * pixelScale)], text.Bold)))
        {
            var glyphs = group.Aggregate(Starting(group.Key.Size), (held, text) => held.With(text.Text));
            (group.Key.Bold ? raster.Bold : raster.Regular).Prepare(group.Key.Size, glyphs);
        }
    }

    /// <summary>The picture's pixels per layout unit: a 2560×1600 picture draws 24-unit text from the 48 size.</summary>
    public float PixelScale { get; set; } = 1f;

    public float Width(string text, float size, bool bold) => Raylib.MeasureTextEx(Pick(text, size, bold), text, size, 0).X;

    public void Draw(string text, Vector2 at, float size, bool bold, Color tint)
    {
        Raylib.DrawTextEx(Pick(text, size, bold), text, at, size, 0, tint);
        // Raylib draws no quad for a space.
        var glyphs = 0;
        foreach (var character in text)
            if (!char.IsWhiteSpace(character)) glyphs++;
        quads.Add(glyphs);
    }

    public void Dispose()
    {
        foreach (var size in regular.Concat(bold))
            if (size is { } made) Unload(made.Font);
        regularRaster.Dispose();
        boldRaster.Dispose();
    }

    /// <summary>The size the text is drawn from: made, or made again, when it lacks one of the text's characters.</summary>
    private Font Pick(string text, float size, bool wantBold)
    {
        var (fonts, raster) = wantBold ? (bold, boldRaster) : (regular, regularRaster);
        var i = Step(size * PixelScale);
        if (fonts[i] is { } made && made.Glyphs.Holds(text)) return made.Font;
        var glyphs = fonts[i]?.Glyphs ?? raster.Prepared(Sizes[i]) ?? Starting(Sizes[i]);
        if (!glyphs.Holds(text)) glyphs = Grown(Sizes[i], glyphs, text);
        if (fonts[i] is { } outgrown) Unload(outgrown.Font);
        fonts[i] = (raster.Make(Sizes[i], glyphs), glyphs);
        return fonts[i]!.Value.Font;
    }

    private static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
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
