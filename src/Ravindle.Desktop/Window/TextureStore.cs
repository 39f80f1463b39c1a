using Ravindle.Assets.Art;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The painted sprites as GPU textures, with the smaller copies painting made for them (all but the nine patches).
/// Each is uploaded when first asked for, on the window's thread: a start uploads only what its first scene shows,
/// and a sprite's pixels go once the GPU has them. Only the levels the picture can show go up (<see cref="ShownLevels"/>):
/// a picture grown past them has the sprite read or painted again, from the level it needs, when next drawn.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private readonly Dictionary<string, Uploaded> sprites = new(StringComparer.Ordinal);
    private readonly PaintingSprites painting;
    // Painted again in another colour set: taken before the start's batch, which may still hold the old colours.
    private PaintingSprites? repainted;
    private readonly DeferredSprites later;
    private readonly Func<SpriteDefinition, int, PaintedSprite?> again;
    private readonly Func<float> pictureScale;

    private readonly record struct Uploaded(Texture2D Texture, SpriteDefinition Definition, int Levels, int First);

    /// <param name="painting">Being painted since the start; a sprite not yet painted when first asked for is waited for.</param>
    /// <param name="later">Painted, then uploaded, when first asked for.</param>
    /// <param name="again">A sprite read or painted once more, holding at least the levels from the one given on, for a
    /// picture grown past its uploaded levels; null if it cannot be.</param>
    /// <param name="pictureScale">Pixels of the drawn picture per layout pixel, as it is now.</param>
    public TextureStore(PaintingSprites painting, DeferredSprites later, Func<SpriteDefinition, int, PaintedSprite?> again, Func<float> pictureScale)
    {
        this.painting = painting;
        this.later = later;
        this.again = again;
        this.pictureScale = pictureScale;
    }

    /// <param name="texture">Addressed in painted pixels, whichever levels the GPU holds: the sprite is its top left
    /// corner, the definition's size, padded to sides of powers of two (<see cref="PaddedChain"/>).</param>
    public bool TryGet(string name, out Texture2D texture, out SpriteDefinition definition)
    {
        var found = sprites.TryGetValue(name, out var sprite);
        if (!found && (repainted?.TryTake(name, out var painted) == true || painting.TryTake(name, out painted) || later.TryTake(name, out painted)))
            (sprite, found) = (Add(painted), true);
        else if (found && sprite.First > ShownLevels.First(pictureScale(), sprite.Levels)) sprite = Grow(sprite, ShownLevels.First(pictureScale(), sprite.Levels));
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

    private Uploaded Grow(Uploaded sprite, int first)
    {
        if (again(sprite.Definition, first) is not { } larger)
        {
            // Not painted again (the log says why): the smaller copies stay, and are not asked for again.
            return sprites[sprite.Definition.Name] = sprite with { First = 0 };
        }
        Raylib.UnloadTexture(sprite.Texture);
        return Add(larger);
    }

    private Uploaded Add(PaintedSprite sprite)
    {
        var first = ShownLevels.First(pictureScale(), sprite.Levels);
        // Read at the size a window of the layout's shows: a bigger picture has it read (or painted) whole.
        if (first < sprite.FirstLevel && again(sprite.Definition, first) is { } whole) sprite = whole;
        first = Math.Max(first, sprite.FirstLevel);
        var entry = new Uploaded(Upload(sprite, first), sprite.Definition, sprite.Levels, first);
        sprites[sprite.Definition.Name] = entry;
        return entry;
    }

    private static unsafe Texture2D Upload(PaintedSprite sprite, int first)
    {
        var (texels, width, height, levels) = PaddedChain.Of(sprite, first);
        Texture2D texture;
        fixed (byte* data = texels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        // Tiles are squares of a power of two: nothing is padded, and they repeat whole.
        if (sprite.Definition.Tiles) Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        // Raylib turns pixel rectangles into texture coordinates by these: in painted pixels, the drawing (tiling,
        // nine patches, mirroring) never depends on which levels went up.
        (texture.Width, texture.Height) = (width << first, height << first);
        return texture;
    }
}
