using System.Diagnostics;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Physics;
using Ravindle.Game;
using Ravindle.Game.Flow;
using Ravindle.Game.Hazards;
using Ravindle.Services;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ravindle.Bench;

/// <summary>
/// How the engine scales with a stage's objects: level3-4 crowded x10, x100 and x1000, each step past x1 adding 31
/// coins and 31 spiders (at x100, 3,069 of each), spread over its floor as a player's stage would hold them (a cell each, the area grown once the floor is full;
/// each spider pacing between two waypoints of its own), a headless frame against raw Aether stepping the same bodies
/// through the same moves, recorded from the engine's run. Interleaved, medians of ms per frame.
/// </summary>
internal static class CrowdedStageBench
{
    private const string Stage = "level3-4";
    private const int PiecesPerMultiple = 31;
    // A cell per piece: a spider (0.4 round, squashed to 1.08) and its walk fit in one, clear of its neighbours.
    private const float Cell = 1f;
    private const float Walk = 0.35f;
    private static readonly Vector2 FloorSize = new(40f, 20f);
    private static readonly (int Multiple, int Frames, int Repeats)[] Crowds = [(10, 120, 9), (100, 60, 7), (1000, 12, 3)];

    public static void Run()
    {
        foreach (var (multiple, frames, repeats) in Crowds) Measure(multiple, frames, repeats);
    }

    private static void Measure(int multiple, int frames, int repeats)
    {
        // The benches before this one leave garbage behind; it is not this one's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var runner = HeadlessRunner.Create(GameSetup.ContentFolders([]));
        GameSetup.Prepare(runner.World.Resources);
        GameSetup.Start(runner.World, LocalServices.Create(runner.World, data: null, runner.World.Log, openBrowser: false));
        runner.LoadScene(Stage);
        runner.Object("timer")!.Get<Countdown>()!.Seconds = 1_000_000;
        var added = Crowd(runner.World, PiecesPerMultiple * (multiple - 1));
        runner.RunFrames(60);

        var bodies = runner.World.AllObjects.Where(o => o.ActiveInHierarchy && o.Get<Collider>() != null).ToArray();
        var raw = new RawWorld(bodies, runner.World.Physics.Gravity);
        var poses = Enumerable.Range(0, frames).Select(_ => new Vector3[bodies.Length]).ToArray();
        var allocated = 0L;
        double Engine()
        {
            var elapsed = TimeSpan.Zero;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < frames; frame++)
            {
                var started = Stopwatch.GetTimestamp();
                runner.RunFrames(1);
                elapsed += Stopwatch.GetElapsedTime(started);
                // The raw side's moves, recorded outside the timing and into arrays made once.
                for (var i = 0; i < bodies.Length; i++) poses[frame][i] = new Vector3(bodies[i].Position.X, bodies[i].Position.Y, bodies[i].Rotation);
            }
            allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / frames;
            return elapsed.TotalMilliseconds / frames;
        }

