using System.Diagnostics;
using System.Globalization;

namespace Ravindle.Bench;

/// <summary>
/// Runs a program as a separate process and measures it from launch to exit: wall time, and its peak resident
/// memory where GNU time is there to read it (/usr/bin/time; the kernel keeps the figure per child).
/// </summary>
internal static class ChildProcess
{
    private const string GnuTime = "/usr/bin/time";

    public sealed record Outcome(double Milliseconds, double? PeakMiB, string Output);

    public static bool MeasuresMemory { get; } = File.Exists(GnuTime);

    /// <summary>This bench again, in one of its child modes.</summary>
    public static string[] Bench(string[] args) => ["dotnet", typeof(ChildProcess).Assembly.Location, .. args];

    /// <summary>The bare window on the JIT, as the game's own build runs.</summary>
    public static string[] BareWindow(string[] args) => ["dotnet", Path.Combine(AppContext.BaseDirectory, "Ravindle.BareWindow.dll"), .. args];

    /// <summary>The bare window compiled natively (`dotnet publish -c Release bench/Ravindle.BareWindow`), if made.</summary>
    public static string[]? PublishedBareWindow(string[] args) =>
        Native(Path.Combine(RepositoryRoot(), "bench", "Ravindle.BareWindow", "bin", "Release", "net10.0"), "Ravindle.BareWindow", args);

    private static readonly string ReleaseBuild = Path.Combine(RepositoryRoot(), "src", "Ravindle.Desktop", "bin", "Release", "net10.0");

    /// <summary>The game from its Release build beside the bench's.</summary>
    public static string[] Game(string[] args) => ["dotnet", Path.Combine(ReleaseBuild, "Ravindle.Desktop.dll"), .. args];

    /// <summary>The folder `dotnet publish -c Release` makes for this machine, if it has been made.</summary>
    public static string[]? Published(string[] args) => Native(ReleaseBuild, "ravindle", args);

    private static string[]? Native(string release, string name, string[] args)
    {
        var builds = new DirectoryInfo(release);
        var program = builds.Exists
            ? builds.GetDirectories().Select(runtime => Path.Combine(runtime.FullName, "publish", name)).FirstOrDefault(File.Exists)
            : null;
        return program == null ? null : [program, .. args];
    }

    public static Outcome Run(string[] command, IReadOnlyDictionary<string, string>? environment = null)
    {
        var memory = MeasuresMemory ? Path.GetTempFileName() : null;
        var start = new ProcessStartInfo(memory != null ? GnuTime : command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (memory != null)
        {
            foreach (var arg in new[] { "-f", "%M", "-o", memory, command[0] }) start.ArgumentList.Add(arg);
        }
        foreach (var arg in command[1..]) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var elapsed = watch.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{string.Join(' ', command)} stopped with {process.ExitCode}: {errors.Result}");
        double? peak = null;
        if (memory != null)
        {
            peak = double.Parse(File.ReadAllText(memory).Trim(), CultureInfo.InvariantCulture) / 1024;
            File.Delete(memory);
        }
        return new Outcome(elapsed, peak, output.Trim());
    }

    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Ravindle.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("the bench runs from inside the repository");
    }
}
