using System.Numerics;
using Ravindle.Engine.Input;

namespace Ravindle.Desktop.Input;

/// <summary>
/// Turns the mouse of each frame into the touch the game hears: a press when the button goes down, a drag only
/// when it moved while down, and a release where the touch last was.
/// </summary>
public sealed class PointerTracker
{
    private Vector2? last;

    /// <param name="layoutPoint">Where the mouse is, in the UI layout (y up).</param>
    public PointerEvent? Update(bool down, Vector2 layoutPoint)
    {
        if (down)
        {
            var phase = last == null ? PointerPhase.Press : PointerPhase.Drag;
            if (phase == PointerPhase.Drag && last == layoutPoint) return null;
            last = layoutPoint;
            return new PointerEvent(phase, layoutPoint);
        }
        if (last is not { } at) return null;
        last = null;
        return new PointerEvent(PointerPhase.Release, at);
    }
}
