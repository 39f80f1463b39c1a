using System.Runtime.InteropServices;
using Ravindle.Assets.Caching;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Assets.Audio;

/// <summary>Every clip of the sound bank, synthesized on all cores or read from the cache where it holds what this code makes.</summary>
public static class SoundMaking
{
    public static IReadOnlyList<PcmClip> MakeAll(DiskCache? cache)
    {
        var names = SoundBank.Names;
        var clips = new PcmClip[names.Count];
        var reads = new DiskCache.Entry[names.Count];
        Parallel.For(0, names.Count, i => (clips[i], reads[i]) = MakeOrRead(names[i], cache));
        cache?.ReportUnused("sound clips", names.Select((name, i) => (name, reads[i])));
        return clips;
    }

    private static (PcmClip Clip, DiskCache.Entry Read) MakeOrRead(string name, DiskCache? cache)
    {
        if (cache == null) return (SoundBank.Render(name), DiskCache.Entry.Missing);
        var key = CacheKey.Of($"sound|{name}|{PcmClip.SampleRate}");
        var read = cache.Read(name, key, out var stored);
        // The samples as they are in memory, then one byte: whether the clip loops.
        if (read == DiskCache.Entry.Found && stored!.Length % sizeof(float) == 1)
            return (new PcmClip(name, MemoryMarshal.Cast<byte, float>(stored.AsSpan(0, stored.Length - 1)).ToArray(), stored[^1] == 1), read);
        var clip = SoundBank.Render(name);
        var samples = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
        var entry = new byte[samples.Length + 1];
        samples.CopyTo(entry);
        entry[^1] = clip.Loops ? (byte)1 : (byte)0;
        cache.Write(name, key, entry);
        return (clip, read == DiskCache.Entry.Found ? DiskCache.Entry.Damaged : read);
    }
}
