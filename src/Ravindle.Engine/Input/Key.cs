namespace Ravindle.Engine.Input;

/// <summary>The keys the game and the desktop read. Escape is the phone's back key; PadStart is the gamepad's Start button.</summary>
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
    PadStart,
    F1,
    F12,
}
