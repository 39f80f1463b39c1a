/*
 * Checks how seconds between shown pictures become whole engine frames at 60 a second, with the
 * remainder carried from one Take to the next on the same accumulator.
 */
using Ravindle.Desktop.Window;

namespace Ravindle.Desktop.Tests.Window;

public class FrameAccumulatorTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(75)]
    [InlineData(30)]
    public void A_second_of_shown_frames_at_any_display_rate_runs_60_engine_frames(int hertz)
    {
        var accumulator = new FrameAccumulator();
        // The first Take runs one frame whatever its interval, so it is kept out of the sum.
        accumulator.Take(0);
        var frames = Enumerable.Range(0, hertz).Select(_ => accumulator.Take(1.0 / hertz)).ToList();
        Assert.Equal(60, frames.Sum());
        // Spread out evenly: never more than the frames the interval holds, rounded up.
        Assert.All(frames, f => Assert.InRange(f, 0, (int)Math.Ceiling(60.0 / hertz)));
    }

    [Fact]
    public void A_60_hz_display_whose_pictures_come_a_little_early_or_late_runs_one_frame_each()
    {
        var accumulator = new FrameAccumulator();
        accumulator.Take(0);
        // The pairs average 16.65 ms, so 120 pictures hold only about 119.9 engine frames, yet
        // none may run zero or two.
        var frames = Enumerable.Range(0, 120).Select(i => accumulator.Take((i % 2 == 0 ? 16.0 : 17.3) / 1000)).ToList();
        Assert.All(frames, f => Assert.Equal(1, f));
    }

    [Fact]
    public void The_first_picture_runs_one_frame_and_a_stall_catches_up_a_few_frames_then_drops_the_rest()
    {
        var accumulator = new FrameAccumulator();
        Assert.Equal(1, accumulator.Take(0));
        Assert.Equal(2, accumulator.Take(2 / 60.0));
        // Three seconds hold 180 frames; only MaxCatchUp of them run.
        Assert.Equal(FrameAccumulator.MaxCatchUp, accumulator.Take(3.0));
        // Nothing of the stall is left over to run later.
        Assert.Equal(new[] { 1, 1, 1 }, new[] { accumulator.Take(1 / 60.0), accumulator.Take(1 / 60.0), accumulator.Take(1 / 60.0) });
        // A clock that steps backwards runs nothing.
        Assert.Equal(0, accumulator.Take(-1));
    }
}
