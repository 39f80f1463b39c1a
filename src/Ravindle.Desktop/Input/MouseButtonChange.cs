namespace Ravindle.Desktop.Input;

public enum MouseButtonKind
{
    /// <summary>The finger.</summary>
    Left,
    /// <summary>The side button browsers go back with: the game's back key.</summary>
    Back,
}

/// <summary>A mouse button going down or up.</summary>
public readonly record struct MouseButtonChange(MouseButtonKind Button, bool Down);

/// <summary>Where the mouse's button changes come from: every change as it happened, or the state once a frame.</summary>
internal interface IMouseButtons : IDisposable
{
    /// <summary>The changes since the last call, oldest first.</summary>
    IReadOnlyList<MouseButtonChange> Collect();
}
