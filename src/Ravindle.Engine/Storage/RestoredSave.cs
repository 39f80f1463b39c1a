using System.Globalization;

namespace Ravindle.Engine.Storage;

/// <summary>The records were damaged and the save before was read instead: when that save was made and how many
/// records it held.</summary>
public sealed record RestoredSave(DateTime SavedAt, int Records)
{
    /// <summary>The save's time as the player reads it, the same in every language: "2027-01-03 14:05".</summary>
    public string When => SavedAt.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
