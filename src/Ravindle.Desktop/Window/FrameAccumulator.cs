using Ravindle.Engine.Timing;

namespace Ravindle.Desktop.Window;

/// <summary>
/// Turns the real time between shown frames into whole engine frames of 1/60 s, so game time runs at 60 frames a
/// second whatever the display does: a 144 Hz monitor runs an engine frame every second or third picture, a slow
/// picture is followed by a catch-up. The catch-up is capped and the rest of a long stall dropped, so a frame that
/// takes longer than it buys never spirals.
/// </summary>
public sealed class FrameAccumulator
{
    /// <summary>Engine frames one shown frame may run at most.</summary>
    public const int MaxCatchUp = 4;

    private const double FrameSeconds = 1.0 / GameClock.FramesPerSecond;
    // A display at exactly 60 Hz reports intervals a hair short of 1/60 s now and then; they still make a frame.
    private const double Tolerance = 0.02 * FrameSeconds;

    private double banked = FrameSeconds;

    /// <summary>Banks the real seconds since the last shown frame; the engine frames to run now, 0 to MaxCatchUp.</summary>
    public int Take(double elapsedSeconds)
    {
        banked += Math.Max(0, elapsedSeconds);
        var frames = (int)((banked + Tolerance) / FrameSeconds);
        if (frames > MaxCatchUp)
        {
            banked = 0;
            return MaxCatchUp;
        }
        banked = Math.Max(0, banked - frames * FrameSeconds);
        return frames;
    }
}
