using Ravindle.Assets.Caching;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Assets.Art;

/// <summary>A sprite ready for the GPU: its pixels and, unless it is a nine patch, its smaller copies after them,
/// from level <paramref name="FirstLevel"/> on (0, the painted size, unless it was shipped smaller: <see cref="ShippedArt"/>).</summary>
public sealed record PaintedSprite(SpriteDefinition Definition, int Levels, byte[] Texels, int FirstLevel = 0);

/// <summary>Paints sprites, or reads them from the shipped art or the cache where either holds what this code paints.</summary>
public static class SpritePainting
{
    /// <summary>Paints many on all cores (<see cref="PaintingSprites"/>), leaving out, with a line in the log, any
    /// that cannot be painted, so the game starts and shows nothing in its place.</summary>
    public static IReadOnlyList<PaintedSprite> PaintAll(IReadOnlyList<SpriteDefinition> definitions, DebugLog log, DiskCache? cache = null, ShippedArt? shipped = null)
    {
        var batch = PaintingSprites.Start(definitions, log, cache, shipped: shipped);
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

    /// <summary>Whether the shipped art or the cache seems to hold the sprite, by the entry's header alone.</summary>
    internal static bool IsKept(SpriteDefinition definition, DiskCache? cache, ShippedArt? shipped) =>
        shipped?.Holds(definition) == true || cache?.Holds(definition.Name, CacheKeyOf(definition)) == true;

    internal static (PaintedSprite Sprite, DiskCache.Entry Read) PaintOrRead(SpriteDefinition definition, DiskCache? cache, ShippedArt? shipped = null)
    {
        if (shipped?.Read(definition) is { } unpacked) return (unpacked, DiskCache.Entry.Found);
        if (cache == null) return (Paint(definition), DiskCache.Entry.Missing);
        var levels = Levels(definition);
        var key = CacheKeyOf(definition);
        var read = cache.Read(definition.Name, key, out var texels);
        if (read == DiskCache.Entry.Found && texels!.Length == MipChain.ByteCount(definition.Width, definition.Height, levels))
            return (new PaintedSprite(definition, levels, texels), read);
        var sprite = Paint(definition);
        cache.Write(definition.Name, key, sprite.Texels);
        return (sprite, read == DiskCache.Entry.Found ? DiskCache.Entry.Damaged : read);
    }

    internal static int Levels(SpriteDefinition definition) => definition.Mipmapped ? MipChain.LevelCount(definition.Width, definition.Height) : 1;

    /// <summary>What made the sprite's pixels: the code, the recipe and any picture file it was painted from.</summary>
    internal static byte[] CacheKeyOf(SpriteDefinition definition) =>
        CacheKey.Of($"sprite|{definition.Name}|{definition.Width}x{definition.Height}|tiles {definition.Tiles}|slice {definition.SliceBorder}|levels {Levels(definition)}|colours {definition.Variant}", definition.SourceFile);
}
