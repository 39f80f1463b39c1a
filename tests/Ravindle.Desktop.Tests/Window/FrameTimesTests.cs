using Ravindle.Desktop.Window;

namespace Ravindle.Desktop.Tests.Window;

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

    [Fact]
    public void Whole_pictures_give_their_median_and_99th_percentile_over_the_kept_frames_only()
    {
        var times = new FrameTimes();
        // Slow frames that fall out of the window, then 1 to 600 ms, drawing twice as many quads as milliseconds.
        for (var i = 0; i < 50; i++) times.Add(0, 0, 10_000, 1);
        for (var ms = 1; ms <= FrameTimes.Kept; ms++) times.Add(0, 0, ms, 2 * ms);

        var (p50, p99, quads) = times.Pictures();

        Assert.Equal(300.5, p50);
        Assert.Equal(594, p99);
        Assert.Equal(601, quads);
    }
}
