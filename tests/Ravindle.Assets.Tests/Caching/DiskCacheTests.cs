/*
 * Drives the disk cache through its files: entries are written, altered on disk and read again
 * under a key. Read must tell apart Found, Missing, Damaged (the contents do not hold together)
 * and Foreign (another key or layout). Two further tests cover the clearing of old temporary files
 * and a folder that cannot be written.
 */
using Ravindle.Assets.Caching;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Assets.Tests.Caching;

public class DiskCacheTests
{
    private static readonly byte[] Key = CacheKey.Of("test|entry");
    private static readonly byte[] Payload = [1, 2, 3, 4, 5, 6, 7, 8, 9];

    /// <summary>
    /// The names are matched as text in the test's switch; one without a case there leaves the
    /// entry as written.
    /// </summary>
    public static TheoryData<string, DiskCache.Entry> Damages() => new()
    {
        { "nothing written", DiskCache.Entry.Missing },
        { "cut short", DiskCache.Entry.Damaged },
        { "one byte flipped", DiskCache.Entry.Damaged },
        { "not ours", DiskCache.Entry.Damaged },
        { "another key", DiskCache.Entry.Foreign },
        { "an older layout", DiskCache.Entry.Foreign },
    };

    [Fact]
    public void An_entry_reads_back_bit_for_bit_under_a_name_with_slashes()
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder["art"], new DebugLog());

        cache.Write("back/level1-1", Key, Payload);

        Assert.Equal(DiskCache.Entry.Found, cache.Read("back/level1-1", Key, out var read));
        Assert.Equal(Payload, read);
        // GetFiles does not look into subfolders, so the slash in the name must not have made one.
        Assert.Single(Directory.GetFiles(folder["art"]));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_missing_damaged_or_foreign_entry_reads_as_nothing(string damage, DiskCache.Entry expected)
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path, new DebugLog());
        var file = folder["coin.bin"];
        if (damage != "nothing written") cache.Write("coin", Key, Payload);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);
                break;
            case "one byte flipped":
                var bytes = File.ReadAllBytes(file);
                // Flips one bit near the end and keeps the length, unlike the shortened file
                // above.
                bytes[^3] ^= 0x10;
                File.WriteAllBytes(file, bytes);
                break;
            case "not ours":
                // Long enough that it cannot be turned away merely for being short.
                File.WriteAllText(file, "a file some other program left here, long enough to hold a header and more");
                break;
            case "an older layout":
                var older = File.ReadAllBytes(file);
                // The fourth byte tells the layout: changing it must give Foreign, although the
                // bytes were altered just as in the Damaged cases.
                older[3] = (byte)'1';
                File.WriteAllBytes(file, older);
                break;
        }

        // Here the file stays intact and only the key asked for differs.
        var key = damage == "another key" ? CacheKey.Of("test|other entry") : Key;
        Assert.Equal(expected, cache.Read("coin", key, out var read));
        Assert.Null(read);
    }

    [Fact]
    public void Leftovers_of_unfinished_writes_are_removed_once_old_and_entries_stay()
    {
        using var folder = new TempFolder();
        var cache = new DiskCache(folder.Path, new DebugLog());
        cache.Write("coin", Key, Payload);
        // Both names have the form of a temporary file beside the entry, so only their age
        // separates them: an hour is past the ten-minute limit, just written is not.
        var old = folder["coin.bin.123.1.tmp"];
        var fresh = folder["coin.bin.456.1.tmp"];
        File.WriteAllText(old, "half an entry");
        File.WriteAllText(fresh, "a write in progress");
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));

        cache.RemoveLeftovers(TimeSpan.FromMinutes(10));
        // A cache whose folder does not exist must pass through quietly; an exception here would
        // fail the test.
        new DiskCache(folder["never made"], new DebugLog()).RemoveLeftovers(TimeSpan.FromMinutes(10));

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(fresh));
        Assert.Equal(DiskCache.Entry.Found, cache.Read("coin", Key, out _));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_says_so_once_and_throws_nothing()
    {
        using var folder = new TempFolder();
        // A file where the cache's folder should be.
        File.WriteAllText(folder["art"], "");
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        var cache = new DiskCache(folder["art"], log);

        cache.Write("coin", Key, Payload);
        // The second failure is what proves "once": both writes fail, yet a single line is
        // expected.
        cache.Write("star", Key, Payload);

        Assert.Contains("cannot write", Assert.Single(lines.Lines));
        Assert.Equal(DiskCache.Entry.Missing, cache.Read("coin", Key, out _));
    }
}
