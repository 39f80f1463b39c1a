using Ravindle.Desktop.Window;

namespace Ravindle.Desktop.Tests.Shell;

public class FrameTimesTests
{
    [Fact]
    public void Medians_cover_the_last_ten_seconds_of_frames()
    {
        var times = new FrameTimes();
        Assert.Equal((0, 0), times.Median());
        times.Add(1, 10);
        times.Add(9, 30);
        times.Add(2, 20);
        Assert.Equal((2, 20), times.Median());
        times.Add(3, 40);
        Assert.Equal((2.5, 25), times.Median());

        // A slow start-up frame leaves the figure once ten seconds of frames have passed.
        for (var i = 0; i < FrameTimes.Kept; i++) times.Add(0.5, 1);
        Assert.Equal(FrameTimes.Kept, times.Count);
        Assert.Equal((0.5, 1), times.Median());
    }
}
