using System.Globalization;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Headless;

/// <summary>
/// Where a world stood when a recorded run began, beyond its records: the game clock's frame (which also fixes the
/// physics steps' phase, and what reads the clock) and the random source's state. A run recorded in the middle of a
/// session replays bit for bit only when its world starts from the same place.
/// </summary>
public sealed record TrackStart(long Frame, ulong Random)
{
    /// <summary>Where the world stands now.</summary>
    public static TrackStart Of(GameWorld world) => new(world.Clock.Frame, world.Random.State);

    /// <summary>The random state as a track file writes it: 16 hex digits (a JSON number would lose bits).</summary>
    public string RandomText => Random.ToString("x16", CultureInfo.InvariantCulture);

    public static bool TryParseRandom(string text, out ulong random)
    {
        random = 0;
        return text.Length == 16 && ulong.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out random);
    }
}
