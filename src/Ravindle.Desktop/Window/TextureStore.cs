using Ravindle.Desktop.Art;
using Ravindle.Engine.Diagnostics;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>The painted sprites as GPU textures, mipmapped so that drawing them at half size stays smooth (all but
/// the nine patches).</summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, SpriteDefinition Definition)> sprites = new(StringComparer.Ordinal);

    /// <summary>Paints on all cores, then uploads on the calling (window) thread.</summary>
    public TextureStore(IReadOnlyList<SpriteDefinition> definitions, DebugLog log)
    {
        foreach (var (definition, image) in SpritePainting.PaintAll(definitions, log))
            sprites.Add(definition.Name, (Upload(image, definition.Tiles, definition.SliceBorder > 0), definition));
    }

    public bool TryGet(string name, out Texture2D texture, out SpriteDefinition definition)
    {
        var found = sprites.TryGetValue(name, out var sprite);
        (texture, definition) = sprite;
        return found;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in sprites.Values) Raylib.UnloadTexture(texture);
        sprites.Clear();
    }

    private static unsafe Texture2D Upload(RgbaImage painted, bool tiles, bool slices)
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
        if (slices)
        {
            // A nine patch squeezes its middle along one axis only; mipmaps chosen for that squeeze would blur the
            // other axis too and smear the outline past the edge. Halving the painted size is fine without them.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        else
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        if (tiles) Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
