/*
 * Makes the sprites, the icon and the sound clips through a disk cache twice, then once without
 * it, and compares all three results exactly. The first pass finds an empty folder and fills it,
 * and the second should read what the first left. The captured log shows whether an entry had to
 * be made again.
 */
using Ravindle.Assets.Art;
using Ravindle.Assets.Art.Sprites;
using Ravindle.Assets.Audio;
using Ravindle.Assets.Caching;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Game;

namespace Ravindle.Assets.Tests.Caching;

/// <summary>What the cache gives back is what painting and synthesis make, bit for bit; a bad entry is made again.</summary>
public class CachedArtTests
{
    /// <summary>
    /// Shared by all three passes, so their results line up by position when zipped.
    /// </summary>
    private static readonly IReadOnlyList<SpriteDefinition> Sprites =
        [.. SpriteCatalog.All, .. StageCards.From(StageCards.PicturesIn(new ResourceLibrary(GameSetup.ContentFolders([])))), .. StageCards.Made];

    [Fact]
    public void Every_sprite_read_from_the_cache_is_the_sprite_painted_afresh_and_a_damaged_entry_is_painted_again_with_one_line()
    {
        using var folder = new TempFolder();
        var (log, lines) = Logged();
        var cache = new DiskCache(folder.Path, log);
        var painted = SpritePainting.PaintAll(Sprites, log, cache);
        var damaged = Path.Combine(folder.Path, "coin.bin");
        var bytes = File.ReadAllBytes(damaged);
        // Flips the lowest bit of the last byte: the file keeps its length, so only a check of the
        // contents can notice.
        bytes[^1] ^= 1;
        File.WriteAllBytes(damaged, bytes);

        var cached = SpritePainting.PaintAll(Sprites, log, cache);

        var afresh = SpritePainting.PaintAll(Sprites, log);
        // Zip stops at the shortest list, so a sprite missing from the cached pass would otherwise
        // go unseen.
        Assert.Equal(Sprites.Count, cached.Count);
        foreach (var (first, second, fresh) in painted.Zip(cached, afresh))
        {
            Assert.Equal(fresh.Levels, first.Levels);
            Assert.Equal(fresh.Levels, second.Levels);
            Assert.Equal(fresh.Texels, first.Texels);
            Assert.Equal(fresh.Texels, second.Texels);
        }
        // One line for both passes together: filling the empty cache logs nothing, and only the
        // damaged coin is reported.
        var line = Assert.Single(lines.Lines);
        Assert.Contains("1 sprites made again (1 damaged", line);
        Assert.Contains("coin", line);
    }

    [Fact]
    public void The_icon_read_from_the_cache_is_the_icon_painted_afresh()
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path, new DebugLog());
        var painted = GameIcon.PaintOrRead(cache);
        var kept = Assert.Single(Directory.GetFiles(folder.Path));
        // The write time is the witness: painting again would store the icon again and normally
        // move it.
        var written = File.GetLastWriteTimeUtc(kept);

        var cached = GameIcon.PaintOrRead(cache);

        // Read, not painted and written again.
        Assert.Equal(written, File.GetLastWriteTimeUtc(kept));
        var afresh = GameIcon.Paint();
        Assert.Equal(afresh.Pixels, painted.Pixels);
        Assert.Equal(afresh.Pixels, cached.Pixels);
    }

    [Fact]
    public void Every_clip_read_from_the_cache_is_the_clip_synthesized_afresh()
    {
        using var folder = new TempFolder();
        var (log, lines) = Logged();
        var cache = new DiskCache(folder.Path, log);
        var made = SoundMaking.MakeAll(cache);

        var cached = SoundMaking.MakeAll(cache);

        var afresh = SoundMaking.MakeAll(cache: null);
        Assert.Equal(SoundBank.Names, cached.Select(clip => clip.Name));
        foreach (var (first, second, fresh) in made.Zip(cached, afresh))
        {
            Assert.Equal(fresh.Loops, second.Loops);
            Assert.Equal(fresh.Samples, first.Samples);
            Assert.Equal(fresh.Samples, second.Samples);
        }
        // Stays empty over both passes, so neither the missing entries of the first nor the reads
        // of the second log anything.
        Assert.Empty(lines.Lines);
    }

    /// <summary>
    /// The lines are attached before the log reaches a cache, so nothing the cache writes is
    /// missed.
    /// </summary>
    private static (DebugLog, CapturedLines) Logged()
    {
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        return (log, lines);
    }
}
