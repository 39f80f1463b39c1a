using System.Globalization;
using System.Text.RegularExpressions;

namespace Ravindle.Bench;

/// <summary>The game's own figures of its whole pictures (p50, p99, quads a picture), from the last line of its log
/// that tells them: the window logs them as it closes.</summary>
internal static partial class PictureTimes
{
    public static (double P50, double P99, double Quads) Read(string dataFolder)
    {
        var line = File.ReadLines(Path.Combine(dataFolder, "ravindle.log")).Last(text => text.Contains("whole picture", StringComparison.Ordinal));
        var figures = PictureLine().Match(line);
        double Figure(int group) => double.Parse(figures.Groups[group].Value, CultureInfo.InvariantCulture);
        return (Figure(1), Figure(2), Figure(3));
    }

    [GeneratedRegex(@"whole picture p50 ([\d.]+) ms, p99 ([\d.]+) ms; ([\d.]+) quads")]
    private static partial Regex PictureLine();
}
