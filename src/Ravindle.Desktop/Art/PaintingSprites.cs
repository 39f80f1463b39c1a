using Ravindle.Desktop.Caching;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Desktop.Art;

/// <summary>
/// Sprites painted, or read from the cache, on all cores from the moment the batch starts, and taken one by one:
/// a sprite asked for before a core reached it is painted at once on the asking thread and one being painted is
/// waited for, so a start waits only for what its first frame draws. A sprite that cannot be painted (a damaged
/// picture file) is left out, with a line in the log once the batch is done.
/// </summary>
public sealed class PaintingSprites
{
    private readonly IReadOnlyList<SpriteDefinition> definitions;
    private readonly Dictionary<string, int> untaken = new(StringComparer.Ordinal);
    // Let go once taken, so a sprite's pixels go with its upload.
    private readonly Lazy<PaintedSprite?>?[] sprites;
    private readonly Exception?[] failures;
    private readonly DiskCache.Entry[] reads;

    private PaintingSprites(IReadOnlyList<SpriteDefinition> definitions, DebugLog log, DiskCache? cache)
    {
        this.definitions = definitions;
        failures = new Exception?[definitions.Count];
        reads = new DiskCache.Entry[definitions.Count];
        sprites = new Lazy<PaintedSprite?>[definitions.Count];
        for (var i = 0; i < definitions.Count; i++)
        {
            var index = i;
            untaken.TryAdd(definitions[i].Name, i);
            sprites[i] = new Lazy<PaintedSprite?>(() => PaintOne(index, cache), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        Done = Task.Run(() =>
        {
            Parallel.For(0, sprites.Length, i => _ = Volatile.Read(ref sprites[i])?.Value);
            Report(log, cache);
        });
    }

    /// <summary>Every sprite painted or left out, and the log told.</summary>
    public Task Done { get; }

    public static PaintingSprites Start(IReadOnlyList<SpriteDefinition> definitions, DebugLog log, DiskCache? cache = null) =>
        new(definitions, log, cache);

    /// <summary>Takes a sprite of the batch, once, from one thread; false for a name it does not hold or a sprite
    /// that could not be painted.</summary>
    public bool TryTake(string name, out PaintedSprite sprite)
    {
        sprite = null!;
        if (!untaken.Remove(name, out var index)) return false;
        var painted = sprites[index]!.Value;
        Volatile.Write(ref sprites[index], null);
        sprite = painted!;
        return painted != null;
    }

    private PaintedSprite? PaintOne(int index, DiskCache? cache)
    {
        try
        {
            (var sprite, reads[index]) = SpritePainting.PaintOrRead(definitions[index], cache);
            return sprite;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            failures[index] = error;
            return null;
        }
    }

    private void Report(DebugLog log, DiskCache? cache)
    {
        cache?.ReportUnused("sprites", definitions.Select((definition, i) => (definition.Name, reads[i])));
        for (var i = 0; i < definitions.Count; i++)
            if (failures[i] is { } failure) log.Warning($"sprite '{definitions[i].Name}' left out: {failure.Message}");
    }
}
