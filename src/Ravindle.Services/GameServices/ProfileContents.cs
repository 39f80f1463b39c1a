using System.Text.Json.Serialization;

namespace Ravindle.Services.GameServices;

/// <summary>The profile file's shape. Sorted, so that the file reads the same from save to save.</summary>
internal sealed class ProfileContents
{
    public string Player { get; set; } = "Player";
    public int Sessions { get; set; }
    public DateTimeOffset? LastPlayed { get; set; }
    public SortedDictionary<string, double> Achievements { get; set; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, long> Leaderboards { get; set; } = new(StringComparer.Ordinal);
}

/// <summary>The profile file's serialiser, made when the game is built.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(ProfileContents))]
internal sealed partial class ProfileJson : JsonSerializerContext;
