using System.Numerics;
using System.Text.Json;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Input;
using Ravindle.Engine.Rendering;
using Ravindle.Game;
using Ravindle.Game.Making.Editor;
using Ravindle.Game.Making.Files;
using Ravindle.Services;

namespace Ravindle.Bench;

/// <summary>
/// What editing a full stage costs a frame: the editor's screen on <see cref="BusyMadeStage"/>, headless, each frame's
/// update and the draw list the window would draw from (only what is in view), resting, panning with the keys, and
/// dragging a piece (a new stage every frame, its pictures placed again); p50 and p99 of each, the pictures a frame
/// gives against all the stage's, and what a frame allocates. The window's whole pictures of the same are the
/// game's own frame times (--uncapped, the log's last line).
/// </summary>
internal static class EditorBench
{
    private const int Frames = 600;

    public static void Run()
    {
        // A first round unprinted, so that the code is compiled before anything is timed.
        Edit(BusyMadeStage.Make(BusyMadeStage.Pieces / 10), print: false);
        foreach (var count in new[] { BusyMadeStage.Pieces / 10, BusyMadeStage.Pieces }) Edit(BusyMadeStage.Make(count), print: true);
        Window();
    }

    /// <summary>
    /// The same full stage in the game's window, uncapped, one engine frame a picture (the game's own p50 and p99 of
    /// its whole pictures, the log's last line): edited with the whole floor in view, then zoomed in to a screen's
    /// height and panned along it, then test played, where the camera follows the ball over its thousand pieces.
    /// </summary>
    private static void Window(int runs = 3)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Figures.Print("editor window figures", "skipped: no DISPLAY (start Xvfb and set DISPLAY)");
            return;
        }
        using var folder = new TemporaryFolder();
        var file = Path.Combine(folder.Path, "busy.json");
        StageFile.Write(file, BusyMadeStage.Make());
        var whole = Track(folder.Path, "whole", [Hold("Right", FrameTimes.Kept + 120)]);
        var closer = Track(folder.Path, "closer", [.. Enumerable.Range(0, 10).SelectMany(_ => Tap("Plus")), Hold("Right", FrameTimes.Kept + 120)]);
        Console.WriteLine($"Stage editor in the window, {BusyMadeStage.Pieces} pieces on five screens, uncapped, whole pictures (median of {runs}):");
        foreach (var (name, args) in new (string, string[])[]
                 {
                     ("editing, whole floor in view", ["--edit", file, "--replay", whole.Path, "--frames", $"{whole.Frames}"]),
                     ("editing, a screen's height", ["--edit", file, "--replay", closer.Path, "--frames", $"{closer.Frames}"]),
                     ("test playing it", ["--play", file, "--frames", $"{FrameTimes.Kept + 120}"]),
                 })
        {
            var figures = Enumerable.Range(0, runs).Select(_ => Pictures(args)).ToList();
            Figures.Print("  " + name, $"p50 {Figures.Median(figures.Select(f => f.P50)):F2} ms, p99 {Figures.Median(figures.Select(f => f.P99)):F2} ms, " +
                $"{Figures.Median(figures.Select(f => f.Quads)):N0} quads a picture");
        }
    }

    private static (double P50, double P99, double Quads) Pictures(string[] args)
    {
        using var data = new TemporaryFolder();
        File.WriteAllText(Path.Combine(data.Path, "settings.json"), """{ "window_size": "1280x800" }""");
        ChildProcess.Run(ChildProcess.Game(["--data-dir", data.Path, "--mute", "--uncapped", .. args]));
        return PictureTimes.Read(data.Path);
    }

    /// <summary>A track on the editor, a moment's rest first; it ends the run where it ends, so the game stops there.</summary>
    private static (string Path, int Frames) Track(string folder, string name, IEnumerable<(int Frames, string? Key)> steps)
    {
        var all = steps.Prepend((30, null)).ToList();
        var path = Path.Combine(folder, name + ".json");
        var json = all.Select(step => step.Key == null ? (object)new { frames = step.Frames } : new { frames = step.Frames, key = step.Key });
        File.WriteAllText(path, JsonSerializer.Serialize(new { scene = StageEditor.Scene, steps = json.ToArray() }));
        return (path, all.Sum(step => step.Frames));
    }

    private static (int, string?) Hold(string key, int frames) => (frames, key);

    private static (int, string?)[] Tap(string key) => [(2, key), (2, null)];


    /// <summary>The stage in the editor, zoomed in to a screen's height as a stage is played, over the floor's middle.</summary>
    private static void Edit(Game.Making.MadeStage stage, bool print)
    {
        var runner = World();
        runner.World.Game().Editing = new EditorSession(new StageDocument(stage));
        runner.LoadScene(StageEditor.Scene);
        runner.RunFrames(2);
        var editor = runner.World.FindComponent<StageEditor>()!;
        var input = runner.World.Input;
        var middle = editor.View.ToLayout(Vector2.Zero);
        while (editor.View.Height > Game.Making.MadeStage.ScreenHeight)
        {
            input.SetHover(middle);
            input.QueueWheel(1);
            runner.RunFrames(1);
        }
        input.SetHover(null);
        runner.RunFrames(60);
        var draws = new List<SpriteDraw>();
        var camera = Camera.Main(runner.World)!;
        var all = runner.World.FindComponent<FloorPieces>()!.CountInView(new Vector2(float.MinValue), new Vector2(float.MaxValue));
        if (print) Console.WriteLine($"Stage editor, {stage.Pieces.Count} pieces ({all:N0} pictures) on {stage.ScreensAcross}×{stage.ScreensDown} screens, " +
            $"a screen's height in view, {Frames} frames each, headless:");

        Measure("resting", runner, draws, camera, _ => { }, print);
        var centre = editor.View.ToFloor(middle);
        var piece = editor.Stage.Pieces.Where(p => p.Kind == Game.Making.PieceKind.Coin).MinBy(p => Vector2.Distance(p.Position, centre))!;
        input.QueuePointer(PointerPhase.Press, editor.View.ToLayout(piece.Position));
        runner.RunFrames(1);
        Measure("dragging a piece", runner, draws, camera,
            frame => input.QueuePointer(PointerPhase.Drag, editor.View.ToLayout(piece.Position + new Vector2(MathF.Sin(frame * 0.05f) * 3, 0))), print);
        input.QueuePointer(PointerPhase.Release, editor.View.ToLayout(piece.Position));
        runner.RunFrames(1);
        if (editor.Document.Stage.Find(piece.Id)!.Position == piece.Position && !editor.Document.CanUndo)
            throw new InvalidOperationException("the drag moved nothing");
        Measure("panning by keys", runner, draws, camera, frame => input.SetKey(Key.Right, frame % 120 < 60), print);
        input.SetKey(Key.Right, false);
    }

    /// <summary>Frames with <paramref name="feed"/>'s input, each its update and its draw list, timed apart.</summary>
    private static void Measure(string name, HeadlessRunner runner, List<SpriteDraw> draws, Camera camera, Action<int> feed, bool print)
    {
        var updates = new double[Frames];
        var collects = new double[Frames];
        var watch = new System.Diagnostics.Stopwatch();
        var pictures = 0L;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            feed(frame);
            watch.Restart();
            runner.RunFrames(1);
            updates[frame] = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            var centre = new Vector2(camera.Owner.Position.X, camera.Owner.Position.Y);
            var half = new Vector2(camera.Width, camera.Height) / 2f;
            DrawList.Collect(runner.World, draws, centre - half, centre + half);
            collects[frame] = watch.Elapsed.TotalMilliseconds;
            pictures += draws.Count;
        }
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames;
        if (print) Figures.Print("  " + name, $"update p50 {Percentile(updates, 0.5):F3} ms, p99 {Percentile(updates, 0.99):F3} ms; " +
            $"draw list p50 {Percentile(collects, 0.5):F3} ms, p99 {Percentile(collects, 0.99):F3} ms; " +
            $"{pictures / Frames:N0} pictures a frame; {perFrame / 1024:F1} kB allocated a frame");
    }

    private static double Percentile(double[] samples, double share)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
    }

    private static HeadlessRunner World()
    {
        var log = new DebugLog();
        var runner = HeadlessRunner.Create(GameSetup.ContentFolders(Array.Empty<string>()), log: log);
        GameSetup.Prepare(runner.World.Resources);
        GameSetup.Start(runner.World, LocalServices.Create(runner.World, data: null, log, openBrowser: false));
        return runner;
    }
}
