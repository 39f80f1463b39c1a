namespace Ravindle.Engine.Input;

/// <summary>What the player means by a key or a button; <see cref="Bindings"/> says which keys mean what.</summary>
public enum InputAction
{
    /// <summary>Moves the focus up, and steers up in a stage.</summary>
    Up,
    Down,
    Left,
    Right,
    /// <summary>The focus to the next control in reading order.</summary>
    Next,
    Previous,
    /// <summary>Presses the focused control.</summary>
    Confirm,
    /// <summary>Closes the topmost overlay, else the screen's own back (the phone's back key).</summary>
    Back,
    Pause,
    DebugOverlay,
    Fullscreen,
    Screenshot,
}
