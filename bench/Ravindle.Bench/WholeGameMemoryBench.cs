using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Engine.Storage;
using Ravindle.Game;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Options;
using Ravindle.Game.Runs;
using Ravindle.Services;

namespace Ravindle.Bench;

/// <summary>
/// Racing ghosts must not leave memory behind: every stage's shipped replay, in order, ten times in one world that keeps
/// its best runs, so from the second time on each stage has a ghost. The process's resident memory after each loop,
/// settled; target within 10 % of where it stood after the first.
/// </summary>
internal static class WholeGameMemoryBench
{
    private const int Loops = 10;
    private const int TallyFrames = 5 * 60;

    public static void Run()
    {
        using var temporary = new TemporaryFolder();
        var log = new DebugLog();
        var settings = Settings.FromValues(new Dictionary<string, object> { [PlayerSettings.ShowGhost.Key] = true }, log);
        var runner = HeadlessRunner.Create(GameSetup.ContentFolders(Array.Empty<string>()), log: log, settings: settings);
        GameSetup.Prepare(runner.World.Resources);
        GameSetup.Start(runner.World, LocalServices.Create(runner.World, data: null, log, openBrowser: false), temporary.Path);
        var stages = StageCatalogue.Worlds.SelectMany(world => world.Stages).Select(stage => stage.Scene).ToArray();

        var figures = new List<double>();
        var heaps = new List<double>();
        for (var loop = 1; loop <= Loops; loop++)
        {
            foreach (var scene in stages)
            {
                var playback = new TrackPlayback(runner.World, InputTrack.Load(runner.World.Resources.FindFile("replays", scene)!));
                playback.Start();
                while (playback.Feed()) runner.RunFrames(1);
                runner.RunFrames(TallyFrames);
            }
            figures.Add(SettledMiB());
            heaps.Add(GC.GetTotalMemory(forceFullCollection: false) / 1024.0 / 1024.0);
        }
        var ghosts = new BestRuns(temporary.Path, log);
        Figures.Print("whole game: stages with a kept run", $"{stages.Count(scene => ghosts.Best(scene, StageHash.Of(runner.World.Resources, scene)) != null)} of {stages.Length}");
        Figures.Print("whole game x10: resident memory", string.Join(" ", figures.Select(mib => $"{mib:F0}")) + " MiB");
        Figures.Print("whole game x10: managed heap", string.Join(" ", heaps.Select(mib => $"{mib:F0}")) + " MiB");
        Figures.Print("whole game: last loop / first", $"{figures[^1] / figures[0]:F2}x (target within 1.10x)");
    }

    private static double SettledMiB()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 / 1024.0 / 1024.0;
    }
}
