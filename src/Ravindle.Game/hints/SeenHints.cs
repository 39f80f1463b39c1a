using Ravindle.Engine.Storage;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hints;

/// <summary>
/// The hints a player has seen, kept among the records in the data folder so none shows twice: the ids one after
/// another with a space between, each with its own spaces (and percent signs) written as %20 (and %25), so an id of
/// one word reads as it always did and one of several words comes back whole.
/// </summary>
public static class SeenHints
{
    public const string Key = RecordKeys.HintsSeen;

    /// <summary>The ids seen. Records written before ids were escaped hold an id of several words as loose words:
    /// a run of them that spells one of <paramref name="known"/> is read as that id, the longest first.</summary>
    public static IReadOnlySet<string> Read(PreferenceStore records, IEnumerable<string> known)
    {
        var spelled = known.Where(id => id.Contains(' ')).Select(id => id.Split(' ')).OrderByDescending(words => words.Length).ToList();
        var tokens = Tokens(records);
        var seen = new HashSet<string>();
        for (var at = 0; at < tokens.Length; at++)
        {
            var words = spelled.FirstOrDefault(words => tokens.Skip(at).Take(words.Length).SequenceEqual(words));
            if (words != null)
            {
                seen.Add(string.Join(' ', words));
                at += words.Length - 1;
            }
            else seen.Add(Uri.UnescapeDataString(tokens[at]));
        }
        return seen;
    }

    public static void Add(PreferenceStore records, string id)
    {
        var token = id.Replace("%", "%25", StringComparison.Ordinal).Replace(" ", "%20", StringComparison.Ordinal);
        var tokens = Tokens(records);
        if (tokens.Contains(token)) return;
        records.SetString(Key, string.Join(' ', tokens.Append(token)));
    }

    /// <summary>Forgets them all, so each hint shows again the next time its thing is met.</summary>
    public static void Clear(PreferenceStore records) => records.DeleteKey(Key);

    private static string[] Tokens(PreferenceStore records) =>
        records.GetString(Key, "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
