/*
 * Checks what stands still while World.Paused is set and what goes on. Probes count their
 * callbacks and note the clock frame in which their sequences resume, and the tests compare these
 * before, during and after a pause. Calls to Run during a pause still work through the dispatcher,
 * the pointer, destroys and components marked IRunsWhilePaused, but do not advance Clock.Frame.
 * The expected frame numbers therefore count unpaused frames only.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Timing;
using Ravindle.Engine.Tests.UI;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.Core;

public class PauseTests
{
    private class PauseProbe : Component
    {
        public int Starts;
        public int Steps;
        public int Frames;
        public readonly List<long> Resumed = new();

        protected override void OnStart() => Starts++;
        protected override void OnStep() => Steps++;
        protected override void OnFrame() => Frames++;

        /// <summary>
        /// Never ends by itself. It waits before it first records, so a sequence started between
        /// frames notes the next frame as its first.
        /// </summary>
        public IEnumerator<Wait?> EveryFrame()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                Resumed.Add(World.Clock.Frame);
            }
        }

        public IEnumerator<Wait?> AfterOneSecond()
        {
            yield return Wait.Seconds(1);
            Resumed.Add(World.Clock.Frame);
        }

        public IEnumerator<Wait?> After(AsyncOperation operation)
        {
            yield return Wait.For(operation);
            Resumed.Add(World.Clock.Frame);
        }
    }

    /// <summary>
    /// Differs from its base only by the marker interface, so a different result can come only from
    /// that.
    /// </summary>
    private sealed class PausedProbe : PauseProbe, IRunsWhilePaused
    {
    }

    /// <summary>A control the stick steers, touched at its own centre.</summary>
    private sealed class SteeredPad : Component, IPointerHandler, IStickTarget
    {
        public List<string> Heard { get; } = new();
        public bool AcceptsPointer => true;
        public void OnPointerDown(PointerEvent e) => Heard.Add("down");
        public void OnPointerDrag(PointerEvent e) => Heard.Add("drag");
        public void OnPointerUp(PointerEvent e) => Heard.Add("up");
        /// <summary>
        /// The pad in the stick test has its corner at (50, 50) and measures 100 by 100, so (100,
        /// 100) is its centre. A full push moves the point 50 units, to the edge.
        /// </summary>
        public Vector2? StickPoint(Vector2 direction) => new Vector2(100, 100) + direction * 50;
    }

    [Fact]
    public void A_paused_world_keeps_its_clock_physics_frames_and_sequences_still_and_picks_up_where_it_left()
    {
        var world = TestWorlds.Create();
        var game = world.Create("game").Add<PauseProbe>();
        var ball = world.Create("ball");
        ball.Add(new Rigidbody { GravityScale = 0f, Velocity = new Vector2(1f, 0f) });
        ball.Add(new CircleCollider { Radius = 0.25f });
        world.Run(6);
        game.StartSequence(game.EveryFrame());
        // Taken before the pause, so the checks below compare with real progress and not with
        // zero.
        var (frames, steps, x) = (game.Frames, game.Steps, ball.Position.X);

        world.Paused = true;
        world.Run(120);

        Assert.Equal(6, world.Clock.Frame);
        Assert.Equal((frames, steps, x), (game.Frames, game.Steps, ball.Position.X));
        Assert.Empty(game.Resumed);

        world.Paused = false;
        world.Run(6);
        Assert.Equal(12, world.Clock.Frame);
        // Six more frames bring five more steps, as the first six did. If the 120 paused runs had
        // piled up time for physics, there would be many more.
        Assert.Equal((frames + 6, steps + 5), (game.Frames, game.Steps));
        Assert.True(ball.Position.X > x);
        // The sequence began after frame 6, so it resumes first in frame 7, and the pause leaves
        // no gap in the numbers.
        Assert.Equal(new long[] { 7, 8, 9, 10, 11, 12 }, game.Resumed);
    }

    [Fact]
    public void A_wait_counts_only_unpaused_frames()
    {
        var world = TestWorlds.Create();
        var game = world.Create("game").Add<PauseProbe>();
        world.Run(1);
        // Started in frame 1, a wait of one second is 60 frames and ends in frame 61. The clock
        // stands at 31 when the pause begins and at 60 after the 29 frames that follow it, so the
        // wait is one frame short there.
        game.StartSequence(game.AfterOneSecond());

        world.Run(30);
        world.Paused = true;
        world.Run(500);
        world.Paused = false;
        world.Run(29);
        Assert.Empty(game.Resumed);
        world.Run(1);
        Assert.Equal(new long[] { 61 }, game.Resumed);
    }

    [Fact]
    public void An_operation_that_finishes_during_the_pause_resumes_its_sequence_only_once_the_game_goes_on()
    {
        var world = TestWorlds.Create();
        var game = world.Create("game").Add<PauseProbe>();
        world.Run(1);
        var operation = new AsyncOperation();
        game.StartSequence(game.After(operation));
        world.Run(2);

        world.Paused = true;
        // Completed while the clock stands at frame 3. The sequence must not resume in the ten
        // paused runs, but in the first frame after them, which is frame 4.
        operation.Complete();
        world.Run(10);
        Assert.Empty(game.Resumed);

        world.Paused = false;
        world.Run(1);
        Assert.Equal(new long[] { 4 }, game.Resumed);
    }

    [Fact]
    public void While_paused_the_dispatcher_the_pointer_destroys_and_opted_in_components_still_run()
    {
        var world = TestWorlds.Create();
        var game = world.Create("game").Add<PauseProbe>();
        world.Run(1);
        world.Paused = true;

        var canvas = world.Canvas(sortOrder: 100);
        var overlay = canvas.Add<PausedProbe>();
        // Added during the pause without the marker, so even its start is held back.
        var late = canvas.Add<PauseProbe>();
        var button = world.Element(canvas, "close", new Vector2(100, 100), new Vector2(200, 80)).Owner;
        button.Add<Image>();
        var clicks = 0;
        button.Add<Button>().AddListener(() =>
        {
            clicks++;
            world.Destroy(canvas);
        });
        var handedOver = 0;
        world.Dispatcher.Post(() => handedOver++);

        world.Run(3);
        Assert.Equal((1, 3), (overlay.Starts, overlay.Frames));
        Assert.Equal((0, 0), (late.Starts, late.Frames));
        // Opting in brings starts and frames but no steps, since physics stands still for all.
        Assert.Equal(0, overlay.Steps);
        Assert.Equal(1, game.Frames);
        Assert.Equal(1, handedOver);

        // The point lies inside the button, which begins at (100, 100) and measures 200 by 80.
        world.Press(150, 120);
        world.Release(150, 120);
        Assert.Equal(1, clicks);
        // The click's Destroy is carried out although the clock never leaves frame 1.
        Assert.True(canvas.IsDestroyed);
        Assert.Equal(1, world.Clock.Frame);
    }

    [Fact]
    public void Pausing_from_a_callback_takes_effect_from_the_next_frame()
    {
        var world = TestWorlds.Create();
        var game = world.Create("game").Add<PauseProbe>();
        world.Run(1);
        world.Dispatcher.Post(() => world.Paused = true);

        world.Run(1);
        // The frame in which the pause is set is still finished: the clock reaches 2 and the probe
        // gets its second OnFrame call.
        Assert.Equal((2L, 2), (world.Clock.Frame, game.Frames));
        world.Run(5);
        Assert.Equal((2L, 2), (world.Clock.Frame, game.Frames));
    }

    [Fact]
    public void The_stick_steers_nothing_while_paused_and_takes_up_its_target_after()
    {
        var world = TestWorlds.Create();
        var pad = world.Element(world.Canvas(), "pad", new Vector2(50, 50), new Vector2(100, 100)).Owner.With(new SteeredPad());
        world.Paused = true;
        // Held from here on and not let go, so the first unpaused frame finds the stick already
        // pushed and sends the pad its "down".
        world.Input.VirtualStick.Hold(new Vector2(1, 0));
        world.Run(3);
        Assert.Empty(pad.Heard);

        world.Paused = false;
        world.Run(1);
        Assert.Equal(new[] { "down" }, pad.Heard);
    }
}
