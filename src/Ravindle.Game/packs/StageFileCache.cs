using System.Security.Cryptography;
using System.Text;
using Ravindle.Game.Making.Files;

namespace Ravindle.Game.Packs;

/// <summary>
/// The stage files the stage select has read, by path and a hash of their text: a file is checked again only once
/// its text changes, so opening the select again costs reading the bytes, not the checks.
/// </summary>
internal sealed class StageFileCache
{
    private readonly Dictionary<string, (byte[] Hash, StoredStage? Stored, string? Refusal)> read = new(StringComparer.Ordinal);

    /// <summary>The stage the file holds, or null with the one line that refuses it.</summary>
    public StoredStage? Read(string path, out string? refusal)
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
            refusal = known.Refusal;
            return known.Stored;
        }
        catch (StageFileException unread)
        {
            refusal = unread.Message;
            return null;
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
