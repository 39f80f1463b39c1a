namespace Ravindle.Engine.Timing;

/// <summary>
/// An operation that completes later, possibly on another thread. Sequences wait for it
/// with <see cref="Wait.For"/>; completion is read on the main thread at frame boundaries.
/// </summary>
public class AsyncOperation
{
    private volatile bool done;

    public bool IsDone => done;

    /// <summary>Set when the operation failed; null on success.</summary>
    public string? Error { get; private set; }

    public void Complete(string? error = null)
    {
        Error = error;
        done = true;
    }
}

/// <summary>An operation that also yields a result.</summary>
public sealed class AsyncOperation<T> : AsyncOperation
{
    public T? Result { get; private set; }

    public void Complete(T result)
    {
        Result = result;
        Complete();
    }
}
