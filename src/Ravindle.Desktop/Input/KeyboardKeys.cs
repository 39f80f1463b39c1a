using Ravindle.Engine.Input;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>
/// The keyboard as the game's keys. The window library queues every key press as it comes, so a key tapped and let
/// go between two frames is still passed on as a press, followed by its release.
/// </summary>
internal static class KeyboardKeys
{
    private static readonly Dictionary<KeyboardKey, Key> Map = WithLettersDigitsAndFunctionKeys(new()
    {
        [KeyboardKey.Escape] = Key.Escape, [KeyboardKey.Left] = Key.Left, [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up, [KeyboardKey.Down] = Key.Down, [KeyboardKey.Space] = Key.Space, [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter, [KeyboardKey.F11] = Key.F11, [KeyboardKey.F12] = Key.F12, [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Backspace] = Key.Backspace, [KeyboardKey.LeftShift] = Key.Shift, [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.Pause] = Key.Pause, [KeyboardKey.PageUp] = Key.PageUp, [KeyboardKey.PageDown] = Key.PageDown,
        [KeyboardKey.Home] = Key.Home, [KeyboardKey.End] = Key.End, [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.LeftControl] = Key.Control, [KeyboardKey.RightControl] = Key.Control,
        // The key that carries + on most layouts, and the number pad's.
        [KeyboardKey.Equal] = Key.Plus, [KeyboardKey.KpAdd] = Key.Plus, [KeyboardKey.Minus] = Key.Minus, [KeyboardKey.KpSubtract] = Key.Minus,
    });

    // The letters, digits and function keys go by the same names in both tables ("Q", "F5"; "Zero" is "Digit0").
    private static Dictionary<KeyboardKey, Key> WithLettersDigitsAndFunctionKeys(Dictionary<KeyboardKey, Key> map)
    {
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        var names = Enumerable.Range('A', 26).Select(letter => ((char)letter).ToString())
            .Concat(Enumerable.Range(1, 10).Select(n => "F" + n))
            .Select(name => (Raylib: name, Game: name))
            .Concat(digits.Select((word, n) => (Raylib: word, Game: "Digit" + n)));
        foreach (var (raylib, game) in names) map[Enum.Parse<KeyboardKey>(raylib)] = Enum.Parse<Key>(game);
        return map;
    }

    /// <summary>The game's keys the keyboard gives.</summary>
    private static readonly Key[] Keys = [.. Map.Values.Distinct()];

    internal static IEnumerable<Key> Known => Keys;

    /// <summary>Passes on the presses queued since the last frame, then each key's state now.</summary>
    /// <param name="down">Keeps which of the game's keys the keyboard holds.</param>
    /// <returns>The presses, in order.</returns>
    public static List<Key> Feed(InputState input, HashSet<Key> down)
    {
        var presses = Presses();
        foreach (var key in presses) input.SetKey(key, true);
        down.Clear();
        foreach (var (raylib, key) in Map)
            if (Raylib.IsKeyDown(raylib)) down.Add(key);
        foreach (var key in Keys) input.SetKey(key, down.Contains(key));
        return presses;
    }

    /// <summary>The game's keys pressed since the last frame, in order, taken from the window library's queue.</summary>
    public static List<Key> Presses()
    {
        var presses = new List<Key>();
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            if (Map.TryGetValue(pressed, out var key)) presses.Add(key);
        return presses;
    }
}
