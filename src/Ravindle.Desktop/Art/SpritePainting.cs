using Ravindle.Desktop.Caching;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Desktop.Art;

/// <summary>A sprite ready for the GPU: its pixels and, unless it is a nine patch, its smaller copies after them.</summary>
public sealed record PaintedSprite(SpriteDefinition Definition, int Levels, byte[] Texels);

/// <summary>
/// Paints many sprites on all cores, or reads them from the cache where it holds what this code paints. A sprite
/// that cannot be painted (a damaged picture file) is left out with a line in the log, so the game starts and shows
/// nothing in its place.
/// </summary>
public static class SpritePainting
{
    public static IReadOnlyList<PaintedSprite> PaintAll(IReadOnlyList<SpriteDefinition> definitions, DebugLog log, DiskCache? cache = null)
    {
        var painted = new PaintedSprite?[definitions.Count];
        var failures = new Exception?[definitions.Count];
        var reads = new DiskCache.Entry[definitions.Count];
        Parallel.For(0, definitions.Count, i =>
        {
            try
            {
                (painted[i], reads[i]) = PaintOrRead(definitions[i], cache);
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                failures[i] = error;
            }
        });
        cache?.ReportUnused("sprites", definitions.Select((definition, i) => (definition.Name, reads[i])));
        var ready = new List<PaintedSprite>(definitions.Count);
        for (var i = 0; i < definitions.Count; i++)
        {
            if (painted[i] is { } sprite) ready.Add(sprite);
            else log.Warning($"sprite '{definitions[i].Name}' left out: {failures[i]!.Message}");
        }
        return ready;
    }

    /// <summary>Paints one sprite with its smaller copies, as the cache keeps it.</summary>
    public static PaintedSprite Paint(SpriteDefinition definition)
    {
        var image = definition.Render();
        return definition.Mipmapped
            ? new PaintedSprite(definition, MipChain.LevelCount(image.Width, image.Height), MipChain.Build(image))
            : new PaintedSprite(definition, 1, image.Pixels);
    }

    private static (PaintedSprite Sprite, DiskCache.Entry Read) PaintOrRead(SpriteDefinition definition, DiskCache? cache)
    {
        if (cache == null) return (Paint(definition), DiskCache.Entry.Missing);
        var levels = definition.Mipmapped ? MipChain.LevelCount(definition.Width, definition.Height) : 1;
        var key = CacheKey.Of($"sprite|{definition.Name}|{definition.Width}x{definition.Height}|tiles {definition.Tiles}|slice {definition.SliceBorder}|levels {levels}", definition.SourceFile);
        var read = cache.Read(definition.Name, key, out var texels);
        if (read == DiskCache.Entry.Found && texels!.Length == MipChain.ByteCount(definition.Width, definition.Height, levels))
            return (new PaintedSprite(definition, levels, texels), read);
        var sprite = Paint(definition);
        cache.Write(definition.Name, key, sprite.Texels);
        return (sprite, read == DiskCache.Entry.Found ? DiskCache.Entry.Damaged : read);
    }
}
