using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Storage;
using Ravindle.Game;
using Ravindle.Game.Options;
using Ravindle.Game.Runs;
using Ravindle.Services;

namespace Ravindle.Bench;

/// <summary>
/// What the ghost costs: "level1-1" played from its kept best run, once with the ghost (its own headless world stepped
/// beside the stage's, frame for frame) and once without, on the same input. Target: the ghost's share under 1.5x the
/// stage's own frame.
/// </summary>
internal static class GhostBench
{
    private const string Scene = "level1-1";
    private const int Rounds = 5;

    public static void Run()
    {
        using var temporary = new TemporaryFolder();
        var folder = temporary.Path;
        var first = World(folder, ghost: false);
        first.Play(InputTrack.Load(first.World.Resources.FindFile("replays", Scene)!));
        first.RunFrames(5 * 60);
        var best = new BestRuns(folder, new DebugLog()).Best(Scene, StageHash.Of(first.World.Resources, Scene)) ?? throw new InvalidOperationException("the run was not kept");

        var alone = new List<double>();
        var raced = new List<double>();
        var starts = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            alone.AddRange(Frames(World(folder, ghost: false), best));
            var withGhost = Frames(World(folder, ghost: true), best);
            // The ghost's world is made and its scene built in the stage's first frame.
            starts.Add(withGhost[0]);
            raced.AddRange(withGhost);
        }
        var stage = Figures.Median(alone);
        var ghost = Figures.Median(raced) - stage;
        Figures.Print($"{Scene} frame, no ghost (median)", $"{stage:F4} ms");
        Figures.Print($"{Scene} frame with ghost (median)", $"{Figures.Median(raced):F4} ms");
        Figures.Print("ghost's first frame (median)", $"{Figures.Median(starts):F3} ms (its world made, its scene built)");
        Figures.Print("ghost / stage frame", $"{ghost / stage:F2}x (ghost {ghost:F4} ms a frame; target under 1.5x)");
    }

    private static HeadlessRunner World(string runs, bool ghost)
    {
        var log = new DebugLog();
        var settings = Settings.FromValues(new Dictionary<string, object> { [PlayerSettings.ShowGhost.Key] = ghost }, log);
        var runner = HeadlessRunner.Create(GameSetup.ContentFolders(Array.Empty<string>()), log: log, settings: settings);
        GameSetup.Prepare(runner.World.Resources);
        GameSetup.Start(runner.World, LocalServices.Create(runner.World, data: null, log, openBrowser: false), runs);
        return runner;
    }

    /// <summary>The time of every frame of the kept run, played from its start.</summary>
    private static double[] Frames(HeadlessRunner runner, InputTrack best)
    {
        var playback = new TrackPlayback(runner.World, best);
        playback.Start();
        return Figures.Samples(best.FrameCount, () =>
        {
            playback.Feed();
            runner.RunFrames(1);
        });
    }
}
