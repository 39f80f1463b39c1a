/*
 * Checks the batch that paints sprites in the background while callers may already ask for them.
 * TryTake hands over a finished sprite or gets it painted, Done completes when the batch is
 * through, and PaintTheRest releases sprites held back by a list of those to paint first. Results
 * are compared with SpritePainting.Paint called directly.
 */
using Ravindle.Assets.Art;
using Ravindle.Assets.Caching;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Assets.Tests.Art;

public class PaintingSpritesTests
{
    [Fact]
    public async Task A_sprite_taken_while_the_batch_paints_is_the_painted_sprite_and_each_is_handed_over_once()
    {
        var definitions = new[] { SpriteCatalog.Get("coin"), SpriteCatalog.Get("time-pickup"), SpriteCatalog.Get("wall-world-1") };

        var batch = PaintingSprites.Start(definitions, new DebugLog());
        // Most likely before the cores reach it: painted on this thread, or waited for.
        Assert.True(batch.TryTake("wall-world-1", out var early));
        // A sprite leaves the batch when it is taken, so a second request fails just as an unknown
        // name does.
        Assert.False(batch.TryTake("wall-world-1", out _));
        Assert.False(batch.TryTake("no such sprite", out _));
        await batch.Done;
        Assert.True(batch.TryTake("coin", out var late));

        Assert.Equal(SpritePainting.Paint(definitions[2]).Texels, early.Texels);
        Assert.Equal(SpritePainting.Paint(definitions[0]).Texels, late.Texels);
    }

    [Fact]
    public async Task Sprites_to_paint_first_are_painted_and_the_rest_wait_for_the_word()
    {
        var definitions = new[] { SpriteCatalog.Get("coin"), SpriteCatalog.Get("time-pickup"), SpriteCatalog.Get("wall-world-1") };
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path, new DebugLog());

        var batch = PaintingSprites.Start(definitions, new DebugLog(), cache, new HashSet<string> { "coin" });
        var coin = Path.Combine(folder.Path, "coin.bin");
        // The cache entry on disk is the sign that the coin is painted; polling gives up after
        // about ten seconds and leaves the failure to the assertion below.
        for (var waited = 0; !File.Exists(coin) && waited < 10_000; waited += 10) await Task.Delay(10);

        Assert.True(File.Exists(coin));
        Assert.Equal(["coin.bin"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.False(batch.Done.IsCompleted);
        // Asked for before the word, a waiting sprite is painted on the asking thread.
        Assert.True(batch.TryTake("wall-world-1", out var early));
        Assert.Equal(SpritePainting.Paint(definitions[2]).Texels, early.Texels);

        batch.PaintTheRest();
        await batch.Done.WaitAsync(TimeSpan.FromSeconds(10));
        // The wall counts among the three entries although it was taken early, so taking a sprite
        // does not keep it out of the cache.
        Assert.Equal(3, Directory.GetFiles(folder.Path).Length);
    }
}
