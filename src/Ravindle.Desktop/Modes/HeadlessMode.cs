using Ravindle.Desktop.Hosting;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Timing;
using Ravindle.Game;
using Ravindle.Game.Catalogue;

namespace Ravindle.Desktop.Modes;

/// <summary>
/// --headless: the game on a virtual clock with recorded sound, as fast as it goes, then the summary on standard
/// output. Nothing here may reach a raylib type: this run loads no native library.
/// </summary>
public static class HeadlessMode
{
    /// <summary>Frames run without --frames and without a track.</summary>
    public const int DefaultFrames = 600;

    /// <param name="signals">A stop from outside ends the run after its frame, with the summary of what ran.</param>
    public static int Run(GameHost host, StopSignals signals)
    {
        var options = host.Options;
        var runner = new HeadlessRunner(host.CreateWorld(new RecordingAudio(), new VirtualClock()));
        try
        {
            if (host.LoadTrack() is { } track) runner.Play(track, options.Frames, signals.Token);
            else
            {
                runner.LoadScene(host.StartScene);
                runner.RunFrames(options.Frames ?? DefaultFrames, signals.Token);
            }
        }
        catch (Exception error) when (GameHost.IsStartError(error))
        {
            return host.Fail(error);
        }
        // A stop quits as the game's own quit does, so a result still counting is kept.
        if (signals.Token.IsCancellationRequested) runner.World.Quit();
        signals.LogExit(host.Log, $"{runner.World.Clock.Frame} frames run");
        Console.Out.WriteLine(HeadlessSummary.Of(runner.World, ObjectNames.RedBall).ToJson());
        return 0;
    }
}
