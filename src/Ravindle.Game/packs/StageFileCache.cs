using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Packs;

/// <summary>
/// The stage files the stage select has read, by path and a hash of their text: a file is checked again only once
/// its text changes, so opening the select again costs reading the bytes, not the checks. The files of a list are
/// read side by side on every core, each on its own, and handed back in the list's order.
/// </summary>
internal sealed class StageFileCache
{
    private readonly ConcurrentDictionary<string, (byte[] Hash, StoredStage? Stored, string? Refusal)> read = new(StringComparer.Ordinal);

    /// <summary>For each file, the stage it holds, or null with the one line that refuses it.</summary>
    public IReadOnlyList<(StoredStage? Stored, string? Refusal)> Read(IEnumerable<string> paths) =>
        paths.AsParallel().AsOrdered().Select(Read).ToList();

    private (StoredStage?, string?) Read(string path)
    {
        try
        {
            var text = StrictJson.Text(path, StageLimits.MaxFileBytes);
            var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text));
            if (!read.TryGetValue(path, out var known) || !known.Hash.AsSpan().SequenceEqual(hash))
            {
                known = Check(text, path, hash);
                read[path] = known;
            }
            return (known.Stored, known.Refusal);
        }
        catch (StageFileException unread)
        {
            return (null, unread.Message);
        }
    }

    private static (byte[], StoredStage?, string?) Check(string text, string path, byte[] hash)
    {
        try
        {
            return (hash, StageFile.Parse(text, path), null);
        }
        catch (StageFileException refused)
        {
            return (hash, null, refused.Message);
        }
    }
}
