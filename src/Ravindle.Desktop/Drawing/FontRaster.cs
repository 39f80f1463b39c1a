using System.Collections.Concurrent;
using System.Numerics;
using Ravindle.Engine.Diagnostics;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// One weight of the font, as raylib's LoadFontEx makes it, but a size at a time: the file is read on any thread
/// (while the window opens), and each size is rasterized and uploaded only when text first asks for it, so sizes
/// a run never shows cost no memory, and each atlas is no taller than the power of two its glyphs need. A size the first picture
/// shows is rasterized ahead on a worker (<see cref="Prepare"/>), and the window's thread only uploads it. The
/// glyphs' own images, which only drawing text into images uses, and the atlas's CPU copy are let go at once.
/// A size is first rasterized with the characters a start needs (<see cref="FontSet.FirstCodepoints"/>, a third of
/// them or less) and made again with them all when a text asks for another (<see cref="Lacks"/>).
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>Raylib's padding around each glyph in the atlas, as LoadFontEx uses it.</summary>
    private const int GlyphPadding = 4;

    private readonly string path;
    private readonly byte[]? data;
    private readonly int[] all;
    private readonly int[] first;
    // Indexed by character: 1 for one of the first, 2 for one only the whole set has.
    private readonly byte[] kinds;
    private readonly DebugLog log;
    private readonly ConcurrentDictionary<int, Task<Rasterized?>> ahead = new();
    private bool unreadable;

    private FontRaster(string path, byte[]? data, int[] all, int[] first, DebugLog log)
    {
        this.path = path;
        this.data = data;
        this.all = all;
        this.first = first;
        this.log = log;
        kinds = new byte[all.Max() + 1];
        foreach (var codepoint in all) kinds[codepoint] = 2;
        foreach (var codepoint in first) kinds[codepoint] = 1;
    }

    /// <summary>Reads a font file of the Fonts folder; a missing one logs a line and leaves raylib's built-in font
    /// in its place.</summary>
    /// <param name="all">Every character the font set draws.</param>
    /// <param name="first">Those a size is first rasterized with, among them.</param>
    public static FontRaster Read(string file, int[] all, int[] first, DebugLog log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", file);
        if (File.Exists(path)) return new FontRaster(path, File.ReadAllBytes(path), all, first, log);
        log.Line($"font: {path} is missing; using raylib's built-in font");
        return new FontRaster(path, null, all, first, log);
    }

    /// <summary>Whether the text holds a character that a size rasterized with the first characters lacks.</summary>
    public bool Lacks(string text)
    {
        foreach (var character in text)
            if (character < kinds.Length && kinds[character] == 2) return true;
        return false;
    }

    /// <summary>Starts rasterizing a size with the first characters on a worker, ahead of its first use.</summary>
    public void Prepare(int size)
    {
        if (data != null) ahead.GetOrAdd(size, _ => Task.Run(() => Rasterize(size, first)));
    }

    /// <summary>The font at one size, on the window's thread; raylib's built-in font if the file cannot be read.</summary>
    /// <param name="whole">With every character, else with the first.</param>
    public Font Make(int size, bool whole)
    {
        if (data == null || unreadable) return Raylib.GetFontDefault();
        var raster = !whole && ahead.TryRemove(size, out var prepared) ? prepared.Result : Rasterize(size, whole ? all : first);
        if (raster == null)
        {
            log.Line($"font: {path} cannot be read; using raylib's built-in font");
            unreadable = true;
            return Raylib.GetFontDefault();
        }
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = raster.GlyphCount,
            GlyphPadding = GlyphPadding,
            Glyphs = raster.Glyphs,
            Recs = raster.Recs,
            Texture = Raylib.LoadTextureFromImage(raster.Atlas),
        };
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Lets go of sizes made ahead that no text asked for.</summary>
    public void Dispose()
    {
        foreach (var size in ahead.Keys)
            if (ahead.TryRemove(size, out var prepared) && prepared.Result is { } raster) raster.Free();
    }

    /// <summary>Glyph metrics and the atlas image: everything of a size but its texture. Any thread.</summary>
    private Rasterized? Rasterize(int size, int[] codepoints)
    {
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data!.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // Raylib makes the atlas a power of two tall, often half empty: cut to the smallest power of two that
            // holds the glyphs, which keep their places. In the sprites' pixel format and of sides of powers of two,
            // text samples through the shader the unmipmapped sprites do (see PaddedChain).
            var used = 0f;
            for (var glyph = 0; glyph < codepoints.Length; glyph++) used = MathF.Max(used, recs[glyph].Y + recs[glyph].Height);
            var height = Math.Min(atlas.Height, (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(used) + GlyphPadding));
            Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, height));
            Raylib.ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
            for (var glyph = 0; glyph < codepoints.Length; glyph++)
            {
                Raylib.UnloadImage(glyphs[glyph].Image);
                glyphs[glyph].Image = default;
            }
            return new Rasterized(glyphs, recs, atlas, codepoints.Length);
        }
    }

    private sealed class Rasterized(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int glyphCount)
    {
        public int GlyphCount { get; } = glyphCount;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public Image Atlas { get; } = atlas;

        public void Free()
        {
            Raylib.UnloadFontData(Glyphs, GlyphCount);
            Raylib.MemFree(Recs);
            Raylib.UnloadImage(Atlas);
        }
    }
}
