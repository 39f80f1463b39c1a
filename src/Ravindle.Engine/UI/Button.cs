using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.UI;

/// <summary>
/// A button: a press inside and a release inside make a click, which runs the scene's handlers and then those added
/// in code, in order. A handler that throws is logged and the others still run.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    // Handlers added at run time belong to this button only: copies do not take them.
    private readonly List<Action> listeners = new();
    private bool held;

    /// <summary>Handlers bound in the scene file.</summary>
    public List<MethodCall> OnClick { get; set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Held down with the pointer still over it: the drawing shows the pressed look.</summary>
    public bool IsPressed { get; private set; }

    public bool AcceptsPointer => Interactable;

    public void AddListener(Action handler) => listeners.Add(handler);

    public void OnPointerDown(PointerEvent e)
    {
        held = true;
        IsPressed = true;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (held) IsPressed = IsUnder(e.Position);
    }

    public void OnPointerUp(PointerEvent e)
    {
        var clicked = held && Interactable && IsUnder(e.Position);
        Forget();
        if (clicked) RunHandlers();
    }

    /// <summary>Enter, Space or the pad's A on the focused button, or the back key on a <see cref="Focus.PressOnBack"/>
    /// one: a click without a touch.</summary>
    internal void PressByKey()
    {
        if (Interactable) RunHandlers();
    }

    /// <summary>A scroll view took the touch over: this press makes no click.</summary>
    internal void Forget()
    {
        held = false;
        IsPressed = false;
    }

    internal override void OnActivityChanged()
    {
        if (!IsActiveAndEnabled) Forget();
    }

    private bool IsUnder(Vector2 point) => Get<UiRect>() is { } rect && World.Ui.IsVisibleAt(rect, point);

    private void RunHandlers()
    {
        World.Ui.Focus.Pressed(this);
        foreach (var call in OnClick.ToArray()) World.Guard(this, $"OnClick {call}", call.Invoke);
        foreach (var handler in listeners.ToArray()) World.Guard(this, "OnClick listener", handler);
    }
}
