using System.Runtime.InteropServices;

namespace Ravindle.Desktop.Window;

/// <summary>
/// When the window opens, X's input method reads the locale's compose table (some 6,000 lines for a UTF-8 locale,
/// about 30 ms of the start). The game takes keys and never typed text, so it opens the window with an empty
/// table. The variable is set in the process's own environment only: programs the game starts get the player's.
/// </summary>
internal static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>Before any other thread runs: the C library's environment is not safe to change under readers.
    /// A table the player chose is left alone.</summary>
    public static void LeaveEmpty()
    {
        // Read through .NET first, so that its copy of the environment, which child processes get, is taken before.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) != null) return;
        setenv(Variable, "/dev/null", overwrite: 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
