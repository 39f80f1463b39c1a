/*
 * Runs xdotool as a child process for the window tests: sending events fails the test when the
 * tool does, while asking for a window's width ignores the exit code and answers null instead.
 */
using System.Diagnostics;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>xdotool, which sends real mouse and key events to the display the tests run under.</summary>
internal static class XdoTool
{
    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, "xdotool")));

    public static void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        // Each argument reaches the tool whole, so a window name or pattern needs no shell
        // quoting.
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read before waiting: a child blocked on a full error pipe would never exit.
        var errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "xdotool did not finish");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {errors}");
    }

    /// <summary>The width of the process's window, or null while it has none.</summary>
    public static int? WindowWidth(int processId)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The %1 stands for the first window the search found; --shell prints its geometry as
        // NAME=value lines.
        foreach (var arg in new[] { "search", "--pid", $"{processId}", "--name", "^Ravindle$", "getwindowgeometry", "--shell", "%1" }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var width = output.Split('\n').FirstOrDefault(line => line.StartsWith("WIDTH=", StringComparison.Ordinal));
        // "WIDTH=1280" gives 1280; no such line, or no whole number after it, gives null.
        return width != null && int.TryParse(width["WIDTH=".Length..], out var pixels) ? pixels : null;
    }
}
