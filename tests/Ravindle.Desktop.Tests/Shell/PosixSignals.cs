using System.Runtime.InteropServices;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>Signals as a terminal, a session or the system sends them; .NET has no call to send one.</summary>
internal static class PosixSignals
{
    public const int Hangup = 1;
    public const int Interrupt = 2;
    public const int Terminate = 15;

    /// <returns>0 when sent.</returns>
    [DllImport("libc", EntryPoint = "kill")]
    public static extern int Send(int processId, int signal);
}
