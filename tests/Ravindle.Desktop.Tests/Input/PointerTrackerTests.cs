using System.Numerics;
using Ravindle.Desktop.Input;
using Ravindle.Engine.Input;

namespace Ravindle.Desktop.Tests.Input;

public class PointerTrackerTests
{
    /// <summary>Frames of (x, the button's changes in that frame: d down, u up, - none) with y fixed; what the game
    /// hears in each frame, "-" for nothing.</summary>
    [Theory]
    [InlineData("0 -, 5 d, 5 -, 9 -, 12 u, 12 -", "-, Press 5, -, Drag 9, Release 9, -")]
    [InlineData("1 d, 1 u, 2 d, 3 u", "Press 1, Release 1, Press 2, Release 2")]
    [InlineData("4 d, 4 -, 4 -, 4 u", "Press 4, -, -, Release 4")]
    [InlineData("1 -, 2 -", "-, -")]
    // A quick click inside one frame, two of them, and a release and a new press inside one frame.
    [InlineData("7 du, 8 dudu", "Press 7 Release 7, Press 8 Release 8 Press 8 Release 8")]
    [InlineData("3 d, 6 ud", "Press 3, Release 3 Press 6")]
    // A stray up with the button already up, and a down while down, change nothing.
    [InlineData("2 u, 2 d, 2 d", "-, Press 2, -")]
    public void Every_change_is_heard_in_order_drags_only_on_movement_and_releases_where_the_touch_last_was(string frames, string heard)
    {
        var tracker = new PointerTracker();
        var seen = frames.Split(", ").Select(frame =>
        {
            var parts = frame.Split(' ');
            var changes = parts[1].Where(c => c != '-').Select(c => c == 'd').ToList();
            var events = tracker.Update(changes, new Vector2(float.Parse(parts[0]), 50));
            return events.Count == 0 ? "-" : string.Join(" ", events.Select(e => $"{e.Phase} {e.Position.X}"));
        });
        Assert.Equal(heard, string.Join(", ", seen));
    }

    [Fact]
    public void Points_are_passed_on_as_given_in_the_layout()
    {
        var tracker = new PointerTracker();
        Assert.Equal([new PointerEvent(PointerPhase.Press, new Vector2(170, 232))], tracker.Update([true], new Vector2(170, 232)));
    }
}
