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

    internal abstract bool IsOver(double startTime, double now);

    private sealed class FrameWait : Wait
    {
        internal override bool IsOver(double startTime, double now) => true;
    }

    private sealed class SecondsWait(double seconds) : Wait
    {
        // Frames land on multiples of 1/60 s; the tolerance keeps 0.5 s from becoming 31 frames.
        internal override bool IsOver(double startTime, double now) => now - startTime >= seconds - 1e-9;
    }

    private sealed class OperationWait(AsyncOperation operation) : Wait
    {
        internal override bool IsOver(double startTime, double now) => operation.IsDone;
    }
}
