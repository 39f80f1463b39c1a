namespace Ravindle.Engine.Input;

/// <summary>The keys the game and the desktop read. Escape is the phone's back key.</summary>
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
}
