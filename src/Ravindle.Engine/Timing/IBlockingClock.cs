namespace Ravindle.Engine.Timing;

/// <summary>
/// Blocking waits of the main thread (a button's 200 ms before a scene loads):
/// a real sleep in the window, a jump of virtual time headless.
/// </summary>
public interface IBlockingClock
{
    /// <summary>Seconds of wall time, real or virtual.</summary>
    double WallTime { get; }

    void Block(double seconds);
}

/// <summary>Sleeps the thread for real.</summary>
public sealed class SleepingClock : IBlockingClock
{
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();

    public double WallTime => watch.Elapsed.TotalSeconds;

    public void Block(double seconds)
    {
        if (seconds > 0) Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }
}

/// <summary>Virtual wall time for headless runs: blocking only moves the counter on.</summary>
public sealed class VirtualClock : IBlockingClock
{
    public double WallTime { get; private set; }

    public void Block(double seconds)
    {
        if (seconds > 0) WallTime += seconds;
    }

    /// <summary>Headless frames take no wall time of their own; the runner advances it per frame.</summary>
    public void Advance(double seconds) => WallTime += seconds;
}
