using Ravindle.Engine.Storage;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Hints;

/// <summary>The hints a player has seen, kept among the records in the data folder so none shows twice.</summary>
public static class SeenHints
{
    public const string Key = RecordKeys.HintsSeen;

    public static bool Contains(PreferenceStore records, string id) => Ids(records).Contains(id);

    public static void Add(PreferenceStore records, string id)
    {
        if (Contains(records, id)) return;
        records.SetString(Key, string.Join(' ', Ids(records).Append(id)));
    }

    /// <summary>Forgets them all, so each hint shows again the next time its thing is met.</summary>
    public static void Clear(PreferenceStore records) => records.DeleteKey(Key);

    private static IEnumerable<string> Ids(PreferenceStore records) =>
        records.GetString(Key, "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
