namespace Ravindle.Bench;

/// <summary>Small helpers for printing medians of repeated measurements.</summary>
internal static class Figures
{
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return double.NaN;
        var middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    /// <summary>Milliseconds taken by each of a number of calls, one sample a call.</summary>
    public static double[] Samples(int count, Action call)
    {
        var samples = new double[count];
        var watch = new System.Diagnostics.Stopwatch();
        for (var i = 0; i < count; i++)
        {
            watch.Restart();
            call();
            samples[i] = watch.Elapsed.TotalMilliseconds;
        }
        return samples;
    }

    public static void Print(string name, string figure) => Console.WriteLine($"{name,-34} {figure}");
}
