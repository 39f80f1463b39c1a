using System.Text.RegularExpressions;
using Ravindle.Engine.Input;

namespace Ravindle.Game.Options;

/// <summary>
/// The pictures of a pad's keys that prompts show in their lines while the pad is in use: one for every pad key,
/// named after it ("pad-a", "pad-left-shoulder", "pad-left-stick-up"). The art paints them; this is their one list.
/// </summary>
public static partial class PadGlyphs
{
    public static IReadOnlyList<Key> Keys { get; } = Enum.GetValues<Key>().Where(key => KeyKinds.Of(key) == KeyKind.Pad).ToArray();

    public static IEnumerable<string> Pictures => Keys.Select(PictureOf);

    /// <summary>The picture of a pad key.</summary>
    public static string PictureOf(Key key) =>
        KeyKinds.Of(key) == KeyKind.Pad ? "pad" + WordStart().Replace(key.ToString()[3..], "-$0").ToLowerInvariant()
            : throw new ArgumentException($"{key} is no pad key", nameof(key));

    /// <summary>The key drawn as its picture in a label's line, read as its name.</summary>
    public static string Markup(Key key, string name) => $"<sprite={PictureOf(key)}>{name}</sprite>";

    [GeneratedRegex("[A-Z]")]
    private static partial Regex WordStart();
}
