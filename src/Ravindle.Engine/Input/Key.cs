namespace Ravindle.Engine.Input;

/// <summary>
/// The keys and buttons the game and the desktop read: keyboard keys, the gamepad's buttons (Pad…) and the mouse's
/// back button. Which of them do what is the <see cref="Bindings"/>' business; Escape is the phone's back key.
/// </summary>
public enum Key
{
    Escape,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    Space,
    Enter,
    F3,
    F11,
    PageUp,
    PageDown,
    Home,
    End,
    P,
    Pause,
    F1,
    F12,
    Tab,
    Backspace,
    Shift,
    PadA,
    PadB,
    PadStart,
    PadUp,
    PadDown,
    PadLeft,
    PadRight,
    MouseBack,
}
