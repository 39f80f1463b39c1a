namespace Ravindle.Engine.Input;

/// <summary>Where a key is found: on the keyboard, the gamepad or the mouse. An action keeps its keys of each kind
/// apart, so that a new keyboard key leaves the pad's buttons for it as they are.</summary>
public enum KeyKind
{
    Keyboard,
    Pad,
    Mouse,
}

public static class KeyKinds
{
    public static KeyKind Of(Key key) => key switch
    {
        Key.MouseBack => KeyKind.Mouse,
        >= Key.PadA and <= Key.PadRight or >= Key.PadX => KeyKind.Pad,
        _ => KeyKind.Keyboard,
    };
}
