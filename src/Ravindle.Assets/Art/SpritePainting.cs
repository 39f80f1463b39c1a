using Ravindle.Assets.Caching;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Assets.Art;

/// <summary>A sprite ready for the GPU: its pixels and, unless it is a nine patch, its smaller copies after them.</summary>
public sealed record PaintedSprite(SpriteDefinition Definition, int Levels, byte[] Texels);

/// <summary>Paints sprites, or reads them from the cache where it holds what this code paints.</summary>
public static class SpritePainting
{
    /// <summary>Paints many on all cores (<see cref="PaintingSprites"/>), leaving out, with a line in the log, any
    /// that cannot be painted, so the game starts and shows nothing in its place.</summary>
    public static IReadOnlyList<PaintedSprite> PaintAll(IReadOnlyList<SpriteDefinition> definitions, DebugLog log, DiskCache? cache = null)
    {
        var batch = PaintingSprites.Start(definitions, log, cache);
        batch.Done.Wait();
        var ready = new List<PaintedSprite>(definitions.Count);
        foreach (var definition in definitions)
            if (batch.TryTake(definition.Name, out var sprite)) ready.Add(sprite);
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

    /// <summary>Whether the cache seems to hold the sprite, by the entry's header alone.</summary>
    internal static bool IsCached(SpriteDefinition definition, DiskCache cache) => cache.Holds(definition.Name, CacheKeyOf(definition, Levels(definition)));

    internal static (PaintedSprite Sprite, DiskCache.Entry Read) PaintOrRead(SpriteDefinition definition, DiskCache? cache)
    {
        if (cache == null) return (Paint(definition), DiskCache.Entry.Missing);
        var levels = Levels(definition);
        var key = CacheKeyOf(definition, levels);
        var read = cache.Read(definition.Name, key, out var texels);
        if (read == DiskCache.Entry.Found && texels!.Length == MipChain.ByteCount(definition.Width, definition.Height, levels))
            return (new PaintedSprite(definition, levels, texels), read);
        var sprite = Paint(definition);
        cache.Write(definition.Name, key, sprite.Texels);
        return (sprite, read == DiskCache.Entry.Found ? DiskCache.Entry.Damaged : read);
    }

    private static int Levels(SpriteDefinition definition) => definition.Mipmapped ? MipChain.LevelCount(definition.Width, definition.Height) : 1;

    private static byte[] CacheKeyOf(SpriteDefinition definition, int levels) =>
        CacheKey.Of($"sprite|{definition.Name}|{definition.Width}x{definition.Height}|tiles {definition.Tiles}|slice {definition.SliceBorder}|levels {levels}|colours {definition.Variant}", definition.SourceFile);
}
