using System.Collections.Concurrent;
using System.Numerics;
using Ravindle.Engine.Diagnostics;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// One weight of the font, as raylib's LoadFontEx makes it, but a size at a time: the file is read on any thread
/// (while the window opens), and each size is rasterized and uploaded only when text first asks for it, so sizes
/// a run never shows cost no memory, and each atlas is no taller than the power of two its glyphs need. A size the
/// first picture shows is rasterized ahead on a worker (<see cref="Prepare"/>), and the window's thread only uploads
/// it. The glyphs' own images, which only drawing text into images uses, and the atlas's CPU copy are let go at once.
/// Each size holds the characters it is given (<see cref="GlyphSet"/>, chosen by <see cref="FontSet"/>).
/// </summary>
internal sealed unsafe class FontRaster : IDisposable
{
    /// <summary>Raylib's padding around each glyph in the atlas, as LoadFontEx uses it.</summary>
    private const int GlyphPadding = 4;

    private readonly string path;
    private readonly byte[]? data;
    private readonly DebugLog log;
    private readonly ConcurrentDictionary<int, (GlyphSet Glyphs, Task<Rasterized?> Raster)> ahead = new();
    private bool unreadable;

    private FontRaster(string path, byte[]? data, DebugLog log)
    {
        this.path = path;
        this.data = data;
        this.log = log;
    }

    /// <summary>Reads a font file of the Fonts folder; a missing one logs a line and leaves raylib's built-in font
    /// in its place.</summary>
    public static FontRaster Read(string file, DebugLog log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", file);
        if (File.Exists(path)) return new FontRaster(path, File.ReadAllBytes(path), log);
        log.Line($"font: {path} is missing; using raylib's built-in font");
        return new FontRaster(path, null, log);
    }

    /// <summary>Starts rasterizing a size with these characters on a worker, ahead of its first use.</summary>
    public void Prepare(int size, GlyphSet glyphs)
    {
        if (data != null) ahead.GetOrAdd(size, _ => (glyphs, Task.Run(() => Rasterize(size, glyphs.Codepoints))));
    }

    /// <summary>The characters a size was prepared with, if it was.</summary>
    public GlyphSet? Prepared(int size) => ahead.TryGetValue(size, out var prepared) ? prepared.Glyphs : null;

    /// <summary>The font at one size, on the window's thread; raylib's built-in font if the file cannot be read.</summary>
    /// <param name="glyphs">Its characters: those it was prepared with take what was rasterized ahead.</param>
    public Font Make(int size, GlyphSet glyphs)
    {
        if (data == null || unreadable) return Raylib.GetFontDefault();
        Rasterized? raster;
        if (ahead.TryRemove(size, out var prepared) && prepared.Glyphs == glyphs) raster = prepared.Raster.Result;
        else
        {
            if (prepared.Raster?.Result is { } unused) unused.Free();
            raster = Rasterize(size, glyphs.Codepoints);
        }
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
            if (ahead.TryRemove(size, out var prepared) && prepared.Raster.Result is { } raster) raster.Free();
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
