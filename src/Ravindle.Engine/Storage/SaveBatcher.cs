using System.Diagnostics;

namespace Ravindle.Engine.Storage;

/// <summary>
/// Saves off the main thread: the changes of the next <c>delay</c> go to disk in one write, so a frame that takes
/// ten coins never waits on the disk and a kill loses at most that delay. One save runs at a time, always of the
/// latest records, so an older save never lands after a newer one.
/// </summary>
public sealed class SaveBatcher
{
    private readonly Action save;
    private readonly TimeSpan delay;
    private readonly object gate = new();
    private long changes;
    private long saved;
    private long dueAt = NothingDue;
    private bool running;

    private const long NothingDue = long.MaxValue;

    /// <param name="save">Writes the records as they are when it runs; called on a worker thread, never twice at once.
    /// What it throws is its own business: it must report and swallow it.</param>
    public SaveBatcher(Action save, TimeSpan delay)
    {
        this.save = save;
        this.delay = delay;
    }

    /// <summary>A change was made; it is saved within the delay.</summary>
    public void Changed()
    {
        lock (gate)
        {
            changes++;
            if (dueAt == NothingDue) dueAt = Stopwatch.GetTimestamp() + (long)(delay.TotalSeconds * Stopwatch.Frequency);
            Wake();
        }
    }

    /// <summary>Starts saving what is pending now, without waiting for it.</summary>
    public void SaveSoon()
    {
        lock (gate)
        {
            if (changes == saved) return;
            dueAt = Stopwatch.GetTimestamp();
            Wake();
        }
    }

    /// <summary>Saves what is pending now and waits until that save has been tried.</summary>
    public void Flush()
    {
        lock (gate)
        {
            var target = changes;
            if (saved >= target) return;
            dueAt = Stopwatch.GetTimestamp();
            Wake();
            while (saved < target) Monitor.Wait(gate);
        }
    }

    /// <summary>Under the gate: a worker runs while anything is pending, and a sleeping one looks at the new due time.</summary>
    private void Wake()
    {
        if (running)
        {
            Monitor.PulseAll(gate);
            return;
        }
        running = true;
        ThreadPool.UnsafeQueueUserWorkItem(_ => Work(), null);
    }

    private void Work()
    {
        while (true)
        {
            long target;
            lock (gate)
            {
                while (true)
                {
                    if (changes == saved)
                    {
                        running = false;
                        dueAt = NothingDue;
                        return;
                    }
                    var wait = dueAt - Stopwatch.GetTimestamp();
                    if (wait <= 0) break;
                    Monitor.Wait(gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency));
                }
                target = changes;
                dueAt = NothingDue;
            }

            // Changes made while this runs may or may not be in it; they count as pending and are saved again.
            save();

            lock (gate)
            {
                // A change made meanwhile has set its own due time.
                saved = target;
                Monitor.PulseAll(gate);
            }
        }
    }
}
