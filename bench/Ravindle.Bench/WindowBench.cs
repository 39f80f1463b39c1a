using System.Globalization;
using Ravindle.Desktop.Window;

namespace Ravindle.Bench;

/// <summary>
/// The window's figures, each side a process of its own, interleaved so that a slow spell of the machine hits
/// all alike, each against a bare Raylib-cs window measured in the same run: the game's start (launch, first
/// picture shown, exit) with its caches filled and with none (Mesa's shader cache too, as on a player's first
/// start), the build on the JIT against the bare window on the JIT and the published build against the bare
/// window compiled natively; then a busy stage's whole pictures (update, draw, present), one engine frame a
/// picture and uncapped, against the bare window drawing as many quads.
/// </summary>
internal static class WindowBench
{
    private const string Stage = "level3-4";
    private const int ShortRun = 120;
    // The long run's last pictures are the ones the game keeps times of.
    private const int LongRun = ShortRun + FrameTimes.Kept;

    private sealed record Side(string Name, string[]? Command, string? WarmCache, string? Baseline = null)
    {
        public List<ChildProcess.Outcome> Outcomes { get; } = [];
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
        ];
        Side[] empty = [.. filled.Select(side => side with { WarmCache = null })];
        // Fills the warm caches: two seconds, so that the painting behind the first picture is done too.
        foreach (var side in filled.Where(side => side.Command != null))
            ChildProcess.Run(side.Baseline == null ? side.Command! : [.. side.Command!.SkipLast(start.Length), "--data-dir", data.Path, "--frames", "120", "--mute"], Cache(side.WarmCache!));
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
        Pictures(data.Path, warm.Path, warmPublished.Path, Math.Max(3, runs / 2));
    }

    /// <summary>Whole pictures of the stage's replay, one engine frame each, against the bare window drawing the
    /// quads the stage's pictures drew (their median): each side's mean picture is the difference of a long and a
    /// short run over the pictures between, so start and exit cancel out; p50 and p99 as each side timed them.</summary>
    private static void Pictures(string data, string warm, string warmPublished, int runs)
    {
        var game = ChildProcess.Published([]) is { } published ? (published, warmPublished, "ours published") : (ChildProcess.Game([]), warm, "ours, JIT");
        var quads = (int)PlayStage(game.Item1, game.Item2, ShortRun).Quads;
        var bareWindow = ChildProcess.PublishedBareWindow([]) ?? ChildProcess.BareWindow([]);
        var ours = new List<(double Mean, double P50, double P99)>();
        var raw = new List<(double Mean, double P50, double P99)>();
        for (var i = 0; i < runs; i++)
        {
            var shorter = PlayStage(game.Item1, game.Item2, ShortRun);
            var longer = PlayStage(game.Item1, game.Item2, LongRun);
            ours.Add(((longer.Milliseconds - shorter.Milliseconds) / (LongRun - ShortRun), longer.P50, longer.P99));
            var bareShort = Bare(bareWindow, ShortRun, quads);
            var bareLong = Bare(bareWindow, LongRun, quads);
            raw.Add(((bareLong.Milliseconds - bareShort.Milliseconds) / (LongRun - ShortRun), bareLong.P50, bareLong.P99));
        }
        Console.WriteLine($"Whole pictures, uncapped, one engine frame each: {game.Item3}, {Stage} replay, against the {(bareWindow[0] == "dotnet" ? "JIT" : "native")} bare window drawing its {quads:N0} quads (median of {runs}, interleaved)");
        foreach (var (name, pick) in new (string, Func<(double Mean, double P50, double P99), double>)[] { ("mean picture", f => f.Mean), ("p50", f => f.P50), ("p99", f => f.P99) })
        {
            var (mine, theirs) = (Figures.Median(ours.Select(pick)), Figures.Median(raw.Select(pick)));
            Console.WriteLine($"  {name,-14} {mine,8:F2} ms against {theirs,6:F2} ms  {mine / theirs,6:F2}x");
        }
    }

    private static (double Milliseconds, double P50, double P99, double Quads) PlayStage(string[] program, string cache, int frames)
    {
        using var data = new TemporaryFolder();
        var run = ChildProcess.Run([.. program, "--data-dir", data.Path, "--mute", "--uncapped", "--replay", Stage, "--frames", $"{frames}"], Cache(cache));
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
