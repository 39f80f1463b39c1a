/*
 * Runs one scene twice, through the engine and through bare Aether, and prints the time per
 * physics step of each and their ratio. Both scenes take positions and velocities from the same
 * static functions of index and time, so a change to the layout or motion there reaches both;
 * sizes and body settings are written out in each scene and must be kept equal by hand. The scenes
 * keep their worlds and clocks between passes, so the motion continues instead of starting over.
 */
using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ravindle.Bench;

/// <summary>
/// What the engine's physics costs on top of Aether: one steered ball, 200 static walls and 1,000 kinematic
/// triggers moved every frame, once through the engine (components, transform sync, contact callbacks) and once
/// as the same bodies and moves made by hand through Aether. Figures are medians of ms per physics step.
/// </summary>
public static class PhysicsOverheadBench
{
    private const int Walls = 200;
    private const int Triggers = 1000;
    private const int Repeats = 9;
    private const int StepsPerRepeat = 250;
    private const float Step = GameWorld.PhysicsStep;

    public static void Run()
    {
        // An empty folder to serve as the engine's content; the finally block removes it even when
        // a run throws.
        var content = Directory.CreateTempSubdirectory("ravindle-bench-");
        try
        {
            var engine = new EngineScene(content.FullName);
            var raw = new RawScene();
            // First pass of each is thrown away, so compilation and the first building of contacts
            // stay out of the samples.
            engine.Run(StepsPerRepeat);
            raw.Run(StepsPerRepeat);

            var engineTimes = new List<double>();
            var rawTimes = new List<double>();
            // Interleaved, so that a slow spell of the machine hits both alike.
            for (var i = 0; i < Repeats; i++)
            {
                engineTimes.Add(engine.Run(StepsPerRepeat));
                rawTimes.Add(raw.Run(StepsPerRepeat));
            }

            var engineMs = Figures.Median(engineTimes);
            var rawMs = Figures.Median(rawTimes);
            Console.WriteLine($"Physics overhead ({Walls} static walls, {Triggers} moving kinematic triggers, 1 ball; median of {Repeats} x {StepsPerRepeat} steps)");
            Console.WriteLine($"  engine frames  {engineMs,8:F3} ms per physics step ({engine.Entered} trigger enters heard)");
            Console.WriteLine($"  raw Aether     {rawMs,8:F3} ms per physics step");
            Console.WriteLine($"  ratio          {engineMs / rawMs,8:F2} x (target at most 1.30)");
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    // ---- one layout and one motion for both runs ----

    private static Vector2 WallAt(int i)
    {
        // Spreads the walls evenly around a ring, with radii cycling through 22, 23 and 24. Wall
        // 50 sits at a quarter turn with 50 % 3 = 2, so at about (0, 24).
        var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / Walls);
        return new Vector2(cos, sin) * (22f + i % 3);
    }

    /// <summary>
    /// A grid of 40 columns and 25 rows with unit spacing, centred near the origin. Trigger 85 is
    /// column 5, row 2, so its home is (-15, -10.5).
    /// </summary>
    private static Vector2 TriggerHome(int i) => new(-20f + i % 40, -12.5f + i / 40);

    private static Vector2 TriggerAt(int i, float time)
    {
        // Each trigger circles its home at radius 0.4 and two radians a second. The phase of 0.37
        // per index keeps neighbours out of step.
        var (sin, cos) = MathF.SinCos(2f * time + i * 0.37f);
        return TriggerHome(i) + 0.4f * new Vector2(cos, sin);
    }

    /// <summary>The ball loops through the field of triggers.</summary>
    private static Vector2 BallVelocity(float time)
    {
        // Constant speed 6 turning at 0.5 radians a second gives a circle of radius 6 / 0.5 = 12.
        // That is why both scenes start the ball at (12, 0): from there the circle is centred on
        // the origin and stays inside the wall ring.
        var (sin, cos) = MathF.SinCos(0.5f * time);
        return 6f * new Vector2(-sin, cos);
    }

    // ---- through the engine ----

    private sealed class EngineScene
    {
        private readonly GameWorld world;
        private readonly BallCounter counter;

        public EngineScene(string contentFolder)
        {
            world = HeadlessWorld.Create(new[] { contentFolder });
            var ball = world.Create("ball");
            ball.LocalPosition = new Vector3(12f, 0f, 0f);
            ball.Add(new Rigidbody { GravityScale = 0f });
            ball.Add(new CircleCollider { Radius = 0.25f });
            counter = ball.Add<BallCounter>();
            for (var i = 0; i < Walls; i++)
            {
                var wall = world.Create("wall");
                wall.LocalPosition = new Vector3(WallAt(i), 0f);
                // Degrees here, radians in RawScene: wall 50 is 90 in one and π/2 in the other.
                wall.LocalRotation = i * 360f / Walls;
                wall.Add(new BoxCollider { Size = new Vector2(0.3f, 2f) });
            }
            var mover = world.Create("movers").Add<TriggerMover>();
            for (var i = 0; i < Triggers; i++)
            {
                var trigger = world.Create("trigger");
                trigger.LocalPosition = new Vector3(TriggerAt(i, 0f), 0f);
                trigger.Add(new Rigidbody { Kind = BodyKind.Kinematic });
                trigger.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
                mover.Moved.Add(trigger);
            }
        }

        public int Entered => counter.Entered;

        /// <summary>Runs the frames that hold this many steps (6 frames to 5 steps); ms per step.</summary>
        public double Run(int steps)
        {
            // Multiplying before dividing keeps the integer result exact for multiples of five:
            // 250 steps give 300 frames. Other counts round down, so 7 steps would run 8 frames.
            // The time is divided by steps, not frames, to match RawScene.
            var frames = steps * 6 / 5;
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++) world.RunFrame();
            return clock.Elapsed.TotalMilliseconds / steps;
        }
    }

