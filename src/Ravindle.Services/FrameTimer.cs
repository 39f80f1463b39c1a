using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;

namespace Ravindle.Services;

/// <summary>
/// Runs work on the main thread a whole number of frames from now, at the start of that frame. Frames are counted
/// by the world's own loop (through the dispatcher, so paused frames count too), never by wall time: the stand-ins'
/// answers land on the same frame in every run, which keeps replays and tests repeatable.
/// </summary>
internal sealed class FrameTimer
{
    private readonly GameWorld world;
    private readonly string service;
    private readonly List<(long Due, Action Work)> pending = new();
    private readonly object gate = new();
    private long ticks;
    private bool ticking;

    public FrameTimer(GameWorld world, string service)
    {
        this.world = world;
        this.service = service;
    }

    /// <summary>From any thread: the work runs <paramref name="frames"/> frames from now, and never before the next frame.</summary>
    public void After(int frames, Action work)
    {
        lock (gate)
        {
            pending.Add((ticks + Math.Max(frames, 1), work));
            if (ticking) return;
            ticking = true;
        }
        world.Dispatcher.Post(Tick);
    }

    /// <summary>Frames for a span of game time, at least one.</summary>
    public static int Frames(double seconds) => Math.Max(1, (int)Math.Round(seconds * GameClock.FramesPerSecond));

    private void Tick()
    {
        var due = new List<Action>();
        lock (gate)
        {
            ticks++;
            foreach (var (at, work) in pending)
                if (at <= ticks) due.Add(work);
            pending.RemoveAll(p => p.Due <= ticks);
            ticking = pending.Count > 0;
            if (ticking) world.Dispatcher.Post(Tick);
        }
        foreach (var work in due)
        {
            // One failing answer must not swallow the others due in the same frame.
            try
            {
                work();
            }
            catch (Exception error)
            {
                world.Log.Error($"Error in an answer of the {service}: {error.GetType().Name}: {error.Message}");
            }
        }
    }
}
