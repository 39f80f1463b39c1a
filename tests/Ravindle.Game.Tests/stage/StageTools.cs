/*
 * Starts outside programs for the stage tests and finds the folder they run from. Tests ask
 * CanRunPython first and skip if it says no, then pass RepositoryRoot or a scratch folder to Run.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Ravindle.Game.Tests.Stage;

/// <summary>Runs the stage tools in tools/stages (Python 3) from the tests.</summary>
internal static class StageTools
{
    public const string NoPython = "python3 is not installed: the stage tools in tools/stages cannot run";

    public static bool CanRunPython()
    {
        try
        {
            return Run("python3", ["--version"], Environment.CurrentDirectory).Exit == 0;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when the program cannot be started, as when python3 is not
            // on the path.
            return false;
        }
    }

    public static (int Exit, string Output) Run(string program, string[] arguments, string folder)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is read to its end; reading them in
        // turn could hang once the child fills the unread pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors);
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ravindle.sln"))) return dir.FullName;
        throw new InvalidOperationException("Cannot find the repository root above " + AppContext.BaseDirectory);
    }
}
