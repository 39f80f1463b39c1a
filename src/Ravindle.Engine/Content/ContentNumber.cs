using System.Globalization;
using System.Text.Json;

namespace Ravindle.Engine.Content;

/// <summary>
/// The numbers a content file may hold. 1e39 is infinite as a float, and even a finite 1e30 leaves nothing to draw
/// or collide; stages span a few hundred units and the UI a few thousand pixels, so a million either way is plenty.
/// </summary>
internal static class ContentNumber
{
    public const double MaxMagnitude = 1_000_000;

    /// <summary>What a number field expects, for messages.</summary>
    public static readonly string Expected = string.Create(CultureInfo.InvariantCulture, $"a number from -{MaxMagnitude:0} to {MaxMagnitude:0}");

    /// <summary>The value as a number within range; false for anything else (1e400 is past even a double).</summary>
    public static bool TryRead(JsonElement value, out double number)
    {
        number = 0;
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var read)) return false;
        if (!double.IsFinite(read) || Math.Abs(read) > MaxMagnitude) return false;
        number = read;
        return true;
    }
}