        // Warm enough for both sides' code to reach its final tier.
        for (var i = 0; i < 3; i++)
        {
            Engine();
            raw.Run(poses);
        }
        var ours = new List<double>();
        var theirs = new List<double>();
        for (var i = 0; i < repeats; i++)
        {
            ours.Add(Engine());
            theirs.Add(raw.Run(poses));
        }
        var heapMb = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        var engineMs = Figures.Median(ours);
        var rawMs = Figures.Median(theirs);
        var target = multiple switch { 100 => ", target at most 2x", 1000 => ", target at most 3x", _ => "" };
        Figures.Print($"{Stage} x{multiple} spread frame",
            $"{engineMs:F3} ms, raw Aether {rawMs:F3} ms on the same {bodies.Length} bodies ({added} coins and spiders added), {engineMs / rawMs:F1}x{target}; {allocated / 1e3:F1} kB allocated a frame, {heapMb:F0} MB managed");
    }

    /// <summary>
    /// Adds as many coins and spiders, alternating, one to a cell of a grid over the floor, the grid grown past the
    /// floor (same shape, same middle) once the floor is full; a spider's waypoints sit in its own cell.
    /// </summary>
    private static int Crowd(GameWorld world, int each)
    {
        var coin = world.AllObjects.First(o => o.Name == "coin" && o.Parent == null);
        var spider = world.AllObjects.First(o => o.Get<Spider>() != null);
        var waypoint = spider.Get<Spider>()!.FirstWaypoint!;
        var pieces = 2 * each;
        var grow = MathF.Max(1f, MathF.Sqrt(pieces * Cell * Cell / (FloorSize.X * FloorSize.Y)));
        var columns = (int)(FloorSize.X * grow / Cell);
        var corner = -FloorSize * grow / 2 + new Vector2(Cell / 2);
        for (var i = 0; i < pieces; i++)
        {
            var at = new Vector3(corner + new Vector2(i % columns, i / columns) * Cell, 0f);
            if (i % 2 == 0)
            {
                world.Instantiate(coin, at, 0f);
                continue;
            }
            var clone = world.Instantiate(spider, at, spider.Rotation).Get<Spider>()!;
            clone.FirstWaypoint = world.Instantiate(waypoint, at + new Vector3(-Walk, 0f, 0f), 0f);
            clone.SecondWaypoint = world.Instantiate(waypoint, at + new Vector3(Walk, 0f, 0f), 0f);
        }
        return pieces;
    }

    /// <summary>The same bodies by hand: fixed shapes, non-dynamic ones put where the engine's run had them each frame.</summary>
    private sealed class RawWorld
    {
        private readonly World world;
        /// <summary>
        /// Parallel to the objects given to the constructor and to each frame's row of poses.
        /// </summary>
        private readonly Body[] bodies;
        private double accumulated;

        public RawWorld(SceneObject[] objects, Vector2 gravity)
        {
            world = new World(new AetherVector2(gravity.X, gravity.Y));
            bodies = objects.Select(Make).ToArray();
        }

        private Body Make(SceneObject owner)
        {
            // An object without a Rigidbody gives null here, which falls to the default case below
            // and becomes a static body.
            var kind = owner.Get<Rigidbody>()?.Kind;
            var type = kind switch { BodyKind.Dynamic => BodyType.Dynamic, BodyKind.Kinematic => BodyType.Kinematic, _ => BodyType.Static };
            // The engine's rotation is in degrees and Aether wants radians: 90 becomes about
            // 1.571.
            var body = world.CreateBody(new AetherVector2(owner.Position.X, owner.Position.Y), owner.Rotation * MathF.PI / 180f, type);
            body.IgnoreGravity = owner.Get<Rigidbody>()?.GravityScale == 0f;
            var scale = new Vector2(owner.LossyScale.X, owner.LossyScale.Y);
            foreach (var collider in owner.GetAll<Collider>())
            {
                // Aether shapes carry no scale of their own, so offset and size are multiplied out
                // once, when the fixture is made.
                var offset = collider.Offset * scale;
                // A circle can't be stretched, so it takes the larger of the two absolute scales:
                // radius 0.5 at scale (2, -3) becomes 1.5. Absolute values keep sizes positive on
                // mirrored objects. Collider kinds not listed give null and add no fixture.
                var fixture = collider switch
                {
                    CircleCollider circle => body.CreateCircle(circle.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 1f, new AetherVector2(offset.X, offset.Y)),
                    BoxCollider box => body.CreateRectangle(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Y * scale.Y), 1f, new AetherVector2(offset.X, offset.Y)),
                    EdgeCollider edge => body.CreateChainShape(new nkast.Aether.Physics2D.Common.Vertices(edge.Points.Select(p => new AetherVector2(p.X * scale.X, p.Y * scale.Y)))),
                    _ => null,
                };
                if (fixture != null) fixture.IsSensor = collider.IsTrigger;
            }
            return body;
        }

        public double Run(Vector3[][] poses)
        {
            var watch = Stopwatch.StartNew();
            foreach (var frame in poses)
            {
                for (var i = 0; i < bodies.Length; i++)
                {
                    var body = bodies[i];
                    // Dynamic bodies are left to Aether's own solver; overwriting them would take
                    // away the work being measured.
                    if (body.BodyType == BodyType.Dynamic) continue;
                    var pose = frame[i];
                    // Bodies that stayed in place skip SetTransform, so the baseline doesn't pay
                    // for moves that did not happen.
                    if (body.Position.X != pose.X || body.Position.Y != pose.Y) body.SetTransform(new AetherVector2(pose.X, pose.Y), pose.Z * MathF.PI / 180f);
                }
                // Turns frames of 1/60 s into fixed physics steps and keeps the remainder for the
                // next frame, and for the next call. With a step of 0.02 s, for example, the first
                // frame reaches 0.0167 and steps nothing; the second reaches 0.0333, steps once
                // and leaves 0.0133.
                for (accumulated += 1.0 / 60; accumulated >= GameWorld.PhysicsStep; accumulated -= GameWorld.PhysicsStep) world.Step(GameWorld.PhysicsStep);
            }
            return watch.Elapsed.TotalMilliseconds / poses.Length;
        }
    }
}
