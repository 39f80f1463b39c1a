using Ravindle.Engine.Core;

namespace Ravindle.Engine.Timing;

/// <summary>
/// Runs timed sequences: C# iterators that yield <see cref="Wait"/>s. A sequence runs at once up to its
/// first wait, then resumes in the frame's sequence phase once its wait is over.
/// </summary>
public sealed class SequenceScheduler
{
    private readonly List<Sequence> running = new();
    private readonly GameClock clock;
    private readonly Action<Component, Exception> report;

    internal SequenceScheduler(GameClock clock, Action<Component, Exception> report)
    {
        this.clock = clock;
        this.report = report;
    }

    public int Count => running.Count(s => s.IsRunning);

    internal Sequence Start(Component owner, IEnumerator<Wait?> routine)
    {
        if (owner.Lifecycle == LifecycleState.Destroyed || !owner.Owner.ActiveInHierarchy)
            throw new InvalidOperationException($"{owner} cannot start a sequence: its object is inactive or destroyed.");
        var sequence = new Sequence(owner, routine);
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal void StopAll(Component owner)
    {
        foreach (var sequence in running)
            if (sequence.Owner == owner) sequence.Stop();
    }

    /// <summary>Resumes every sequence whose wait is over; sequences started meanwhile wait for the next frame.</summary>
    internal void ResumeDue()
    {
        var now = clock.Frame;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (!sequence.IsRunning) continue;
            if (sequence.Current != null && !sequence.Current.IsOver(sequence.WaitStartedAt, now)) continue;
            Advance(sequence);
        }
        running.RemoveAll(s => !s.IsRunning);
    }

    private void Advance(Sequence sequence)
    {
        bool more;
        try
        {
            more = sequence.Routine.MoveNext();
        }
        catch (Exception error)
        {
            more = false;
            report(sequence.Owner, error);
        }
        if (!more || !sequence.IsRunning)
        {
            sequence.IsRunning = false;
            return;
        }
        sequence.Current = sequence.Routine.Current ?? Wait.NextFrame;
        sequence.WaitStartedAt = clock.Frame;
    }
}
