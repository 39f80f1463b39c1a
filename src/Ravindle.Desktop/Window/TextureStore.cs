using Ravindle.Assets.Art;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The painted sprites as GPU textures, with the smaller copies painting made for them (all but the nine patches).
/// Each is uploaded when first asked for, on the window's thread: a start uploads only what its first scene shows,
/// and a sprite's pixels go once the GPU has them. Only the levels the picture can show go up (<see cref="ShownLevels"/>):
/// a picture grown past them has the sprite painted or read again, whole, when next drawn.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<string, Uploaded> sprites = new(StringComparer.Ordinal);
    private readonly PaintingSprites painting;
    // Painted again in another colour set: taken before the start's batch, which may still hold the old colours.
    private PaintingSprites? repainted;
    private readonly DeferredSprites later;
    private readonly Func<SpriteDefinition, PaintedSprite?> again;
    private readonly Func<float> pictureScale;

    private readonly record struct Uploaded(Texture2D Texture, SpriteDefinition Definition, int Levels, int First);

    /// <param name="painting">Being painted since the start; a sprite not yet painted when first asked for is waited for.</param>
    /// <param name="later">Painted, then uploaded, when first asked for.</param>
    /// <param name="again">A sprite painted or read once more, for a picture grown past its uploaded levels; null if it cannot be.</param>
    /// <param name="pictureScale">Pixels of the drawn picture per layout pixel, as it is now.</param>
    public TextureStore(PaintingSprites painting, DeferredSprites later, Func<SpriteDefinition, PaintedSprite?> again, Func<float> pictureScale)
    {
        this.painting = painting;
        this.later = later;
        this.again = again;
        this.pictureScale = pictureScale;
    }

    /// <param name="texture">Addressed in painted pixels (its width and height are the sprite's), whichever levels the GPU holds.</param>
    public bool TryGet(string name, out Texture2D texture, out SpriteDefinition definition)
    {
        var found = sprites.TryGetValue(name, out var sprite);
        if (!found && (repainted?.TryTake(name, out var painted) == true || painting.TryTake(name, out painted) || later.TryTake(name, out painted)))
            (sprite, found) = (Add(painted), true);
        else if (found && sprite.First > ShownLevels.First(pictureScale(), sprite.Levels)) sprite = Grow(sprite);
        (texture, definition) = (sprite.Texture, sprite.Definition);
        return found;
    }

    /// <summary>Sprites painted anew (a new colour-vision choice): each one uploaded is let go, and every one is
    /// taken from the batch when next drawn.</summary>
    public void Repaint(IEnumerable<string> names, PaintingSprites batch)
    {
        foreach (var name in names)
            if (sprites.Remove(name, out var old)) Raylib.UnloadTexture(old.Texture);
        repainted = batch;
    }

    public void Dispose()
    {
        foreach (var sprite in sprites.Values) Raylib.UnloadTexture(sprite.Texture);
        sprites.Clear();
    }

    private Uploaded Grow(Uploaded sprite)
    {
        if (again(sprite.Definition) is not { } whole)
        {
            // Not painted again (the log says why): the smaller copies stay, and are not asked for again.
            return sprites[sprite.Definition.Name] = sprite with { First = 0 };
        }
        Raylib.UnloadTexture(sprite.Texture);
        return Add(whole);
    }

    private Uploaded Add(PaintedSprite sprite)
    {
        var first = ShownLevels.First(pictureScale(), sprite.Levels);
        var entry = new Uploaded(Upload(sprite, first), sprite.Definition, sprite.Levels, first);
        sprites[sprite.Definition.Name] = entry;
        return entry;
    }

    private static unsafe Texture2D Upload(PaintedSprite sprite, int first)
    {
        var (width, height) = (sprite.Definition.Width, sprite.Definition.Height);
        Texture2D texture;
        fixed (byte* texels = sprite.Texels)
        {
            var image = new Image
            {
                Data = texels + MipChain.ByteCount(width, height, first),
                Width = Math.Max(1, width >> first),
                Height = Math.Max(1, height >> first),
                Mipmaps = sprite.Levels - first,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, sprite.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        if (sprite.Definition.Tiles) Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        // Raylib turns pixel rectangles into texture coordinates by these: in painted pixels, the drawing (tiling,
        // nine patches, mirroring) never depends on which levels went up.
        (texture.Width, texture.Height) = (width, height);
        return texture;
    }
}
