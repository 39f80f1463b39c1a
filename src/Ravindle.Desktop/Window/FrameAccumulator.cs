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
    // Shown frames at 60 Hz arrive a little early or late; an early one still makes its frame and the next pays the
    // time back, so a steady display gets one engine frame a picture instead of now none, now two.
    private const double Tolerance = 0.25 * FrameSeconds;

    private double banked;

    /// <param name="firstFrameDue">Whether the first shown frame runs an engine frame even with no time gone by;
    /// not when the start ran the first frame already.</param>
    public FrameAccumulator(bool firstFrameDue = true) => banked = firstFrameDue ? FrameSeconds : 0;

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
        banked -= frames * FrameSeconds;
        return frames;
    }
}
