using System.Text.Json;
using Ravindle.Engine.Diagnostics;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>A polite end from outside (the system's SIGTERM, Ctrl+C's SIGINT, a closed terminal's SIGHUP) ends the run
/// as closing the window does: the last records are saved, one line names the signal, and the exit code is 0.</summary>
[Collection(OneWindowAtATime.Name)]
public class StopSignalTests
{
    private const string Stage = "level0-1";

    public static TheoryData<string, int> Signals => new()
    {
        { "SIGTERM", PosixSignals.Terminate },
        { "SIGINT", PosixSignals.Interrupt },
        { "SIGHUP", PosixSignals.Hangup },
    };

    /// <summary>Signals the game as soon as it has kept the stage's best run, the moment its new best score is stored
    /// but not yet saved, and checks what it left.</summary>
    private static void SignalAfterTheBestRun(TempFolder data, string name, int signal, params string[] args)
    {
        using var game = DesktopProcess.Start(["--data-dir", data.Path, "--replay", Stage, .. args]);
        var log = data[RotatingFileSink.FileName];
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && File.ReadAllText(log).Contains($"kept the best run of {Stage}"), TimeSpan.FromSeconds(90)),
            "the stage never finished");
        Skip.If(PosixSignals.IgnoredBy(game.Id, signal), $"the game was started with {name} ignored (from a shell's background), and rightly keeps ignoring it");
        game.Signal(signal);

        var outcome = game.Finish();
        Assert.True(outcome.ExitCode == 0, $"{name}: exit code {outcome.ExitCode}: {outcome.Errors}");
        using var prefs = JsonDocument.Parse(File.ReadAllText(data["prefs.json"]));
        Assert.True(prefs.RootElement.GetProperty("ints").TryGetProperty("score_level_0", out _), $"{name}: no best score saved");
        Assert.Single(File.ReadAllLines(log), line => line.EndsWith($"ravindle: {name} received: saving the last records and closing", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [MemberData(nameof(Signals))]
    public void A_headless_run_stopped_by_a_signal_saves_its_last_records_and_exits_0(string name, int signal)
    {
        using var data = new TempFolder();
        SignalAfterTheBestRun(data, name, signal, "--headless", "--frames", "2000000000");
    }

    [SkippableFact]
    public void A_window_stopped_by_SIGTERM_saves_its_last_records_and_exits_0()
    {
        var problem = Display.Problem(Environment.GetEnvironmentVariable);
        Skip.If(problem != null, $"the window cannot open: {problem}");
        using var data = new TempFolder();
        SignalAfterTheBestRun(data, "SIGTERM", PosixSignals.Terminate, "--mute");
    }
}
