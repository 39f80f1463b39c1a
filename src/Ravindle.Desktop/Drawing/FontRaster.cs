using Ravindle.Engine.Diagnostics;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// One weight of the font rasterized at every size of the ladder, as raylib's LoadFontEx makes it, but split in
/// two: the glyphs and their atlas are made on any thread (while the window opens), and only the atlas upload
/// needs the window. The glyphs' own images, which only drawing text into images uses, are let go at once.
/// </summary>
internal sealed unsafe class FontRaster
{
    /// <summary>Raylib's padding around each glyph in the atlas, as LoadFontEx uses it.</summary>
    private const int GlyphPadding = 4;

    private readonly Face[]? faces;

    private FontRaster(Face[]? faces) => this.faces = faces;

    private readonly record struct Face(int Size, int Count, nint Glyphs, nint Recs, Image Atlas);

    /// <summary>Reads and rasterizes a font file of the Fonts folder; a missing or unreadable one logs a line and
    /// leaves raylib's built-in font in its place.</summary>
    public static FontRaster Rasterize(string file, IReadOnlyList<int> sizes, int[] codepoints, DebugLog log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", file);
        if (!File.Exists(path))
        {
            log.Line($"font: {path} is missing; using raylib's built-in font");
            return new FontRaster(null);
        }
        var data = File.ReadAllBytes(path);
        var faces = new Face[sizes.Count];
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            for (var i = 0; i < sizes.Count; i++)
            {
                var glyphs = Raylib.LoadFontData(bytes, data.Length, sizes[i], points, codepoints.Length, FontType.Default);
                if (glyphs == null)
                {
                    log.Line($"font: {path} cannot be read; using raylib's built-in font");
                    return new FontRaster(null);
                }
                Rectangle* recs = null;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, sizes[i], GlyphPadding, 0);
                for (var glyph = 0; glyph < codepoints.Length; glyph++)
                {
                    Raylib.UnloadImage(glyphs[glyph].Image);
                    glyphs[glyph].Image = default;
                }
                faces[i] = new Face(sizes[i], codepoints.Length, (nint)glyphs, (nint)recs, atlas);
            }
        }
        return new FontRaster(faces);
    }

    /// <summary>The fonts, one a size, on the window's thread; raylib's built-in font for each if rasterizing failed.</summary>
    public Font[] Upload(int count)
    {
        if (faces == null) return Enumerable.Range(0, count).Select(_ => Raylib.GetFontDefault()).ToArray();
        return faces.Select(face =>
        {
            var font = new Font
            {
                BaseSize = face.Size,
                GlyphCount = face.Count,
                GlyphPadding = GlyphPadding,
                Glyphs = (GlyphInfo*)face.Glyphs,
                Recs = (Rectangle*)face.Recs,
                Texture = Raylib.LoadTextureFromImage(face.Atlas),
            };
            Raylib.UnloadImage(face.Atlas);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }).ToArray();
    }
}
