using Ravindle.Engine.Input;

namespace Ravindle.Game.Options;

/// <summary>How the controls page names the actions and the keys.</summary>
internal static class ControlNames
{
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

    public static string Of(Key key) => key switch
    {
        Key.PadA => "A",
        Key.PadB => "B",
        Key.PadStart => "Start",
        Key.PadUp => "D-pad up",
        Key.PadDown => "D-pad down",
        Key.PadLeft => "D-pad left",
        Key.PadRight => "D-pad right",
        Key.PadX => "X",
        Key.PadY => "Y",
        Key.PadLeftShoulder => "LB",
        Key.PadRightShoulder => "RB",
        Key.PadLeftTrigger => "LT",
        Key.PadRightTrigger => "RT",
        Key.PadBack => "Back",
        Key.PadGuide => "Guide",
        Key.PadLeftStickClick => "L-stick click",
        Key.PadRightStickClick => "R-stick click",
        >= Key.PadLeftStickUp and <= Key.PadLeftStickRight => "L-stick " + Direction(key - Key.PadLeftStickUp),
        >= Key.PadRightStickUp and <= Key.PadRightStickRight => "R-stick " + Direction(key - Key.PadRightStickUp),
        Key.MouseBack => "Mouse back",
        Key.PageUp => "Page up",
        Key.PageDown => "Page down",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    // A stick's keys run up, down, left, right.
    private static string Direction(int index) => index switch { 0 => "up", 1 => "down", 2 => "left", _ => "right" };

    /// <summary>An action's keys of the kinds asked for, "–" when it has none.</summary>
    public static string List(IEnumerable<KeyChord> chords, Func<KeyKind, bool> kinds)
    {
        var shown = chords.Where(chord => kinds(KeyKinds.Of(chord.Key))).Select(Of).ToList();
        return shown.Count == 0 ? "–" : string.Join(", ", shown);
    }
}
