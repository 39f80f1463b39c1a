namespace Ravindle.Bench;

/// <summary>
/// The window's figures, each side a process of its own, interleaved so that a slow spell of the machine hits
/// both alike: the game's start (launch, first frame shown, exit) with its art cache filled and with none, against
/// a bare Raylib-cs window's; and a whole frame, uncapped and presented, of a busy stage against a bare window's
/// empty frame and its frame of 5,000 sprites.
/// </summary>
internal static class WindowBench
{
    private const string Stage = "level3-4";
    private const int Sprites = 5_000;
    private const int ShortRun = 120;
    private const int LongRun = 1_200;

    public static void Run(int runs = 7)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Figures.Print("window figures", "skipped: no DISPLAY (start Xvfb and set DISPLAY)");
            return;
        }
        using var data = new TemporaryFolder();
        using var warm = new TemporaryFolder();
        // The published build is a build of its own: sharing a cache, the two would each find the other's entries.
        using var warmPublished = new TemporaryFolder();
        string[] start = ["--data-dir", data.Path, "--frames", "1", "--mute"];
        var raw = new List<ChildProcess.Outcome>();
        var ours = new List<ChildProcess.Outcome>();
        var cold = new List<ChildProcess.Outcome>();
        var published = new List<ChildProcess.Outcome>();
        var publishedCold = new List<ChildProcess.Outcome>();
        var shipped = ChildProcess.Published(start);
        // Fills the warm caches: two seconds, so that the painting behind the first frame is done too.
        string[] fill = ["--data-dir", data.Path, "--frames", "120", "--mute"];
        ChildProcess.Run(ChildProcess.Game(fill), Cache(warm.Path));
        if (shipped != null) ChildProcess.Run(ChildProcess.Published(fill)!, Cache(warmPublished.Path));
        for (var i = 0; i < runs; i++)
        {
            raw.Add(ChildProcess.Run(ChildProcess.Bench(["raw-window", "1", "0"])));
            ours.Add(ChildProcess.Run(ChildProcess.Game(start), Cache(warm.Path)));
            using var empty = new TemporaryFolder();
            cold.Add(ChildProcess.Run(ChildProcess.Game(start), Cache(empty.Path)));
            if (shipped == null) continue;
            published.Add(ChildProcess.Run(shipped, Cache(warmPublished.Path)));
            using var emptyPublished = new TemporaryFolder();
            publishedCold.Add(ChildProcess.Run(shipped, Cache(emptyPublished.Path)));
        }
        var rawStart = Figures.Median(raw.Select(r => r.Milliseconds));
        Console.WriteLine($"Window start: launch, first frame shown, exit (median of {runs}, interleaved)");
        Row("raw Raylib-cs window", rawStart, null);
        Row("ours, art cache filled", Figures.Median(ours.Select(r => r.Milliseconds)), rawStart);
        Row("ours, no art cache", Figures.Median(cold.Select(r => r.Milliseconds)), rawStart);
        if (shipped != null)
        {
            Row("ours published, cache filled", Figures.Median(published.Select(r => r.Milliseconds)), rawStart);
            Row("ours published, no cache", Figures.Median(publishedCold.Select(r => r.Milliseconds)), rawStart);
        }
        else Console.WriteLine("  (publish the game, see the README, to measure the published build too)");
        if (ChildProcess.MeasuresMemory)
        {
            var rawPeak = Figures.Median(raw.Select(r => r.PeakMiB!.Value));
            Console.WriteLine("Peak resident memory of that start");
            Row("raw Raylib-cs window", rawPeak, null, "MiB");
            Row("ours, art cache filled", Figures.Median(ours.Select(r => r.PeakMiB!.Value)), rawPeak, "MiB");
            Row("ours, no art cache", Figures.Median(cold.Select(r => r.PeakMiB!.Value)), rawPeak, "MiB");
            if (shipped != null)
            {
                Row("ours published, cache filled", Figures.Median(published.Select(r => r.PeakMiB!.Value)), rawPeak, "MiB");
                Row("ours published, no cache", Figures.Median(publishedCold.Select(r => r.PeakMiB!.Value)), rawPeak, "MiB");
            }
        }

        Console.WriteLine($"Window frame, uncapped, presented (mean of {LongRun - ShortRun} frames: a {LongRun}- less a {ShortRun}-frame run)");
        var rawEmpty = FrameCost(frames => ChildProcess.Bench(["raw-window", $"{frames}", "0"]), null);
        var rawSprites = FrameCost(frames => ChildProcess.Bench(["raw-window", $"{frames}", $"{Sprites}"]), null);
        var stage = FrameCost(frames => ChildProcess.Game(["--data-dir", data.Path, "--mute", "--uncapped", "--replay", Stage, "--frames", $"{frames}"]), warm.Path);
        Row("raw empty frame", rawEmpty, null);
        Row($"raw {Sprites:N0} sprites", rawSprites, null);
        Row($"ours, {Stage} replay", stage, rawEmpty);
        Console.WriteLine($"  {"",-26} {"",12} {stage / rawSprites,6:F2}x raw {Sprites:N0} sprites");
    }

    private static Dictionary<string, string> Cache(string folder) => new() { ["XDG_CACHE_HOME"] = folder };

    /// <summary>Start and exit cancel out of the difference of a long and a short run.</summary>
    private static double FrameCost(Func<int, string[]> command, string? cache)
    {
        var environment = cache == null ? null : Cache(cache);
        var shorter = ChildProcess.Run(command(ShortRun), environment).Milliseconds;
        var longer = ChildProcess.Run(command(LongRun), environment).Milliseconds;
        return (longer - shorter) / (LongRun - ShortRun);
    }

    private static void Row(string name, double value, double? reference, string unit = "ms")
    {
        var ratio = reference is { } yardstick ? $"{value / yardstick,6:F2}x raw" : "";
        Console.WriteLine($"  {name,-26} {value,8:F2} {unit,-3} {ratio}");
    }
}
