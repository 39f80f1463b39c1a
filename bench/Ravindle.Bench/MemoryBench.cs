/*
 * Measures whether destroyed scene objects can really be collected, by comparing the managed heap
 * before and after a long run in which a Spawner clones, activates and destroys a two-object
 * template every frame. The warm-up does the same work first, so one-time allocations and grown
 * buffers are already in the first reading. The target is only printed, not enforced.
 */
using Ravindle.Engine.Core;
using Ravindle.Engine.Headless;

namespace Ravindle.Bench;

/// <summary>
/// Copies made and destroyed every frame must not leave memory behind: 1,000 copies a frame for
/// 10,000 frames, heap compared with where it stood after warm-up.
/// </summary>
internal static class MemoryBench
{
    public static void Run(int frames = 10_000, int copiesPerFrame = 1_000)
    {
        var world = HeadlessWorld.Create(Array.Empty<string>());
        var template = world.Create("template");
        template.Add(new Spinner());
        world.Create("part", template).Add(new Spinner());
        // Switched off once its child is attached; the Spawner therefore has to activate each copy
        // itself.
        template.SetActive(false);

        world.Create("spawner").Add(new Spawner { Template = template, PerFrame = copiesPerFrame });
        for (var i = 0; i < 200; i++) world.RunFrame();

        var before = SettledHeap();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) world.RunFrame();
        watch.Stop();
        var after = SettledHeap();

        Figures.Print("memory: copies made and destroyed", $"{frames:N0} frames x {copiesPerFrame:N0} copies in {watch.Elapsed.TotalSeconds:F1} s");
        Figures.Print("memory: managed heap growth", $"{(after - before) / 1024.0 / 1024.0:F2} MB (target within 5 MB)");
    }

    /// <summary>
    /// The first collection finds objects with finalizers, the wait lets those run, and the second
    /// collection frees what they were still holding.
    /// </summary>
    private static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }

    private sealed class Spinner : Component
    {
        public float Speed = 90f;

        protected override void OnFrame() => Owner.Rotate(Speed * World.FrameTime);
    }

    private sealed class Spawner : Component
    {
        public SceneObject? Template;
        public int PerFrame;

        protected override void OnFrame()
        {
            for (var i = 0; i < PerFrame; i++)
            {
                // Lays the copies out in rows of 40: number 85 goes to (5, 2).
                var copy = World.Instantiate(Template!, new System.Numerics.Vector3(i % 40, i / 40, 0), 0);
                copy.SetActive(true);
                World.Destroy(copy);
            }
        }
    }
}
