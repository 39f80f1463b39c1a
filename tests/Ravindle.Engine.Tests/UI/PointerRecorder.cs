/*
 * Notes each pointer event with its position, in order, so tests can check what reached a handler.
 * Accepts and Throws let a test make it refuse the pointer or fail.
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.UI;

/// <summary>A pointer handler that writes down what it hears.</summary>
public sealed class PointerRecorder : Component, IPointerHandler
{
    public List<string> Heard { get; } = new();

    public bool Accepts { get; set; } = true;
    public bool Throws { get; set; }

    public bool AcceptsPointer => Accepts;

    public void OnPointerDown(PointerEvent e) => Note("down", e);
    public void OnPointerDrag(PointerEvent e) => Note("drag", e);
    public void OnPointerUp(PointerEvent e) => Note("up", e);

    private void Note(string what, PointerEvent e)
    {
        // Noted before the throw, so a failing handler's events are still in the list.
        Heard.Add($"{what} {e.Position.X},{e.Position.Y}");
        if (Throws) throw new InvalidOperationException("handler broke");
    }
}
