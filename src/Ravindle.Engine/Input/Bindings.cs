using System.Text.Json;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;

namespace Ravindle.Engine.Input;

/// <summary>
/// Which keys and buttons mean which action: the built-in table, with any action the settings' <see cref="Setting"/>
/// object names replaced by its list. A list naming a key that does not exist is one log line, and that action keeps
/// its built-in keys; the others are not touched. No key ever means two actions: of two that claim one, the first in
/// the order of <see cref="InputAction"/> keeps it. docs/controls.md lists the table.
/// </summary>
public sealed class Bindings
{
    /// <summary>The settings object: action name → list of key names.</summary>
    public const string Setting = "bindings";

    private static readonly IReadOnlyDictionary<InputAction, KeyChord[]> BuiltIn = new Dictionary<InputAction, KeyChord[]>
    {
        [InputAction.Up] = Keys(Key.Up, Key.W, Key.PadUp),
        [InputAction.Down] = Keys(Key.Down, Key.S, Key.PadDown),
        [InputAction.Left] = Keys(Key.Left, Key.A, Key.PadLeft),
        [InputAction.Right] = Keys(Key.Right, Key.D, Key.PadRight),
        [InputAction.Next] = Keys(Key.Tab),
        [InputAction.Previous] = [new KeyChord(Key.Tab, Shift: true)],
        [InputAction.Confirm] = Keys(Key.Enter, Key.Space, Key.PadA),
        [InputAction.Back] = Keys(Key.Escape, Key.Backspace, Key.PadB, Key.MouseBack),
        [InputAction.Pause] = Keys(Key.P, Key.Pause, Key.PadStart),
        [InputAction.DebugOverlay] = Keys(Key.F3),
        [InputAction.Fullscreen] = Keys(Key.F11),
        [InputAction.Screenshot] = Keys(Key.F12),
    };

    private readonly Dictionary<InputAction, KeyChord[]> table;

    private Bindings(Dictionary<InputAction, KeyChord[]> table) => this.table = table;

    public static Bindings Defaults { get; } = new(new Dictionary<InputAction, KeyChord[]>(BuiltIn));

    /// <summary>The name an action has in the settings file: "confirm", "debug_overlay".</summary>
    public static string NameOf(InputAction action) =>
        string.Concat(action.ToString().Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    public IReadOnlyList<KeyChord> For(InputAction action) => table[action];

    /// <summary>
    /// The action's keys of the new key's kind (keyboard, pad, mouse) replaced by that one key. A key that meant
    /// another action is taken from it, and that action keeps the rest of its keys; only when it has none of that kind
    /// left does it get the keys this one gave up, so no key is bound twice and no action is left out of reach. Says
    /// which action it was taken from, if any.
    /// </summary>
    public (Bindings Bindings, InputAction? TakenFrom) Rebind(InputAction action, KeyChord key)
    {
        var kind = KeyKinds.Of(key.Key);
        var changed = new Dictionary<InputAction, KeyChord[]>(table);
        var givenUp = table[action].Where(chord => KeyKinds.Of(chord.Key) == kind && chord != key).ToArray();
        changed[action] = [.. table[action].Where(chord => KeyKinds.Of(chord.Key) < kind), key, .. table[action].Where(chord => KeyKinds.Of(chord.Key) > kind)];
        InputAction? takenFrom = null;
        foreach (var (other, chords) in table)
        {
            if (other == action || !chords.Contains(key)) continue;
            takenFrom ??= other;
            var keepsItsKind = chords.Any(chord => chord != key && KeyKinds.Of(chord.Key) == kind);
            changed[other] = chords.SelectMany(chord => chord != key ? [chord] : keepsItsKind ? [] : givenUp.Except(chords)).ToArray();
        }
        return (new Bindings(changed), takenFrom);
    }

    /// <summary>Writes the table to the settings' <see cref="Setting"/> object in the form <see cref="Read"/> reads:
    /// only the actions whose keys are not the built-in ones, so the defaults of the rest can still improve.</summary>
    public void Write(Settings settings)
    {
        var changed = Enum.GetValues<InputAction>()
            .Where(action => !table[action].SequenceEqual(BuiltIn[action]))
            .ToDictionary(NameOf, action => table[action].Select(chord => chord.ToString()).ToArray());
        settings.Set(Setting, JsonSerializer.SerializeToElement(changed, RecordJson.Default.DictionaryStringStringArray));
    }

    public static Bindings Read(Settings settings, DebugLog log)
    {
        if (settings.Json(Setting) is not { } given) return Defaults;
        if (given.ValueKind != JsonValueKind.Object)
        {
            log.Warning($"Settings: \"{Setting}\" should be an object of action → list of keys; using the built-in keys.");
            return Defaults;
        }
        var table = new Dictionary<InputAction, KeyChord[]>(BuiltIn);
        var actions = Enum.GetValues<InputAction>().ToDictionary(NameOf, a => a, StringComparer.OrdinalIgnoreCase);
        foreach (var entry in given.EnumerateObject())
        {
            if (!actions.TryGetValue(entry.Name, out var action))
            {
                log.Warning($"Settings: \"{Setting}\" names no action \"{entry.Name}\"; the actions are {string.Join(", ", actions.Keys)}.");
                continue;
            }
            if (ReadList(entry.Value, out var bad) is { } chords) table[action] = chords;
            else log.Warning($"Settings: \"{Setting}\".\"{entry.Name}\" {bad}; it keeps {string.Join(", ", BuiltIn[action])}.");
        }
        OneActionAKey(table, log);
        return new Bindings(table);
    }

    /// <summary>A key claimed twice stays with the first action in order; a later one that claims a key already taken
    /// falls back to its built-in keys, less those taken, and says so in one line.</summary>
    private static void OneActionAKey(Dictionary<InputAction, KeyChord[]> table, DebugLog log)
    {
        var taken = new Dictionary<KeyChord, InputAction>();
        foreach (var action in Enum.GetValues<InputAction>())
        {
            var chords = table[action].Distinct().ToArray();
            var clash = Array.FindIndex(chords, taken.ContainsKey);
            if (clash >= 0)
            {
                var holder = taken[chords[clash]];
                var given = chords[clash];
                chords = BuiltIn[action].Where(chord => !taken.ContainsKey(chord)).ToArray();
                log.Warning($"Settings: \"{Setting}\" gives {given} to both \"{NameOf(holder)}\" and \"{NameOf(action)}\"; "
                    + $"\"{NameOf(action)}\" keeps {(chords.Length > 0 ? string.Join(", ", chords) : "no keys")}.");
            }
            foreach (var chord in chords) taken[chord] = action;
            table[action] = chords;
        }
    }

    private static KeyChord[]? ReadList(JsonElement list, out string problem)
    {
        problem = "";
        if (list.ValueKind != JsonValueKind.Array)
        {
            problem = "should be a list of key names";
            return null;
        }
        var chords = new List<KeyChord>();
        foreach (var item in list.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String && KeyChord.TryParse(item.GetString()!, out var chord))
            {
                chords.Add(chord);
                continue;
            }
            problem = $"names an unknown key {item.GetRawText()} (the keys are {string.Join(", ", Enum.GetNames<Key>())}, optionally after Shift+)";
            return null;
        }
        return chords.ToArray();
    }

    private static KeyChord[] Keys(params Key[] keys) => keys.Select(k => new KeyChord(k)).ToArray();
}
