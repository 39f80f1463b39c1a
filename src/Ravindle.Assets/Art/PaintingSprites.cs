using Ravindle.Assets.Caching;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Assets.Art;

/// <summary>
/// Sprites painted, or read from the shipped art or the cache, on all cores from the moment the batch starts, and taken one by one:
/// a sprite asked for before a core reached it is painted at once on the asking thread and one being painted is
/// waited for, so a start waits only for what its first frame draws. A sprite the cache holds is read only when
/// taken, so the pixels of those not drawn yet are not in memory; so is one the shipped art holds. A sprite that cannot be painted (a damaged
/// picture file) is left out, with a line in the log once the batch is done. A batch may be told which sprites to
/// paint first: the rest then waits for <see cref="PaintTheRest"/>, so that a window paints what its first scene
/// shows while it opens and leaves the cores to the opening for the rest.
/// </summary>
public sealed class PaintingSprites
{
    private readonly IReadOnlyList<SpriteDefinition> definitions;
    private readonly Dictionary<string, int> untaken = new(StringComparer.Ordinal);
    // Let go once taken, so a sprite's pixels go with its upload.
    private readonly Lazy<PaintedSprite?>?[] sprites;
    private readonly Exception?[] failures;
    private readonly DiskCache.Entry[] reads;
    // Untouched, Deferred (the cache holds it: read when taken) or InBatch (painted or read by the batch, or taken first).
    private readonly int[] states;
    private readonly DiskCache? cache;
    private readonly ShippedArt? shipped;
    private readonly DebugLog log;
    private readonly TaskCompletionSource rest = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private const int Untouched = 0;
    private const int Deferred = 1;
    private const int InBatch = 2;

    private PaintingSprites(IReadOnlyList<SpriteDefinition> definitions, DebugLog log, DiskCache? cache, IReadOnlySet<string>? paintFirst, ShippedArt? shipped)
    {
        this.definitions = definitions;
        this.cache = cache;
        this.shipped = shipped;
        this.log = log;
        states = new int[definitions.Count];
        failures = new Exception?[definitions.Count];
        reads = new DiskCache.Entry[definitions.Count];
        sprites = new Lazy<PaintedSprite?>[definitions.Count];
        for (var i = 0; i < definitions.Count; i++)
        {
            var index = i;
            untaken.TryAdd(definitions[i].Name, i);
            sprites[i] = new Lazy<PaintedSprite?>(() => PaintOne(index), LazyThreadSafetyMode.ExecutionAndPublication);
        }
        var first = Enumerable.Range(0, definitions.Count).ToLookup(i => paintFirst?.Contains(definitions[i].Name) ?? true);
        if (paintFirst == null) PaintTheRest();
        Done = Task.Run(async () =>
        {
            // Sprites to paint first are for the first picture, which takes them at once: those the cache holds
            // are read here too, off the window's thread.
            Parallel.ForEach(first[true], index => Prepare(index, readNow: paintFirst != null));
            await rest.Task;
            Parallel.ForEach(first[false], index => Prepare(index, readNow: false));
            Report();
        });
    }

    /// <summary>Every sprite painted or left out, and the log told.</summary>
    public Task Done { get; }

    /// <param name="paintFirst">Painted first; the others wait for <see cref="PaintTheRest"/>. Null paints all at once.</param>
    /// <param name="shipped">Read before the cache: the published program's own sprites, at the size they are shown.</param>
    public static PaintingSprites Start(IReadOnlyList<SpriteDefinition> definitions, DebugLog log, DiskCache? cache = null, IReadOnlySet<string>? paintFirst = null, ShippedArt? shipped = null) =>
        new(definitions, log, cache, paintFirst, shipped);

    /// <summary>Lets the batch go on to the sprites not painted first.</summary>
    public void PaintTheRest() => rest.TrySetResult();

    /// <summary>Takes a sprite of the batch, once, from one thread; false for a name it does not hold or a sprite
    /// that could not be painted.</summary>
    public bool TryTake(string name, out PaintedSprite sprite)
    {
        sprite = null!;
        if (!untaken.Remove(name, out var index)) return false;
        var deferred = Interlocked.CompareExchange(ref states[index], InBatch, Untouched) == Deferred;
        var painted = sprites[index]!.Value;
        Volatile.Write(ref sprites[index], null);
        // Left out of the batch's lines: a read that found the entry damaged after all says so on its own.
        if (deferred)
        {
            cache?.ReportUnused("sprites", [(name, reads[index])]);
            WarnIfLeftOut(index);
        }
        sprite = painted!;
        return painted != null;
    }

    /// <summary>A core's part: a sprite the cache holds is left to be read when taken, unless it is to be read
    /// now; one taken meanwhile is waited for, so that the batch's report sees how it was made.</summary>
    private void Prepare(int index, bool readNow)
    {
        if (Volatile.Read(ref sprites[index]) is not { } sprite) return;
        if (!readNow && SpritePainting.IsKept(definitions[index], cache, shipped)
            && Interlocked.CompareExchange(ref states[index], Deferred, Untouched) == Untouched) return;
        Volatile.Write(ref states[index], InBatch);
        _ = sprite.Value;
    }

    private PaintedSprite? PaintOne(int index)
    {
        try
        {
            (var sprite, reads[index]) = SpritePainting.PaintOrRead(definitions[index], cache, shipped);
            return sprite;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            failures[index] = error;
            return null;
        }
    }

    private void Report()
    {
        cache?.ReportUnused("sprites", definitions.Select((definition, i) => (definition.Name, states[i] == Deferred ? DiskCache.Entry.Found : reads[i])));
        for (var i = 0; i < definitions.Count; i++)
            if (states[i] != Deferred) WarnIfLeftOut(i);
    }

    private void WarnIfLeftOut(int index)
    {
        if (failures[index] is { } failure) log.Warning($"sprite '{definitions[index].Name}' left out: {failure.Message}");
    }
}
