using Ravindle.Desktop.Art;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>The painted sprites as GPU textures, mipmapped so that drawing them at half size stays smooth.</summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteDefinition> definitions = new(StringComparer.Ordinal);

    /// <summary>Paints on all cores, then uploads on the calling (window) thread.</summary>
    public TextureStore(IReadOnlyList<SpriteDefinition> sprites)
    {
        var images = new RgbaImage[sprites.Count];
        Parallel.For(0, sprites.Count, i => images[i] = sprites[i].Render());
        for (var i = 0; i < sprites.Count; i++)
        {
            textures.Add(sprites[i].Name, Upload(images[i], sprites[i].Tiles));
            definitions.Add(sprites[i].Name, sprites[i]);
        }
    }

    public Texture2D this[string name] => textures[name];

    public SpriteDefinition Definition(string name) => definitions[name];

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }

    private static unsafe Texture2D Upload(RgbaImage painted, bool tiles)
    {
        Texture2D texture;
        fixed (byte* pixels = painted.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = painted.Width,
                Height = painted.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        if (tiles) Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
