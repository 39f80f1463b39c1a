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

    public static void Print(string name, string figure) => Console.WriteLine($"{name,-34} {figure}");
}
