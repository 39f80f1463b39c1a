using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Options;

/// <summary>How the controls page names the actions and the keys, in the world's language.</summary>
internal static class ControlNames
{
    // The keys whose names are words; letters, digits, function keys and the names printed on a pad read the same everywhere.
    private static readonly HashSet<Key> Worded =
    [
        Key.Escape, Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Enter, Key.PageUp, Key.PageDown, Key.Home,
        Key.End, Key.Pause, Key.Tab, Key.Backspace, Key.Shift, Key.MouseBack, Key.PadUp, Key.PadDown, Key.PadLeft,
        Key.PadRight, Key.PadLeftStickClick, Key.PadRightStickClick, Key.Delete, Key.Control,
    ];

    public static string Of(GameWorld world, InputAction action) => world.Text(TextKey("action_", action.ToString()));

    public static string Of(GameWorld world, KeyChord chord) =>
        chord.Shift ? world.Text("key_shift_with", Of(world, chord.Key)) : Of(world, chord.Key);

    public static string Of(GameWorld world, Key key) => key switch
    {
        _ when Worded.Contains(key) => world.Text(TextKey("key_", key.ToString())),
        Key.PadA => "A",
        Key.PadB => "B",
        Key.PadStart => "Start",
        Key.PadBack => "Back",
        Key.PadGuide => "Guide",
        Key.PadX => "X",
        Key.PadY => "Y",
        Key.PadLeftShoulder => "LB",
        Key.PadRightShoulder => "RB",
        Key.PadLeftTrigger => "LT",
        Key.PadRightTrigger => "RT",
        >= Key.PadLeftStickUp and <= Key.PadLeftStickRight => world.Text("key_left_stick", Direction(world, key - Key.PadLeftStickUp)),
        >= Key.PadRightStickUp and <= Key.PadRightStickRight => world.Text("key_right_stick", Direction(world, key - Key.PadRightStickUp)),
        Key.Plus => "+",
        Key.Minus => "-",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    // A stick's keys run up, down, left, right.
    private static string Direction(GameWorld world, int index) =>
        world.Text(index switch { 0 => "key_stick_up", 1 => "key_stick_down", 2 => "key_stick_left", _ => "key_stick_right" });

    private static string TextKey(string prefix, string name) => prefix + name.ToLowerInvariant();

    /// <summary>An action's keys of the kinds asked for, "–" when it has none.</summary>
    public static string List(GameWorld world, IEnumerable<KeyChord> chords, Func<KeyKind, bool> kinds)
    {
        var shown = chords.Where(chord => kinds(KeyKinds.Of(chord.Key))).Select(chord => Of(world, chord)).ToList();
        return shown.Count == 0 ? "–" : string.Join(", ", shown);
    }
}
