using System.Globalization;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Services.Overlays;

/// <summary>
/// The overlays' words by key from the host's texts (the world's <see cref="ITextSource"/>), in the player's language,
/// so the stand-ins hold no words of their own. A world without texts shows the key itself: a service tried on its
/// own still tells which text goes where.
/// </summary>
internal static class OverlayTexts
{
    public static string Text(GameWorld world, string key) => world.Services.Find<ITextSource>()?.Text(key) ?? key;

    /// <summary>The text with its {0}, {1}… filled in.</summary>
    public static string Text(GameWorld world, string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Text(world, key), values);
}
