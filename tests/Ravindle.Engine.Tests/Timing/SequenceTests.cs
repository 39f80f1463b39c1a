/*
 * Checks when sequences, the iterator routines a component starts, run and resume, and what ends
 * them. Each test builds a world, starts a routine that notes the frame number, and steps the
 * world by an exact number of frames, so the expected lists can be counted by hand. The first part
 * of a routine runs inside StartSequence, and later parts run during frames. The last tests cover
 * work handed over from other threads and blocking waits that leave the frame count alone.
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.Timing;

namespace Ravindle.Engine.Tests.Timing;

public class SequenceTests
{
    /// <summary>Steps a value down like the ball's deceleration: at once, then after every wait.</summary>
    private sealed class Stepper : Component
    {
        public float Value = 1f;
        public readonly List<(long Frame, float Value)> Seen = new();

        public IEnumerator<Wait?> StepDown(double wait)
        {
            for (float i = 0; i < 10; i++)
            {
                Value -= 0.2f;
                Seen.Add((World.Clock.Frame, Value));
                // The finishing step leaves two entries for the same frame: the value that went to
                // zero or below, then the 0 it is set to. That is why frame 41 appears twice in
                // the timing test.
                if (Value <= 0) { Value = 0; Seen.Add((World.Clock.Frame, 0)); yield break; }
                yield return Wait.Seconds(wait);
            }
        }

        /// <summary>
        /// Never ends by itself, so its list stops growing only when something outside cancels the
        /// sequence.
        /// </summary>
        public IEnumerator<Wait?> CountFrames(List<long> frames)
        {
            while (true)
            {
                frames.Add(World.Clock.Frame);
                yield return null;
            }
        }
    }

    [Fact]
    public void Waits_resume_on_the_first_frame_the_clock_has_moved_on_far_enough_and_the_first_part_runs_at_once()
    {
        var world = TestWorlds.Create();
        var stepper = world.Create("ball").Add<Stepper>();
        world.Run(1);

        stepper.StartSequence(stepper.StepDown(0.12));
        // Checked before another frame runs: the first step has already happened, at frame 1,
        // taking 1 down to 0.8.
        Assert.Equal((1L, 0.8f), stepper.Seen[0]);

        world.Run(60);
        // 0.12 s is 7.2 frames: each step lands on the 8th frame after the last.
        Assert.Equal(new long[] { 1, 9, 17, 25, 33, 41, 41 }, stepper.Seen.Select(s => s.Frame));
        // Single precision leaves a residue after four steps; the sixth clears it.
        Assert.True(stepper.Seen[4].Value is > 0f and < 1e-6f);
        Assert.Equal(0f, stepper.Value);
    }

    [Fact]
    public void Stopping_a_components_sequences_cancels_them_and_a_sequence_ends_with_its_starter()
    {
        var world = TestWorlds.Create();
        var ball = world.Create("ball").Add<Stepper>();
        var stick = world.Create("stick").Add<Stepper>();
        world.Run(1);

        // The stick runs the ball's routine on its own behalf: it belongs to the stick.
        stick.StartSequence(ball.StepDown(0.1));
        // Stops only what the ball itself started, so the stick's sequence goes on changing the
        // ball's value.
        ball.StopSequences();
        world.Run(10);
        Assert.True(ball.Seen.Count > 1);

        var before = ball.Seen.Count;
        // Destroying the starter ends the routine although the ball, whose method it runs, lives
        // on.
        world.Destroy(stick.Owner);
        world.Run(30);
        Assert.Equal(before, ball.Seen.Count);

        var frames = new List<long>();
        ball.StartSequence(ball.CountFrames(frames));
        world.Run(2);
        ball.StopSequences();
        world.Run(2);
        // The clock stands at 1 + 10 + 30 = 41 when counting starts. The start notes 41, two
        // frames add 42 and 43, and the two after the stop add nothing.
        Assert.Equal(new long[] { 41, 42, 43 }, frames);
    }

    private sealed class FrameStarter : Component
    {
        public readonly List<long> Frames = new();

        protected override void OnFrame()
        {
            // The equality lets the sequence start in one frame only, from within the frame
            // callback.
            if (World.Clock.Frame == 2) StartSequence(NextFrames());
        }

        private IEnumerator<Wait?> NextFrames()
        {
            Frames.Add(World.Clock.Frame);
            yield return Wait.NextFrame;
            Frames.Add(World.Clock.Frame);
            yield return null;
            Frames.Add(World.Clock.Frame);
        }
    }

    [Fact]
    public void Next_frame_means_the_next_frame_even_when_yielded_from_a_frame_callback()
    {
        var world = TestWorlds.Create();
        var starter = world.Create("starter").Add<FrameStarter>();
        world.Run(6);
        // If the wait could end in the frame that began it, 2 would appear twice. Wait.NextFrame
        // and a yielded null both wait exactly one frame.
        Assert.Equal(new long[] { 2, 3, 4 }, starter.Frames);
    }

    [Fact]
    public void Deactivating_the_owner_ends_its_sequences()
    {
        var world = TestWorlds.Create();
        var ball = world.Create("ball").Add<Stepper>();
        world.Run(1);
        var frames = new List<long>();
        var sequence = ball.StartSequence(ball.CountFrames(frames));
        ball.Owner.SetActive(false);
        world.Run(3);
        Assert.False(sequence.IsRunning);
        // The one entry comes from the start itself, before the owner was deactivated.
        Assert.Single(frames);
    }

    [Fact]
    public void A_sequence_waiting_for_an_operation_resumes_on_the_frame_after_it_completes_on_another_thread()
    {
        var world = TestWorlds.Create();
        var host = world.Create("host").Add<Stepper>();
        world.Run(1);
        var operation = new AsyncOperation<int>();
        var resumedAt = -1L;
        host.StartSequence(WaitFor(operation, () => resumedAt = world.Clock.Frame));
        world.Run(5);
        Assert.Equal(-1, resumedAt);

        var worker = new Thread(() => operation.Complete(42));
        worker.Start();
        // Joining the thread makes sure the operation is complete before the next frame, so the
        // resume frame is certain: 1 + 5 frames have run, and the next is 7.
        worker.Join();
        world.Run(1);
        Assert.Equal(7, resumedAt);
        Assert.Equal(42, operation.Result);
    }

    private static IEnumerator<Wait?> WaitFor(AsyncOperation operation, Action then)
    {
        yield return Wait.For(operation);
        then();
    }

    [Fact]
    public void Work_posted_from_other_threads_runs_at_the_next_frame_in_order()
    {
        var world = TestWorlds.Create();
        var seen = new List<int>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // The loop variable is shared by all the closures, so each needs its own copy, or
                // they would all add the final value, 100.
                var item = i;
                world.Dispatcher.Post(() => seen.Add(item));
            }
        });
        worker.Start();
        worker.Join();
        // Posting only queues the work; nothing runs on the posting thread.
        Assert.Empty(seen);
        world.Run(1);
        Assert.Equal(Enumerable.Range(0, 100), seen);
    }

    [Fact]
    public void Blocking_waits_move_virtual_wall_time_not_the_game_clock()
    {
        var clock = new VirtualClock();
        clock.Block(0.2);
        Assert.Equal(0.2, clock.WallTime, 9);

        var world = TestWorlds.Create();
        world.Blocking.Block(0.2);
        // Blocking adds 0.2 s of wall time without running a frame.
        Assert.Equal(0, world.Clock.Frame);
        Assert.Equal(0.2, world.Blocking.WallTime, 9);
    }
}