    private sealed class BallCounter : Component
    {
        /// <summary>
        /// Counts physics steps itself, so the ball's velocity depends on the step number alone, as
        /// in RawScene, and not on how frames and steps interleave.
        /// </summary>
        private int steps;

        /// <summary>
        /// Adds up over the whole life of the scene, so the printed number includes the warm-up
        /// pass.
        /// </summary>
        public int Entered { get; private set; }

        protected override void OnStep() => Get<Rigidbody>()!.Velocity = BallVelocity(steps++ * Step);

        protected override void OnTriggerEnter(Collider other) => Entered++;
    }

    private sealed class TriggerMover : Component
    {
        public List<SceneObject> Moved { get; } = new();

        protected override void OnFrame()
        {
            // The triggers move once a frame by the world's clock, while RawScene moves them once
            // a step; the paths are the same but are sampled at different moments.
            var time = (float)World.Clock.Time;
            for (var i = 0; i < Moved.Count; i++) Moved[i].LocalPosition = new Vector3(TriggerAt(i, time), 0f);
        }
    }

    // ---- the same by hand ----

    private sealed class RawScene
    {
        /// <summary>
        /// Gravity is zero for the whole world here, where the engine scene sets the ball's gravity
        /// scale to zero.
        /// </summary>
        private readonly World world = new(AetherVector2.Zero);
        private readonly Body ball;
        private readonly Body[] triggers = new Body[Triggers];
        private int steps;

        public RawScene()
        {
            ball = world.CreateBody(new AetherVector2(12f, 0f), 0f, BodyType.Dynamic);
            // Continuous collision, no sleeping and no spin all change how much work Aether does
            // for the ball, so altering one of them shifts the baseline and with it the ratio.
            ball.IsBullet = true;
            ball.SleepingAllowed = false;
            ball.FixedRotation = true;
            ball.CreateCircle(0.25f, 1f);
            for (var i = 0; i < Walls; i++)
            {
                var at = WallAt(i);
                var wall = world.CreateBody(new AetherVector2(at.X, at.Y), i * 2f * MathF.PI / Walls, BodyType.Static);
                wall.CreateRectangle(0.3f, 2f, 1f, AetherVector2.Zero);
            }
            for (var i = 0; i < Triggers; i++)
            {
                var at = TriggerAt(i, 0f);
                triggers[i] = world.CreateBody(new AetherVector2(at.X, at.Y), 0f, BodyType.Kinematic);
                // A sensor reports overlaps without pushing, so the ball passes through the
                // triggers undisturbed.
                triggers[i].CreateCircle(0.3f, 1f).IsSensor = true;
            }
        }

        public double Run(int count)
        {
            var clock = Stopwatch.StartNew();
            for (var s = 0; s < count; s++)
            {
                // Velocity and poses are set from the time before the step, and the counter rises
                // after it, so the first step uses time 0 like BallCounter's first one. The
                // counter is a field, so the next call carries on from there.
                var time = steps * Step;
                var v = BallVelocity(time);
                ball.LinearVelocity = new AetherVector2(v.X, v.Y);
                for (var i = 0; i < Triggers; i++)
                {
                    var at = TriggerAt(i, time);
                    triggers[i].SetTransform(new AetherVector2(at.X, at.Y), 0f);
                }
                world.Step(Step);
                steps++;
            }
            return clock.Elapsed.TotalMilliseconds / count;
        }
    }
}
