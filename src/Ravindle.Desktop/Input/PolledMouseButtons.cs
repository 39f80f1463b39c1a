using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>
/// The mouse buttons as the window library holds them once a frame: where no event stream can be had. A click that
/// goes down and up between two frames is not seen here.
/// </summary>
internal sealed class PolledMouseButtons : IMouseButtons
{
    private static readonly (MouseButtonKind Kind, MouseButton Raylib)[] Buttons =
    [
        (MouseButtonKind.Left, MouseButton.Left),
        // The side button that browsers go back with is the fourth, which raylib calls Side.
        (MouseButtonKind.Back, MouseButton.Side),
    ];

    private readonly bool[] down = new bool[Buttons.Length];

    public IReadOnlyList<MouseButtonChange> Collect()
    {
        var changes = new List<MouseButtonChange>();
        for (var i = 0; i < Buttons.Length; i++)
        {
            var now = Raylib.IsMouseButtonDown(Buttons[i].Raylib);
            if (now == down[i]) continue;
            down[i] = now;
            changes.Add(new MouseButtonChange(Buttons[i].Kind, now));
        }
        return changes;
    }

    public void Dispose()
    {
    }
}
