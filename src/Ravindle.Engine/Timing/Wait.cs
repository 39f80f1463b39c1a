namespace Ravindle.Engine.Timing;

/// <summary>
/// What a timed sequence waits for. A sequence yields one of these; yielding null
/// is the same as <see cref="NextFrame"/>.
/// </summary>
public abstract class Wait
{
    /// <summary>Resume at the next frame.</summary>
    public static readonly Wait NextFrame = new FrameWait();

    /// <summary>Resume at the first frame on which the game clock has moved on by at least the given seconds.</summary>
    public static Wait Seconds(double seconds) => new SecondsWait(seconds);

    /// <summary>Resume at the first frame after the operation completed.</summary>
    public static Wait For(AsyncOperation operation) => new OperationWait(operation);

    /// <summary>Every wait lasts at least until the next frame, so a sequence never resumes in the frame it yielded.</summary>
    internal bool IsOver(long startFrame, long nowFrame) => nowFrame > startFrame && IsDue(startFrame, nowFrame);

    private protected abstract bool IsDue(long startFrame, long nowFrame);

    private sealed class FrameWait : Wait
    {
        private protected override bool IsDue(long startFrame, long nowFrame) => true;
    }

    private sealed class SecondsWait(double seconds) : Wait
    {
        // Counted in whole frames of the game clock; the tolerance keeps 0.5 s from becoming 31 frames.
        private protected override bool IsDue(long startFrame, long nowFrame) =>
            (nowFrame - startFrame) / (double)GameClock.FramesPerSecond >= seconds - 1e-9;
    }

    private sealed class OperationWait(AsyncOperation operation) : Wait
    {
        private protected override bool IsDue(long startFrame, long nowFrame) => operation.IsDone;
    }
}
