using System.Runtime.InteropServices;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>Signals as a terminal, a session or the system sends them; .NET has no call to send one.</summary>
internal static class PosixSignals
{
    public const int Hangup = 1;
    public const int Interrupt = 2;
    public const int Terminate = 15;

    /// <summary>Whether the process ignores the signal from its start: a shell makes what it starts in the background
    /// ignore SIGINT, the programs those start inherit it, and keep ignoring it, as they should.</summary>
    public static bool IgnoredBy(int processId, int signal)
    {
        var line = File.ReadLines($"/proc/{processId}/status").FirstOrDefault(text => text.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (signal - 1))) != 0;
    }

    /// <returns>0 when sent.</returns>
    [DllImport("libc", EntryPoint = "kill")]
    public static extern int Send(int processId, int signal);
}
