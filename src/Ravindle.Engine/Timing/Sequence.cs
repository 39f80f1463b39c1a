using Ravindle.Engine.Core;

namespace Ravindle.Engine.Timing;

/// <summary>A running timed sequence. Stopping it cancels the rest of its routine.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator<Wait?> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    /// <summary>The component that started the sequence; it ends with that component's object.</summary>
    public Component Owner { get; }

    internal IEnumerator<Wait?> Routine { get; }
    internal Wait? Current { get; set; }
    internal long WaitStartedAt { get; set; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Routine.Dispose();
    }
}
