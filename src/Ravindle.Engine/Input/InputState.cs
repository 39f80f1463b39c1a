using System.Numerics;

namespace Ravindle.Engine.Input;

/// <summary>
/// The input of a frame. Hosts (the window, a replay, a test) queue pointer events and key changes and move the stick;
/// at the start of the frame they become the frame's input, which components read.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> queuedPointer = new();
    private readonly List<PointerEvent> framePointer = new();
    private readonly HashSet<Key> queuedDown = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressedThisFrame = new();
    private bool queuedFocus = true;

    /// <summary>Pointer events of this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;

    /// <summary>Where the pointer is held down, or null while it is up.</summary>
    public Vector2? PointerPosition { get; private set; }

    /// <summary>The stick hosts move; what it holds when a frame begins is that frame's <see cref="Stick"/>.</summary>
    public VirtualStick VirtualStick { get; } = new();

    /// <summary>The stick's direction this frame, of length at most 1; zero while it is released.</summary>
    public Vector2 Stick { get; private set; }

    public bool StickHeld { get; private set; }

    /// <summary>Whether the window has the player's attention this frame: focused and not minimised. Always true headless
    /// unless a test says otherwise.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>True on the frame the window lost focus or was minimised.</summary>
    public bool FocusLost { get; private set; }

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>True on the frame the key went down.</summary>
    public bool WasPressed(Key key) => pressedThisFrame.Contains(key);

    public void QueuePointer(PointerEvent pointer) => queuedPointer.Add(pointer);

    public void QueuePointer(PointerPhase phase, Vector2 position) => queuedPointer.Add(new PointerEvent(phase, position));

    /// <summary>Sets whether a key is down from the next frame on.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down) queuedDown.Add(key);
        else queuedDown.Remove(key);
    }

    /// <summary>Sets whether the window has focus from the next frame on.</summary>
    public void SetFocused(bool focused) => queuedFocus = focused;

    internal void BeginFrame()
    {
        FocusLost = Focused && !queuedFocus;
        Focused = queuedFocus;

        framePointer.Clear();
        framePointer.AddRange(queuedPointer);
        queuedPointer.Clear();
        foreach (var pointer in framePointer)
            PointerPosition = pointer.Phase == PointerPhase.Release ? null : pointer.Position;

        pressedThisFrame.Clear();
        foreach (var key in queuedDown)
            if (!held.Contains(key)) pressedThisFrame.Add(key);
        held.Clear();
        held.UnionWith(queuedDown);

        Stick = VirtualStick.Direction;
        StickHeld = VirtualStick.Held;
    }
}
