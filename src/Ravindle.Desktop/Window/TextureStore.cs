using Ravindle.Assets.Art;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The painted sprites as GPU textures, with the smaller copies painting made for them (all but the nine patches).
/// Each is uploaded when first asked for, on the window's thread: a start uploads only what its first scene shows,
/// and a sprite's pixels go once the GPU has them.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<string, (Texture2D Texture, SpriteDefinition Definition)> sprites = new(StringComparer.Ordinal);
    private readonly PaintingSprites painting;
    private readonly DeferredSprites later;

    /// <param name="painting">Being painted since the start; a sprite not yet painted when first asked for is waited for.</param>
    /// <param name="later">Painted, then uploaded, when first asked for.</param>
    public TextureStore(PaintingSprites painting, DeferredSprites later)
    {
        this.painting = painting;
        this.later = later;
    }

    public bool TryGet(string name, out Texture2D texture, out SpriteDefinition definition)
    {
        var found = sprites.TryGetValue(name, out var sprite);
        if (!found && (painting.TryTake(name, out var painted) || later.TryTake(name, out painted))) (sprite, found) = (Add(painted), true);
        (texture, definition) = sprite;
        return found;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in sprites.Values) Raylib.UnloadTexture(texture);
        sprites.Clear();
    }

    private (Texture2D, SpriteDefinition) Add(PaintedSprite sprite)
    {
        var entry = (Upload(sprite), sprite.Definition);
        sprites.Add(sprite.Definition.Name, entry);
        return entry;
    }

    private static unsafe Texture2D Upload(PaintedSprite sprite)
    {
        Texture2D texture;
        fixed (byte* texels = sprite.Texels)
        {
            var image = new Image
            {
                Data = texels,
                Width = sprite.Definition.Width,
                Height = sprite.Definition.Height,
                Mipmaps = sprite.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, sprite.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        if (sprite.Definition.Tiles) Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
