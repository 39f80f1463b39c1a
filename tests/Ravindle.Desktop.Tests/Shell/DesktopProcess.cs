using System.Diagnostics;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>Runs the built desktop program (copied beside the tests) as its own process.</summary>
internal static class DesktopProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors);

    /// <param name="folder">Where to run the program from; the test output folder unless given.</param>
    /// <param name="workingDirectory">The program's working directory; the test's own unless given.</param>
    /// <param name="shellWords">Arguments as sh writes them, after <paramref name="args"/> (see <see cref="Start"/>).</param>
    public static Outcome Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null,
        string? workingDirectory = null, string? shellWords = null)
    {
        using var running = Start(args, environment, folder, workingDirectory, shellWords);
        return running.Finish();
    }

    /// <summary>Starts the program and leaves it running, for a test that acts on its window meanwhile.</summary>
    /// <param name="workingDirectory">The program's working directory; the test's own unless given.</param>
    /// <param name="shellWords">Arguments as sh writes them (<c>"$(printf '\\377')"</c>), after <paramref name="args"/>.</param>
    public static Running Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? folder = null,
        string? workingDirectory = null, string? shellWords = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        start.ArgumentList.Add(Path.Combine(folder ?? AppContext.BaseDirectory, "Ravindle.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (shellWords != null)
        {
            // sh runs the program with the given arguments, then its own words: bytes no .NET string can carry.
            start.ArgumentList.Insert(0, start.FileName);
            start.ArgumentList.Insert(0, "sh");
            start.ArgumentList.Insert(0, $"exec \"$@\" {shellWords}");
            start.ArgumentList.Insert(0, "-c");
            start.FileName = "sh";
        }
        // Keep Mesa's shader cache and the game's art cache out of the home folder.
        start.Environment["MESA_SHADER_CACHE_DIR"] = Path.Combine(Path.GetTempPath(), "ravindle-mesa-cache");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(Path.GetTempPath(), "ravindle-test-cache");
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new Running(Process.Start(start)!);
    }

    public sealed class Running : IDisposable
    {
        private readonly Process process;
        private readonly Task<string> output;
        private readonly Task<string> errors;

        internal Running(Process process)
        {
            this.process = process;
            output = process.StandardOutput.ReadToEndAsync();
            errors = process.StandardError.ReadToEndAsync();
        }

        /// <summary>The program's process id: other games may have windows on the same display.</summary>
        public int Id => process.Id;

        /// <summary>Waits for the program to end by itself.</summary>
        public Outcome Finish()
        {
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("the desktop program did not finish within two minutes");
            }
            return new Outcome(process.ExitCode, output.Result, errors.Result);
        }

        /// <summary>Sends a signal (SIGTERM, SIGINT, SIGHUP: <see cref="PosixSignals"/>) and leaves the program to answer it.</summary>
        public void Signal(int number) => Assert.Equal(0, PosixSignals.Send(process.Id, number));

        /// <summary>Ends the program at once, as a kill -9 would, and waits until it is gone.</summary>
        public void Kill()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }
}
