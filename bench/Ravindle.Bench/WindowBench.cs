using System.Globalization;
using Ravindle.Desktop.Window;

namespace Ravindle.Bench;

/// <summary>
/// The window's figures, each side a process of its own, interleaved so that a slow spell of the machine hits
/// all alike, each against a bare Raylib-cs window measured in the same run: the game's start (launch, first
/// picture shown, exit) with its caches filled and with none (Mesa's shader cache too, as on a player's first
/// start), the build on the JIT against the bare window on the JIT and the published build against the bare
/// window compiled natively, and that bare window drawing one textured quad, the least a first picture costs;
/// then the whole pictures (update, draw, present) of a busy stage and of a five-screen stage holding a thousand
/// pieces (<see cref="ThousandPieceStage"/>), one engine frame a picture and uncapped, against the bare window
/// drawing as many quads.
/// </summary>
internal static class WindowBench
{
    private const string Stage = "level3-4";
    private const int ShortRun = 120;
    // The long run's last pictures are the ones the game keeps times of.
    public const int LongRun = ShortRun + FrameTimes.Kept;

    private sealed record Side(string Name, string[]? Command, string? WarmCache, string? Baseline = null)
    {
        public List<ChildProcess.Outcome> Outcomes { get; init; } = [];
    }

    public static void Run(int runs = 7)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Figures.Print("window figures", "skipped: no DISPLAY (start Xvfb and set DISPLAY)");
            return;
        }
        using var data = new TemporaryFolder();
        using var warmBare = new TemporaryFolder();
        using var warmBareQuad = new TemporaryFolder();
        using var warm = new TemporaryFolder();
        // The published build is a build of its own: sharing a cache, the two would each find the other's entries.
        using var warmPublished = new TemporaryFolder();
        string[] start = ["--data-dir", data.Path, "--frames", "1", "--mute"];
        const string bare = "bare window, JIT", bareNative = "bare window, native";
        Side[] filled =
        [
            new(bare, ChildProcess.BareWindow(["1", "0"]), warmBare.Path),
            new("ours, JIT", ChildProcess.Game(start), warm.Path, bare),
            new(bareNative, ChildProcess.PublishedBareWindow(["1", "0"]), warmBare.Path),
            new("ours published", ChildProcess.Published(start), warmPublished.Path, bareNative),
            // The least any first picture costs: the bare window's with one textured quad, which has software GL
            // compile a shader and bring in its compiler's code.
            new("bare, one quad, native", ChildProcess.PublishedBareWindow(["1", "1"]), warmBareQuad.Path, bareNative),
        ];
        // Each side its own list: a copy would otherwise share the filled side's.
        Side[] empty = [.. filled.Select(side => side with { WarmCache = null, Outcomes = [] })];
        // Fills the warm caches: two seconds, so that the painting behind the first picture is done too.
        foreach (var side in filled.Where(side => side.Command != null))
        {
            var game = side.Command!.Length >= start.Length && side.Command[^start.Length..].SequenceEqual(start);
            ChildProcess.Run(game ? [.. side.Command.SkipLast(start.Length), "--data-dir", data.Path, "--frames", "120", "--mute"] : side.Command, Cache(side.WarmCache!));
        }
        for (var i = 0; i < runs; i++)
            foreach (var side in filled.Zip(empty).SelectMany(pair => new[] { pair.First, pair.Second }).Where(side => side.Command != null))
            {
                using var fresh = new TemporaryFolder();
                side.Outcomes.Add(ChildProcess.Run(side.Command!, Cache(side.WarmCache ?? fresh.Path)));
            }
        if (filled[2].Command == null) Console.WriteLine("  (publish bench/Ravindle.BareWindow and the game, see the README, to weigh the published build too)");
        foreach (var (title, sides) in new[] { ("caches filled", filled), ("no caches (a first start)", empty) })
        {
            Console.WriteLine($"Window start, {title}: launch, first picture shown, exit (median of {runs}, interleaved)");
            Rows(sides, outcome => outcome.Milliseconds, "ms");
            if (!ChildProcess.MeasuresMemory) continue;
            Console.WriteLine($"  peak resident memory of that start");
            Rows(sides, outcome => outcome.PeakMiB!.Value, "MiB");
        }
        RunPictures(Math.Max(3, runs / 2));
    }

    /// <summary>The pictures' figures alone (the bench's "pictures").</summary>
    public static void RunPictures(int runs = 3)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Figures.Print("window pictures", "skipped: no DISPLAY (start Xvfb and set DISPLAY)");
            return;
        }
        Pictures(Stage, [], runs);
        using var crowded = new TemporaryFolder();
        ThousandPieceStage.Write(crowded.Path, LongRun);
        Pictures(ThousandPieceStage.Scene, ["--content", crowded.Path], runs);
    }

    /// <summary>Whole pictures of a stage's replay, one engine frame each, its caches filled, against the bare window drawing the
    /// quads the stage's pictures drew (their median): each side's mean picture is the difference of a long and a
    /// short run over the pictures between, so start and exit cancel out; p50 and p99 as each side timed them.</summary>
    /// <param name="content">The game's options for a content folder holding the replay, if it is not shipped.</param>
    private static void Pictures(string replay, string[] content, int runs)
    {
        // Filled by the first run, which counts the quads.
        using var warm = new TemporaryFolder();
        var (program, side) = ChildProcess.Published(content) is { } published ? (published, "ours published") : (ChildProcess.Game(content), "ours, JIT");
        var quads = (int)PlayStage(program, warm.Path, replay, ShortRun).Quads;
        var bareWindow = ChildProcess.PublishedBareWindow([]) ?? ChildProcess.BareWindow([]);
        var ours = new List<(double Mean, double P50, double P99)>();
        var raw = new List<(double Mean, double P50, double P99)>();
        for (var i = 0; i < runs; i++)
        {
            var shorter = PlayStage(program, warm.Path, replay, ShortRun);
            var longer = PlayStage(program, warm.Path, replay, LongRun);
            ours.Add(((longer.Milliseconds - shorter.Milliseconds) / (LongRun - ShortRun), longer.P50, longer.P99));
            var bareShort = Bare(bareWindow, ShortRun, quads);
            var bareLong = Bare(bareWindow, LongRun, quads);
            raw.Add(((bareLong.Milliseconds - bareShort.Milliseconds) / (LongRun - ShortRun), bareLong.P50, bareLong.P99));
        }
        Console.WriteLine($"Whole pictures, uncapped, one engine frame each: {side}, {replay} replay, against the {(bareWindow[0] == "dotnet" ? "JIT" : "native")} bare window drawing its {quads:N0} quads (median of {runs}, interleaved)");
        foreach (var (name, pick) in new (string, Func<(double Mean, double P50, double P99), double>)[] { ("mean picture", f => f.Mean), ("p50", f => f.P50), ("p99", f => f.P99) })
        {
            var (mine, theirs) = (Figures.Median(ours.Select(pick)), Figures.Median(raw.Select(pick)));
            Console.WriteLine($"  {name,-14} {mine,8:F2} ms against {theirs,6:F2} ms  {mine / theirs,6:F2}x");
        }
    }

    private static (double Milliseconds, double P50, double P99, double Quads) PlayStage(string[] program, string cache, string replay, int frames)
    {
        using var data = new TemporaryFolder();
        var run = ChildProcess.Run([.. program, "--data-dir", data.Path, "--mute", "--uncapped", "--replay", replay, "--frames", $"{frames}"], Cache(cache));
        var (p50, p99, quads) = PictureTimes.Read(data.Path);
        return (run.Milliseconds, p50, p99, quads);
    }

    private static (double Milliseconds, double P50, double P99) Bare(string[] program, int frames, int quads)
    {
        var run = ChildProcess.Run([.. program, $"{frames}", $"{quads}"]);
        var figures = run.Output.Split(' ').Select(figure => double.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        return (run.Milliseconds, figures[0], figures[1]);
    }

    private static Dictionary<string, string> Cache(string folder) => new() { ["XDG_CACHE_HOME"] = folder };

    private static void Rows(Side[] sides, Func<ChildProcess.Outcome, double> figure, string unit)
    {
        foreach (var side in sides.Where(side => side.Outcomes.Count > 0))
        {
            var value = Figures.Median(side.Outcomes.Select(figure));
            var baseline = sides.FirstOrDefault(other => other.Name == side.Baseline && other.Outcomes.Count > 0);
            var ratio = baseline == null ? "" : $"{value / Figures.Median(baseline.Outcomes.Select(figure)),6:F2}x {baseline.Name}";
            Console.WriteLine($"  {side.Name,-22} {value,8:F2} {unit,-3} {ratio}");
        }
    }
}
