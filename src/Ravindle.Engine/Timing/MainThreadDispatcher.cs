using System.Collections.Concurrent;

namespace Ravindle.Engine.Timing;

/// <summary>
/// The one way work crosses from another thread: queued anywhere, run on the main
/// thread at the start of the next frame, in the order it was queued.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work);

    public int Pending => queue.Count;

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    internal void Drain(Action<Action> run)
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var work); i++) run(work);
    }
}
