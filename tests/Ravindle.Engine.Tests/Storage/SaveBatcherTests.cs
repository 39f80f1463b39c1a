using System.Collections.Concurrent;
using Ravindle.Engine.Storage;

namespace Ravindle.Engine.Tests.Storage;

/// <summary>
/// The records here are a version number that each change moves on. A write takes the version as it stands when
/// the write starts, as the store's save takes its records, and the first write is held on a gate the test opens,
/// so a change can be made while that write is in flight without any sleeping or luck.
/// </summary>
public sealed class SaveBatcherTests : IDisposable
{
    // Only how long a broken batcher is waited for; a working one never comes near it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim firstWriteStarted = new();
    private readonly ManualResetEventSlim diskFree = new();
    private readonly BlockingCollection<int> written = [];
    private int version;

    public void Dispose()
    {
        diskFree.Set();
        firstWriteStarted.Dispose();
        diskFree.Dispose();
        written.Dispose();
    }

    private void Write()
    {
        var taken = Volatile.Read(ref version);
        if (!firstWriteStarted.IsSet)
        {
            firstWriteStarted.Set();
            diskFree.Wait();
        }
        written.Add(taken);
    }

    private void Change(SaveBatcher batcher)
    {
        Interlocked.Increment(ref version);
        batcher.Changed();
    }

    /// <summary>Version 1 is being written, held on the gate; version 2 is made meanwhile; then the disk is let go.</summary>
    private void ChangeDuringTheFirstWrite(SaveBatcher batcher, Action startWriting)
    {
        Change(batcher);
        startWriting();
        Assert.True(firstWriteStarted.Wait(Patience), "the first write never started");
        Change(batcher);
        diskFree.Set();
    }

    [Fact]
    public void A_change_made_while_a_write_is_in_flight_is_written_by_the_next_batch()
    {
        var batcher = new SaveBatcher(Write, TimeSpan.Zero);

        ChangeDuringTheFirstWrite(batcher, startWriting: () => { });

        Assert.True(written.TryTake(out var first, Patience));
        Assert.Equal(1, first);
        Assert.True(written.TryTake(out var next, Patience), "the change made during the write was never written");
        Assert.Equal(2, next);
    }

    [Fact]
    public async Task Flush_waits_for_the_change_the_write_in_flight_did_not_take()
    {
        // A batch that would wait an hour: only SaveSoon and Flush get anything written here.
        var batcher = new SaveBatcher(Write, TimeSpan.FromHours(1));

        ChangeDuringTheFirstWrite(batcher, batcher.SaveSoon);

        await Task.Run(batcher.Flush).WaitAsync(Patience);
        Assert.Equal([1, 2], written.ToArray());
    }
}
