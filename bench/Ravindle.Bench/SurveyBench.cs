using Ravindle.Engine.Content;
using Ravindle.Game;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Survey;

namespace Ravindle.Bench;

/// <summary>
/// What the editor's audit costs: the shortest safe way of <see cref="BusyMadeStage"/> (five screens, a thousand
/// pieces) and of a tenth of it, measured from nothing as each change of the stage asks; median and slowest of the
/// runs, against the 100 ms a change may take before the figure feels late. The editor measures off the frame, so
/// this is how long the old figure stays, not a frame's cost.
/// </summary>
internal static class SurveyBench
{
    private const int Runs = 15;

    public static void Run()
    {
        var resources = new ResourceLibrary(GameSetup.ContentFolders([]));
        GameSetup.Prepare(resources);
        var footprints = new Footprints(resources);
        // A first round unprinted, so that the code is compiled before anything is timed.
        ShortestWay.Through(BusyMadeStage.Make(BusyMadeStage.Pieces / 10), footprints);
        foreach (var count in new[] { BusyMadeStage.Pieces / 10, BusyMadeStage.Pieces })
        {
            var stage = BusyMadeStage.Make(count);
            ShortestWay? way = null;
            var samples = Figures.Samples(Runs, () => way = ShortestWay.Through(stage, footprints));
            var said = way == null ? "no safe way" : $"{way.Seconds:0.0} s, {way.Visits.Length} visits";
            Figures.Print($"survey {count} pieces", $"median {Figures.Median(samples):0.0} ms, slowest {samples.Max():0.0} ms ({said}; target under 100 ms)");
        }
    }
}
