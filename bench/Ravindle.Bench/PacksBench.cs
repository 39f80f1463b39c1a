using System.Numerics;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Headless;
using Ravindle.Game;
using Ravindle.Game.Making;
using Ravindle.Game.Making.Files;
using Ravindle.Game.Packs;
using Ravindle.Services;

namespace Ravindle.Bench;

/// <summary>
/// What packs cost the stage select: reading every pack and the player's own stages (a stage of fifty pieces a file),
/// the first time, when every file is checked, and again, when only changed files are; then opening the stage select
/// with them, the first time and again, and a frame of it, against the catalogue's 28 entries alone.
/// </summary>
internal static class PacksBench
{
    private const int Rounds = 5;

    public static void Run()
    {
        foreach (var (packs, stages) in new[] { (4, 25), (PackLimits.MaxPacks, PackLimits.MaxStages) })
        {
            using var temporary = new TemporaryFolder();
            var folder = Fill(temporary.Path, packs, stages);
            var cold = new List<double>();
            var warm = new List<double>();
            for (var round = 0; round < Rounds; round++)
            {
                var library = new PackLibrary(null, folder, new DebugLog());
                cold.Add(Figures.Samples(1, () => library.Read("My stages"))[0]);
                warm.Add(Figures.Samples(1, () => library.Read("My stages"))[0]);
            }
            Figures.Print($"packs: read {packs} × {stages} stages", $"{Figures.Median(cold):F1} ms, again {Figures.Median(warm):F1} ms (medians)");
        }
        foreach (var (packs, stages) in new[] { (0, 0), (4, 25), (10, 100), (PackLimits.MaxPacks, PackLimits.MaxStages) })
        {
            using var temporary = new TemporaryFolder();
            var folder = Fill(temporary.Path, packs, stages);
            var first = new List<double>();
            var again = new List<double>();
            var frames = new List<double>();
            var rounds = packs * stages > 1000 ? 1 : Rounds;
            for (var round = 0; round < rounds; round++)
            {
                var runner = World(folder);
                first.Add(Opening(runner));
                runner.LoadScene("Main menu");
                runner.RunFrames(1);
                again.Add(Opening(runner));
                frames.AddRange(Figures.Samples(60, () => runner.RunFrames(1)));
            }
            Figures.Print($"stage select, {28 + packs * stages} entries", $"opens in {Figures.Median(first):F1} ms, again {Figures.Median(again):F1} ms, a frame {Figures.Median(frames):F2} ms (medians)");
        }
    }

    private static double Opening(HeadlessRunner runner) => Figures.Samples(1, () =>
    {
        runner.LoadScene("levels");
        runner.RunFrames(1);
    })[0];

    private static HeadlessRunner World(string packs)
    {
        var log = new DebugLog();
        var runner = HeadlessRunner.Create(GameSetup.ContentFolders([]), log: log);
        GameSetup.Prepare(runner.World.Resources);
        GameSetup.Start(runner.World, LocalServices.Create(runner.World, data: null, log, openBrowser: false), packsFolder: packs);
        return runner;
    }

    /// <summary>A packs/ folder of that many packs of that many stages each.</summary>
    private static string Fill(string data, int packs, int stages)
    {
        var folder = Path.Combine(data, "packs");
        for (var p = 0; p < packs; p++)
        {
            var pack = Directory.CreateDirectory(Path.Combine(folder, $"pack {p:00}")).FullName;
            File.WriteAllText(Path.Combine(pack, "pack.json"), $$"""{"name": "Pack {{p}}"}""");
            for (var s = 0; s < stages; s++) StageFile.Write(Path.Combine(pack, $"stage {s:000}.json"), Stage($"Stage {s}", 1 + s % 4));
        }
        return folder;
    }

    /// <summary>A screen with the start, the finish, forty coins and eight walls.</summary>
    private static MadeStage Stage(string name, int world)
    {
        var stage = MadeStage.New(name, world);
        var pieces = stage.Pieces.ToBuilder();
        var coin = PiecePalette.Of(PieceKind.Coin);
        var wall = PiecePalette.Of(PieceKind.Wall);
        for (var i = 0; i < 40; i++) pieces.Add(coin.Make(stage.NextId + i, new Vector2(-6 + i % 10 * 1.3f, -4 + i / 10 * 2.5f)));
        for (var i = 0; i < 8; i++) pieces.Add(wall.Make(stage.NextId + 40 + i, new Vector2(-6 + i * 1.7f, 3.5f)));
        return stage with { Pieces = pieces.ToImmutable() };
    }
}
