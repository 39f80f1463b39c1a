using System.Diagnostics;

namespace Ravindle.Desktop.Window;

/// <summary>How long the last frames took to update and to draw, in milliseconds, for the overlay and the log.</summary>
public sealed class FrameTimes
{
    /// <summary>Frames kept: ten seconds at 60 a second.</summary>
    public const int Kept = 600;

    private readonly Queue<(double Update, double Draw)> frames = new();

    public int Count => frames.Count;

    public void Add(double updateMs, double drawMs)
    {
        if (frames.Count == Kept) frames.Dequeue();
        frames.Enqueue((updateMs, drawMs));
    }

    /// <summary>Medians over the kept frames; zero before the first.</summary>
    public (double Update, double Draw) Median() =>
        (Middle(frames.Select(f => f.Update)), Middle(frames.Select(f => f.Draw)));

    public static double Milliseconds(long fromTimestamp, long toTimestamp) =>
        (toTimestamp - fromTimestamp) * 1000.0 / Stopwatch.Frequency;

    private static double Middle(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0) return 0;
        var half = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }
}
