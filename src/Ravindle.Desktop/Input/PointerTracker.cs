using System.Numerics;
using Ravindle.Engine.Input;

namespace Ravindle.Desktop.Input;

/// <summary>
/// Turns the mouse's button changes of each frame, in the order they came, into the touch the game hears: a press when
/// the button goes down, a drag only when it moved while down, and a release where the touch last was. A press and a
/// release inside one frame are both heard, so a quick click is still a click.
/// </summary>
public sealed class PointerTracker
{
    private Vector2? last;

    public bool IsDown => last != null;

    /// <param name="changes">The button's changes since the last frame, oldest first: true down, false up.</param>
    /// <param name="layoutPoint">Where the mouse is, in the UI layout (y up).</param>
    public IReadOnlyList<PointerEvent> Update(IReadOnlyList<bool> changes, Vector2 layoutPoint)
    {
        var heard = new List<PointerEvent>();
        foreach (var down in changes)
        {
            if (down && last == null)
            {
                last = layoutPoint;
                heard.Add(new PointerEvent(PointerPhase.Press, layoutPoint));
            }
            else if (!down && last is { } at)
            {
                last = null;
                heard.Add(new PointerEvent(PointerPhase.Release, at));
            }
        }
        if (last is { } held && held != layoutPoint)
        {
            last = layoutPoint;
            heard.Add(new PointerEvent(PointerPhase.Drag, layoutPoint));
        }
        return heard;
    }
}
