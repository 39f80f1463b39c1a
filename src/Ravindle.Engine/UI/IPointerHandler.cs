using Ravindle.Engine.Input;

namespace Ravindle.Engine.UI;

/// <summary>
/// A UI component that takes the pointer. The press goes to the topmost element under the pointer; the drags and the
/// release of that touch follow the same handler wherever the pointer goes, while it stays active and enabled.
/// </summary>
public interface IPointerHandler
{
    /// <summary>False lets presses pass on to the handlers of the element's parents.</summary>
    bool AcceptsPointer { get; }

    void OnPointerDown(PointerEvent e);
    void OnPointerDrag(PointerEvent e);
    void OnPointerUp(PointerEvent e);
}
