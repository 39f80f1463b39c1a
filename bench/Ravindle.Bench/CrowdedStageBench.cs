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
/// How the engine scales with a stage's objects: level3-4 with 100 times its coins and spiders (each copy a little
/// off its original, the spiders with their own waypoints), a headless frame against raw Aether stepping the same bodies
/// through the same moves, recorded from the engine's run. Interleaved, medians of ms per frame.
/// </summary>
internal static class CrowdedStageBench
{
    private const string Stage = "level3-4";
    private const int Copies = 100;
    private const int Frames = 120;
    private const int Repeats = 9;

    public static void Run()
    {
        // The benches before this one leave garbage behind; it is not this one's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var runner = HeadlessRunner.Create(GameSetup.ContentFolders([]));
        GameSetup.Prepare(runner.World.Resources);
        GameSetup.Start(runner.World, LocalServices.Create(runner.World, data: null, runner.World.Log, openBrowser: false));
        runner.LoadScene(Stage);
        runner.Object("timer")!.Get<Countdown>()!.Seconds = 1_000_000;
        Crowd(runner.World);
        runner.RunFrames(60);

        var bodies = runner.World.AllObjects.Where(o => o.ActiveInHierarchy && o.Get<Collider>() != null).ToArray();
        var raw = new RawWorld(bodies, runner.World.Physics.Gravity);
        var poses = Enumerable.Range(0, Frames).Select(_ => new Vector3[bodies.Length]).ToArray();
        double Engine()
        {
            var elapsed = TimeSpan.Zero;
            for (var frame = 0; frame < Frames; frame++)
            {
                var started = Stopwatch.GetTimestamp();
                runner.RunFrames(1);
                elapsed += Stopwatch.GetElapsedTime(started);
                // The raw side's moves, recorded outside the timing and into arrays made once.
                for (var i = 0; i < bodies.Length; i++) poses[frame][i] = new Vector3(bodies[i].Position.X, bodies[i].Position.Y, bodies[i].Rotation);
            }
            return elapsed.TotalMilliseconds / Frames;
        }

        Engine();
        raw.Run(poses);
        var ours = new List<double>();
        var theirs = new List<double>();
        for (var i = 0; i < Repeats; i++)
        {
            ours.Add(Engine());
            theirs.Add(raw.Run(poses));
        }
        var engineMs = Figures.Median(ours);
        var rawMs = Figures.Median(theirs);
        Figures.Print($"{Stage} x{Copies} coins+spiders frame", $"{engineMs:F3} ms, raw Aether {rawMs:F3} ms on the same {bodies.Length} bodies, {engineMs / rawMs:F1}x (target at most 2x)");
    }

    /// <summary>Copies every coin and spider (with its two waypoints) on a 10 by 10 grid a unit wide around the original.</summary>
    private static void Crowd(GameWorld world)
    {
        var coins = world.AllObjects.Where(o => o.Name == "coin" && o.Parent == null).ToArray();
        var spiders = world.AllObjects.Where(o => o.Get<Spider>() != null).ToArray();
        for (var copy = 1; copy < Copies; copy++)
        {
            var shift = new Vector3(copy % 10 * 0.1f - 0.45f, copy / 10 * 0.1f - 0.45f, 0f);
            foreach (var coin in coins) world.Instantiate(coin, coin.Position + shift, coin.Rotation);
            foreach (var spider in spiders)
            {
                var script = spider.Get<Spider>()!;
                var clone = world.Instantiate(spider, spider.Position + shift, spider.Rotation).Get<Spider>()!;
                clone.FirstWaypoint = world.Instantiate(script.FirstWaypoint!, script.FirstWaypoint!.Position + shift, 0f);
                clone.SecondWaypoint = world.Instantiate(script.SecondWaypoint!, script.SecondWaypoint!.Position + shift, 0f);
            }
        }
    }

    /// <summary>The same bodies by hand: fixed shapes, non-dynamic ones put where the engine's run had them each frame.</summary>
    private sealed class RawWorld
    {
        private readonly World world;
        private readonly Body[] bodies;
        private double accumulated;

        public RawWorld(SceneObject[] objects, Vector2 gravity)
        {
            world = new World(new AetherVector2(gravity.X, gravity.Y));
            bodies = objects.Select(Make).ToArray();
        }

        private Body Make(SceneObject owner)
        {
            var kind = owner.Get<Rigidbody>()?.Kind;
            var type = kind switch { BodyKind.Dynamic => BodyType.Dynamic, BodyKind.Kinematic => BodyType.Kinematic, _ => BodyType.Static };
            var body = world.CreateBody(new AetherVector2(owner.Position.X, owner.Position.Y), owner.Rotation * MathF.PI / 180f, type);
            body.IgnoreGravity = owner.Get<Rigidbody>()?.GravityScale == 0f;
            var scale = new Vector2(owner.LossyScale.X, owner.LossyScale.Y);
            foreach (var collider in owner.GetAll<Collider>())
            {
                var offset = collider.Offset * scale;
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
                    if (body.BodyType == BodyType.Dynamic) continue;
                    var pose = frame[i];
                    if (body.Position.X != pose.X || body.Position.Y != pose.Y) body.SetTransform(new AetherVector2(pose.X, pose.Y), pose.Z * MathF.PI / 180f);
                }
                for (accumulated += 1.0 / 60; accumulated >= GameWorld.PhysicsStep; accumulated -= GameWorld.PhysicsStep) world.Step(GameWorld.PhysicsStep);
            }
            return watch.Elapsed.TotalMilliseconds / poses.Length;
        }
    }
}
