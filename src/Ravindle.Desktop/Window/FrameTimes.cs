using System.Diagnostics;

namespace Ravindle.Desktop.Window;

/// <summary>How long the last frames took to update, to draw and as whole pictures (update, draw and present), in
/// milliseconds, and the textured quads each drew, for the overlay and the log.</summary>
public sealed class FrameTimes
{
    /// <summary>Frames kept: ten seconds at 60 a second.</summary>
    public const int Kept = 600;

    private readonly Queue<(double Update, double Draw, double Picture, int Quads)> frames = new();

    public int Count => frames.Count;

    public void Add(double updateMs, double drawMs, double pictureMs = 0, int quads = 0)
    {
        if (frames.Count == Kept) frames.Dequeue();
        frames.Enqueue((updateMs, drawMs, pictureMs, quads));
    }

    /// <summary>Medians over the kept frames; zero before the first.</summary>
    public (double Update, double Draw) Median() =>
        (Percentile(frames.Select(f => f.Update), 50), Percentile(frames.Select(f => f.Draw), 50));

    /// <summary>Whole pictures over the kept frames: the median, the 99th percentile (nearest rank) and the median
    /// count of quads; zero before the first.</summary>
    public (double P50, double P99, double Quads) Pictures() =>
        (Percentile(frames.Select(f => f.Picture), 50), Percentile(frames.Select(f => f.Picture), 99), Percentile(frames.Select(f => (double)f.Quads), 50));

    public static double Milliseconds(long fromTimestamp, long toTimestamp) =>
        (toTimestamp - fromTimestamp) * 1000.0 / Stopwatch.Frequency;

    private static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return 0;
        if (percent == 50)
        {
            var half = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
        }
        return sorted[Math.Max(0, (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1)];
    }
}
