/*
 * Builds a synthetic stage from engine objects and times single frames of it, printing the median
 * and the 95th percentile. The nested components make the load: Roller steers the ball on physics
 * steps, Patrol shifts its hazard each frame, and Ticker does a little arithmetic while keeping a
 * timed sequence alive. The 300 frames before sampling leave start-up work and compilation out of
 * the figures.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Timing;

namespace Ravindle.Bench;

/// <summary>
/// A frame the size of a busy stage, built in code: one ball, 200 walls, 60 moving hazards, 40 triggers,
/// 100 components with per-frame logic and 100 running timed sequences. Target: at most 0.25 ms a frame (median).
/// </summary>
internal static class StageFrameBench
{
    public static void Run(int frames = 6_000)
    {
        var world = HeadlessWorld.Create(Array.Empty<string>());
        var ball = world.Create("red ball");
        ball.Add(new Rigidbody { GravityScale = 0f });
        ball.Add(new CircleCollider { Radius = 0.25f });
        ball.Add(new Roller());

        for (var i = 0; i < 200; i++)
        {
            var wall = world.Create("wall");
            // Rows of 20, three units apart: wall 45 is column 5, row 2, so it stands at (-15,
            // -9).
            wall.LocalPosition = new Vector3(i % 20 * 3f - 30f, i / 20 * 3f - 15f, 0);
            wall.Add(new BoxCollider { Size = new Vector2(1f, 0.2f) });
        }
        for (var i = 0; i < 60; i++)
        {
            var hazard = world.Create("hazard");
            hazard.LocalPosition = new Vector3(i % 10 * 4f - 20f, i / 10 * 4f - 12f, 0);
            hazard.Add(new Rigidbody { Kind = BodyKind.Kinematic });
            hazard.Add(new CircleCollider { Radius = 0.3f, IsTrigger = true });
            // The index serves as a phase in radians, so the hazards head in different directions.
            hazard.Add(new Patrol { Phase = i });
        }
        for (var i = 0; i < 40; i++)
        {
            var trigger = world.Create("trigger");
            trigger.LocalPosition = new Vector3(i % 8 * 5f - 20f, i / 8 * 5f - 10f, 0);
            trigger.Add(new BoxCollider { Size = new Vector2(1f, 1f), IsTrigger = true });
        }
        for (var i = 0; i < 100; i++) world.Create("logic").Add(new Ticker { Sequenced = true });

        for (var i = 0; i < 300; i++) world.RunFrame();
        var samples = Figures.Samples(frames, world.RunFrame);
        Figures.Print("stage-sized frame (median)", $"{Figures.Median(samples):F4} ms (target at most 0.25 ms)");
        // Samples are sorted ascending; with 6,000 frames this reads index 5,700, leaving 299
        // slower ones above it. At least one frame is needed, or ElementAt throws.
        Figures.Print("stage-sized frame (95th percentile)", $"{samples.Order().ElementAt(frames * 95 / 100):F4} ms");
    }

    private sealed class Roller : Component
    {
        private Rigidbody? body;

        /// <summary>
        /// Looked up once and kept, so the steps don't pay for the search. The owner must have a
        /// Rigidbody, or OnStep fails on null.
        /// </summary>
        protected override void OnStart() => body = Get<Rigidbody>();

        protected override void OnStep()
        {
            var t = (float)World.Clock.Time;
            body!.Velocity = new Vector2(MathF.Cos(t) * 4f, MathF.Sin(t * 0.7f) * 4f);
        }
    }

    private sealed class Patrol : Component
    {
        public float Phase;

        protected override void OnFrame()
        {
            var t = (float)World.Clock.Time + Phase;
            // Adds a short move of length 0.05 whose direction turns one radian a second. At 60
            // frames a second that is 3 units a second, so the hazard rounds a loop of radius
            // about 3.
            Owner.LocalPosition += new Vector3(MathF.Cos(t) * 0.05f, MathF.Sin(t) * 0.05f, 0);
        }
    }

    private sealed class Ticker : Component
    {
        public bool Sequenced;
        /// <summary>
        /// Written by both OnFrame and the Blink sequence.
        /// </summary>
        private float value;

        protected override void OnStart()
        {
            if (Sequenced) StartSequence(Blink());
        }

        protected override void OnFrame() => value = MathF.Sin(value + World.FrameTime);

        private IEnumerator<Wait?> Blink()
        {
            // Never finishes by itself, so all the sequences stay running through every sample,
            // each waking about four times a second.
            while (true)
            {
                value += 1f;
                yield return Wait.Seconds(0.25);
            }
        }
    }
}
