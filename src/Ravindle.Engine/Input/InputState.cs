using System.Numerics;

namespace Ravindle.Engine.Input;

/// <summary>
/// The input of a frame. Hosts (the window, a replay, a test) queue pointer events and key changes, in the order
/// they happened, and move the stick; at the start of the frame they become the frame's input, which components
/// read. Nothing queued is lost: a key that went down and up again before the frame still counts as pressed on it.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> queuedPointer = new();
    private readonly List<PointerEvent> framePointer = new();
    private readonly HashSet<Key> queuedDown = new();
    private readonly HashSet<Key> queuedPresses = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressedThisFrame = new();
    private bool queuedFocus = true;
    private readonly HashSet<InputAction> consumed = new();
    private Vector2? queuedHover;
    private float queuedWheel;
    private Vector2? queuedSecondary;
    private readonly System.Text.StringBuilder queuedText = new();

    /// <summary>Pointer events of this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;

    /// <summary>Where the pointer is held down, or null while it is up.</summary>
    public Vector2? PointerPosition { get; private set; }

    /// <summary>Where a mouse rests over the layout, down or not; null where there is no mouse (a replay, a test) or it
    /// is outside the window.</summary>
    public Vector2? HoverPosition { get; private set; }

    /// <summary>True when the mouse moved since the last frame.</summary>
    public bool HoverMoved { get; private set; }

    /// <summary>The mouse wheel's notches this frame that no list took (pushed away is positive), for a screen that
    /// zooms with it; zero where there is no mouse.</summary>
    public float Wheel { get; private set; }

    /// <summary>Where the mouse's second button is held over the layout (a screen that pans with it), or null while it
    /// is up; the first button is the finger, <see cref="PointerEvents"/>.</summary>
    public Vector2? SecondaryPointer { get; private set; }

    /// <summary>The characters typed since the last frame, in order, as the keyboard's layout made them (Shift, dead keys
    /// and all); empty where nothing was typed. Keys that edit rather than type (Backspace, Enter) are keys.</summary>
    public string Text { get; private set; } = "";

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
    /// <summary>Which keys mean which action; hosts set it from the settings.</summary>
    public Bindings Bindings { get; set; } = Bindings.Defaults;

    /// <summary>The name the connected gamepad gives itself, or null without one; the desktop host keeps it.</summary>
    public string? PadName { get; set; }

    /// <summary>True while the last input came from a gamepad: hints then name its buttons rather than keys.</summary>
    public bool PadInUse { get; private set; }

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>True on the frame the key went down, even when it came up again before the frame.</summary>
    public bool WasPressed(Key key) => pressedThisFrame.Contains(key);

    /// <summary>True on the frame one of the action's keys went down, unless something already answered it.</summary>
    public bool WasPressed(InputAction action) => !consumed.Contains(action) && AnyOf(action, pressedThisFrame);

    public bool IsHeld(InputAction action) => AnyOf(action, held);

    /// <summary>Whether any key is held or went down this frame: a frame without is quiet for every action.</summary>
    public bool AnyKeys => held.Count > 0 || pressedThisFrame.Count > 0;

    /// <summary>Marks this frame's press of an action as answered, so that later readers of the frame do not act on it
    /// too (an overlay that closed on the back key keeps the screen beneath from going back as well).</summary>
    public void Consume(InputAction action) => consumed.Add(action);

    public void QueuePointer(PointerEvent pointer) => queuedPointer.Add(pointer);

    public void QueuePointer(PointerPhase phase, Vector2 position) => queuedPointer.Add(new PointerEvent(phase, position));

    /// <summary>A key went down or up; changes are kept in order until the next frame.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down && queuedDown.Add(key)) queuedPresses.Add(key);
        else if (!down) queuedDown.Remove(key);
    }

    /// <summary>Characters typed; those queued before a frame join in order.</summary>
    public void QueueText(string typed) => queuedText.Append(typed);

    /// <summary>Sets whether the window has focus from the next frame on.</summary>
    public void SetFocused(bool focused) => queuedFocus = focused;
    /// <summary>Where the mouse is now, or null when it is outside the window.</summary>
    public void SetHover(Vector2? point) => queuedHover = point;

    /// <summary>Wheel notches no list took; those queued before a frame add up.</summary>
    public void QueueWheel(float notches) => queuedWheel += notches;

    /// <summary>Where the second button is held from the next frame on, or null once it is up.</summary>
    public void SetSecondaryPointer(Vector2? point) => queuedSecondary = point;

    internal void BeginFrame()
    {
        FocusLost = Focused && !queuedFocus;
        Focused = queuedFocus;

        framePointer.Clear();
        framePointer.AddRange(queuedPointer);
        queuedPointer.Clear();
        foreach (var pointer in framePointer)
            PointerPosition = pointer.Phase == PointerPhase.Release ? null : pointer.Position;

        HoverMoved = queuedHover != HoverPosition && queuedHover != null;
        HoverPosition = queuedHover;
        Wheel = queuedWheel;
        queuedWheel = 0f;
        SecondaryPointer = queuedSecondary;
        Text = queuedText.ToString();
        queuedText.Clear();

        // Every key that went down since the last frame, including one already up again, or one held that went up
        // and down again in between.
        pressedThisFrame.Clear();
        pressedThisFrame.UnionWith(queuedPresses);
        queuedPresses.Clear();
        held.Clear();
        held.UnionWith(queuedDown);
        consumed.Clear();
        PadInUse = LastInputFromPad();

        Stick = VirtualStick.Direction;
        StickHeld = VirtualStick.Held;
    }

    private bool LastInputFromPad()
    {
        if (framePointer.Count > 0 || HoverMoved || pressedThisFrame.Any(key => KeyKinds.Of(key) != KeyKind.Pad)) return false;
        return PadInUse || pressedThisFrame.Count > 0;
    }

    private bool AnyOf(InputAction action, HashSet<Key> keys)
    {
        foreach (var chord in Bindings.For(action))
            if (keys.Contains(chord.Key) && ShiftMatches(chord) && !HeldForAChord(chord.Key)) return true;
        return false;
    }

    /// <summary>A letter pressed with Control is a screen's chord (Ctrl+S saves), not the action the letter is bound
    /// to (S steers down), so the chord neither moves the focus nor the cursor.</summary>
    private bool HeldForAChord(Key key) => ControlDown && key is Key.W or Key.A or Key.S or Key.D or Key.P or (>= Key.B and <= Key.Z);

    /// <summary>Shift is held, or was tapped this frame: a Shift tapped with its key inside one frame still makes a chord.</summary>
    public bool ShiftDown => held.Contains(Key.Shift) || pressedThisFrame.Contains(Key.Shift);

    /// <summary>Control is held, or was tapped this frame, as <see cref="ShiftDown"/>.</summary>
    public bool ControlDown => held.Contains(Key.Control) || pressedThisFrame.Contains(Key.Control);

    private bool ShiftMatches(KeyChord chord) => chord.Key == Key.Shift || chord.Shift == ShiftDown;
}
