namespace Ravindle.Engine.Timing;

/// <summary>
/// Game time: exactly 1/60 s a frame, counted in whole frames so that time never drifts.
/// Not reset by scene loads.
/// </summary>
public sealed class GameClock
{
    public const int FramesPerSecond = 60;

    /// <summary>Length of one frame in seconds.</summary>
    public const float FrameTime = 1f / FramesPerSecond;

    /// <summary>Frames run so far.</summary>
    public long Frame { get; private set; }

    /// <summary>Seconds of game time since the program started.</summary>
    public double Time => Frame / (double)FramesPerSecond;

    internal void Advance() => Frame++;

    /// <summary>Sets the frame count of a clock that has not run yet, for a replay of a run that began mid-session.</summary>
    internal void StartAt(long frame)
    {
        if (Frame != 0) throw new InvalidOperationException("The clock has run already; only a fresh world starts at a set frame.");
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        Frame = frame;
    }
}
