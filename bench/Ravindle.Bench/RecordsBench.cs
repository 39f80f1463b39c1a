using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;

namespace Ravindle.Bench;

/// <summary>
/// What storing a coin costs the frame that takes it: the records batched off the main thread, against the atomic
/// write with its flush to disk done on the spot, as every change was saved before, both on the same records.
/// </summary>
internal static class RecordsBench
{
    public static void Run(int coins = 300)
    {
        using var temporary = new TemporaryFolder();
        var folder = temporary.Path;
        var log = new DebugLog();
        var path = Path.Combine(folder, "prefs.json");
        using var store = new PreferenceStore(path, log);
        // About what a player who has been through every stage keeps.
        for (var stage = 0; stage < 28; stage++)
        {
            store.SetInt("score_level_" + stage, 100 + stage);
            store.SetString("KEY_STAGE_PERFECT_" + stage, "true");
        }
        store.Flush();
        var text = File.ReadAllText(path);

        var atOnce = Figures.Samples(coins, () => AtomicFile.WriteAllText(Path.Combine(folder, "at-once.json"), text));
        var batched = new double[coins];
        var watch = new System.Diagnostics.Stopwatch();
        for (var coin = 0; coin < coins; coin++)
        {
            watch.Restart();
            store.SetInt("KEY_COIN_COLLECT", coin + 1);
            batched[coin] = watch.Elapsed.TotalMilliseconds;
            // A coin a frame, at the game's 60 frames a second, so the batches write while coins come.
            Thread.Sleep(16);
        }
        store.Flush();

        var sync = Figures.Median(atOnce);
        var batch = Figures.Median(batched);
        Figures.Print("coin record, saved on the spot", $"{sync:F4} ms (worst {atOnce.Max():F3} ms)");
        Figures.Print("coin record, batched", $"{batch:F4} ms (worst {batched.Max():F3} ms)");
        Figures.Print("saved on the spot / batched", $"{sync / batch:F0}x");
    }
}
