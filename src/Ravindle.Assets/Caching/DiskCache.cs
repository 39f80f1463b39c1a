using System.Buffers.Binary;
using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Assets.Caching;

/// <summary>
/// Made things kept on disk, one file an entry: a header with the key of what made it and a digest of the bytes,
/// then the bytes. An entry that is missing, made by other code or damaged reads as absent, so deleting the folder
/// is always safe. Entries are written to a temporary file and renamed into place, so a crash or a second copy
/// of the game never leaves half an entry. A cache that cannot be written says so once and the game goes on.
/// </summary>
public sealed class DiskCache(string folder, DebugLog log)
{
    private const int KeySize = CacheKey.Size;
    private const int DigestSize = 16;
    private const int HeaderSize = 4 + KeySize + 8 + DigestSize;
    // "RVC" and the layout's version.
    private static readonly uint Magic = BinaryPrimitives.ReadUInt32LittleEndian("RVC2"u8);

    private int writeFailures;

    public enum Entry
    {
        Found,
        Missing,
        /// <summary>Made by other code or from other sources: stale, not wrong.</summary>
        Foreign,
        Damaged,
    }


    /// <summary>The entry's bytes if it holds what <paramref name="key"/> makes, bit for bit as written.</summary>
    public Entry Read(string name, byte[] key, out byte[]? payload)
    {
        payload = null;
        try
        {
            using var file = File.OpenHandle(PathOf(name));
            Span<byte> header = stackalloc byte[HeaderSize];
            var entry = ReadHeader(file, key, header, out var length);
            if (entry != Entry.Found) return entry;
            // Read straight into the array the caller keeps: a sprite's pixels are never held twice.
            var body = new byte[length];
            if (RandomAccess.Read(file, body, HeaderSize) != length) return Entry.Damaged;
            if (!XxHash128.Hash(body).AsSpan().SequenceEqual(header.Slice(4 + KeySize + 8, DigestSize))) return Entry.Damaged;
            payload = body;
            return Entry.Found;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return Entry.Missing;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Entry.Damaged;
        }
    }

    /// <summary>Whether the entry's header says it holds what <paramref name="key"/> makes: a cheap look that lets
    /// the reading wait until the bytes are needed (<see cref="Read"/> still checks every byte).</summary>
    public bool Holds(string name, byte[] key)
    {
        try
        {
            using var file = File.OpenHandle(PathOf(name));
            Span<byte> header = stackalloc byte[HeaderSize];
            return ReadHeader(file, key, header, out _) == Entry.Found;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Entry ReadHeader(SafeFileHandle file, byte[] key, Span<byte> header, out long length)
    {
        length = 0;
        var read = RandomAccess.Read(file, header, 0);
        if (read < 4) return Entry.Damaged;
        // An entry of an older layout is stale, as one made by other code is.
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return header[..3].SequenceEqual("RVC"u8) ? Entry.Foreign : Entry.Damaged;
        if (read < HeaderSize) return Entry.Damaged;
        if (!header.Slice(4, KeySize).SequenceEqual(key)) return Entry.Foreign;
        length = BinaryPrimitives.ReadInt64LittleEndian(header[(4 + KeySize)..]);
        return length == RandomAccess.GetLength(file) - HeaderSize && length <= Array.MaxLength ? Entry.Found : Entry.Damaged;
    }

    public void Write(string name, byte[] key, ReadOnlySpan<byte> payload)
    {
        var path = PathOf(name);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HeaderSize];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                key.CopyTo(header[4..]);
                BinaryPrimitives.WriteInt64LittleEndian(header[(4 + KeySize)..], payload.Length);
                XxHash128.Hash(payload, header[(4 + KeySize + 8)..]);
                stream.Write(header);
                stream.Write(payload);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Increment(ref writeFailures) == 1) log.Warning($"cache: cannot write in {folder} ({error.Message}); the art and sound are made again next time");
        }
    }

    /// <summary>Removes the temporary files of writes that never finished (a crash, a kill); one younger than
    /// <paramref name="olderThan"/> may be another copy of the game's write in progress, and stays.</summary>
    public void RemoveLeftovers(TimeSpan olderThan)
    {
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*.tmp"))
                if (DateTime.UtcNow - file.LastWriteTimeUtc > olderThan) TryDelete(file.FullName);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // No folder yet, or one we cannot list: nothing of ours to clear.
        }
    }

    /// <summary>One line for the entries a batch could not use although they were there.</summary>
    public void ReportUnused(string what, IEnumerable<(string Name, Entry Entry)> reads)
    {
        var unused = reads.Where(read => read.Entry is Entry.Foreign or Entry.Damaged).ToList();
        if (unused.Count == 0) return;
        var damaged = unused.Count(read => read.Entry == Entry.Damaged);
        var names = string.Join(", ", unused.Take(3).Select(read => read.Name)) + (unused.Count > 3 ? ", ..." : "");
        log.Line($"cache: {unused.Count} {what} made again ({damaged} damaged, {unused.Count - damaged} from other code or sources): {names}");
    }

    /// <summary>Sprite names hold slashes ("back/level1-1"); escaped, every name is one safe file name.</summary>
    private string PathOf(string name) => Path.Combine(folder, Uri.EscapeDataString(name) + ".bin");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless, and goes with the folder.
        }
    }
}
