using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Bench;

/// <summary>
/// The window's own figures, from the game run as a separate process (it needs a display): start-up to the first
/// frame against the bare runtime start of `--help`, and the draw cost of a busy stage against an empty scene.
/// </summary>
internal static partial class WindowBench
{
    private const string Stage = "level3-4";

    public static void Run(int runs = 5)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Figures.Print("window figures", "skipped: no DISPLAY (start Xvfb and set DISPLAY)");
            return;
        }
        var game = Path.Combine(RepositoryRoot(), "src", "Ravindle.Desktop", "bin", "Release", "net10.0", "Ravindle.Desktop.dll");
        var reference = Path.Combine(AppContext.BaseDirectory, "bench-content");
        using var data = new TemporaryFolder();

        var bare = Figures.Median(Enumerable.Range(0, runs).Select(_ => Wall(game, "--help")));
        // As a player starts it: with sound when the machine has a device.
        var start = Figures.Median(Enumerable.Range(0, runs).Select(_ => Wall(game, "--data-dir", data.Path, "--frames", "1")));
        Figures.Print("start-up to first frame (median)", $"{start:F0} ms, {start / bare:F1}x the runtime's bare start ({bare:F0} ms)");

        var (emptyUpdate, emptyDraw) = FrameTimes(game, "--mute", "--content", reference, "--scene", "empty", "--frames", "600");
        var (update, draw) = FrameTimes(game, "--mute", "--replay", Stage, "--frames", "600");
        Figures.Print($"{Stage} draw (median of 600)", $"{draw:F2} ms, {draw / emptyDraw:F1}x an empty scene ({emptyDraw:F2} ms)");
        Figures.Print($"{Stage} update in the window", $"{update:F2} ms (empty scene {emptyUpdate:F2} ms)");
    }

    private static double Wall(string game, params string[] args)
    {
        var watch = Stopwatch.StartNew();
        Launch(game, args);
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>The medians the game writes to its log (in the data folder) when its frames are done.</summary>
    private static (double Update, double Draw) FrameTimes(string game, params string[] args)
    {
        using var data = new TemporaryFolder();
        Launch(game, ["--data-dir", data.Path, .. args]);
        var match = FrameTimeLine().Matches(File.ReadAllText(System.IO.Path.Combine(data.Path, RotatingFileSink.FileName))).LastOrDefault()
            ?? throw new InvalidOperationException($"the game logged no frame times for {string.Join(' ', args)}");
        return (double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    private static void Launch(string game, string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"the game stopped with {process.ExitCode}: {errors.Result}");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Ravindle.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("the bench runs from inside the repository");
    }

    [GeneratedRegex(@"frame time: update ([\d.]+) ms, draw ([\d.]+) ms")]
    private static partial Regex FrameTimeLine();

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("ravindle-bench-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
