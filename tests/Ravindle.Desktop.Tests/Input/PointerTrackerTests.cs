using System.Numerics;
using Ravindle.Desktop.Input;
using Ravindle.Engine.Input;

namespace Ravindle.Desktop.Tests.Input;

public class PointerTrackerTests
{
    /// <summary>Frames of (button down, x) with y fixed; what the game hears, "-" for nothing.</summary>
    [Theory]
    [InlineData("up 0, down 5, down 5, down 9, up 12, up 12", "-, Press 5, -, Drag 9, Release 9, -")]
    [InlineData("down 1, up 1, down 2, up 3", "Press 1, Release 1, Press 2, Release 2")]
    [InlineData("down 4, down 4, down 4, up 4", "Press 4, -, -, Release 4")]
    [InlineData("up 1, up 2", "-, -")]
    public void Presses_drags_only_on_movement_and_releases_where_the_touch_last_was(string frames, string heard)
    {
        var tracker = new PointerTracker();
        var seen = frames.Split(", ").Select(frame =>
        {
            var parts = frame.Split(' ');
            var e = tracker.Update(parts[0] == "down", new Vector2(float.Parse(parts[1]), 50));
            return e is { } touch ? $"{touch.Phase} {touch.Position.X}" : "-";
        });
        Assert.Equal(heard, string.Join(", ", seen));
    }

    [Fact]
    public void Points_are_passed_on_as_given_in_the_layout()
    {
        var tracker = new PointerTracker();
        Assert.Equal(new PointerEvent(PointerPhase.Press, new Vector2(170, 232)), tracker.Update(true, new Vector2(170, 232)));
    }
}
