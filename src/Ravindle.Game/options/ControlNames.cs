/*
 * Turns actions, keys and chords into the text the controls page shows: List filters an action's
 * chords and names each through the chord overload, which relies on the key overload.
 */
using Ravindle.Engine.Input;

namespace Ravindle.Game.Options;

/// <summary>How the controls page names the actions and the keys.</summary>
internal static class ControlNames
{
    /// <summary>
    /// An action without a case here falls back to its enum member name, so a new one still gets a
    /// caption.
    /// </summary>
    public static string Of(InputAction action) => action switch
    {
        InputAction.Next => "Next control",
        InputAction.Previous => "Previous control",
        InputAction.Confirm => "Press",
        InputAction.Pause => "Pause, resume",
        InputAction.DebugOverlay => "Colliders, frame times",
        InputAction.Fullscreen => "Full screen",
        _ => action.ToString(),
    };

    public static string Of(KeyChord chord) => chord.Shift ? "Shift+" + Of(chord.Key) : Of(chord.Key);

    /// <summary>
    /// Digits are named by their distance from Digit0, so Digit7 gives "7"; this needs the ten
    /// digit members to stay consecutive and in order.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.PadA => "A",
        Key.PadB => "B",
        Key.PadStart => "Start",
        Key.PadUp => "D-pad up",
        Key.PadDown => "D-pad down",
        Key.PadLeft => "D-pad left",
        Key.PadRight => "D-pad right",
        Key.MouseBack => "Mouse back",
        Key.PageUp => "Page up",
        Key.PageDown => "Page down",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    /// <summary>An action's keys of the kinds asked for, "–" when it has none.</summary>
    public static string List(IEnumerable<KeyChord> chords, Func<KeyKind, bool> kinds)
    {
        // Only the chord's key decides its kind, Shift plays no part; the bindings' order is kept.
        var shown = chords.Where(chord => kinds(KeyKinds.Of(chord.Key))).Select(Of).ToList();
        return shown.Count == 0 ? "–" : string.Join(", ", shown);
    }
}
