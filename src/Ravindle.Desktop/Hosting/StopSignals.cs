using System.Runtime.InteropServices;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Desktop.Hosting;

/// <summary>
/// A polite end from outside (SIGTERM from the system, SIGINT from Ctrl+C, SIGHUP when the terminal or the session
/// goes) asks the main loop to stop, as closing the window does, so the host's last save runs before the exit.
/// The runtime's own answer ends the process from the signal's thread while frames still run, and the published
/// build has none. A second signal keeps its usual effect, so a game stuck in a frame can still be ended.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Polite = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly CancellationTokenSource stop = new();
    private readonly List<PosixSignalRegistration> registrations = [];
    private string? received;

    private StopSignals()
    {
        foreach (var signal in Polite) registrations.Add(PosixSignalRegistration.Create(signal, Heard));
    }

    /// <summary>Listens from now until disposed.</summary>
    public static StopSignals Listen() => new();

    /// <summary>Cancelled once a signal asked the game to stop; the loops end their frame and return.</summary>
    public CancellationToken Token => stop.Token;

    /// <summary>Writes the one line of why the run ends: the signal, when one ended it, else <paramref name="cause"/>.</summary>
    public void LogExit(DebugLog log, string cause) =>
        log.Line(Volatile.Read(ref received) is { } name ? $"ravindle: {name} received: saving the last records and closing" : $"ravindle: closing: {cause}");

    private void Heard(PosixSignalContext context)
    {
        if (Interlocked.CompareExchange(ref received, context.Signal.ToString(), null) != null) return;
        context.Cancel = true;
        stop.Cancel();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        stop.Dispose();
    }
}
