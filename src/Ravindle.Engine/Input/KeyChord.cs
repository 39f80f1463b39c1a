namespace Ravindle.Engine.Input;

/// <summary>A key, alone or with Shift held ("Shift+Tab"). Alone, it counts only while Shift is up, so Tab and
/// Shift+Tab can mean different things.</summary>
public readonly record struct KeyChord(Key Key, bool Shift = false)
{
    private const string ShiftPrefix = "Shift+";

    public static bool TryParse(string text, out KeyChord chord)
    {
        chord = default;
        var shift = text.StartsWith(ShiftPrefix, StringComparison.OrdinalIgnoreCase);
        var name = shift ? text[ShiftPrefix.Length..] : text;
        var match = Enum.GetNames<Key>().FirstOrDefault(k => string.Equals(k, name, StringComparison.OrdinalIgnoreCase));
        if (match == null || (shift && match == nameof(Key.Shift))) return false;
        chord = new KeyChord(Enum.Parse<Key>(match), shift);
        return true;
    }

    public static implicit operator KeyChord(Key key) => new(key);

    public override string ToString() => Shift ? ShiftPrefix + Key : Key.ToString();
}
