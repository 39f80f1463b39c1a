using System.Diagnostics;
using System.Globalization;
using Ravindle.Assets.Art;
using Ravindle.Assets.Art.Sprites;
using Ravindle.Assets.Audio;
using Ravindle.Assets.Caching;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Game;

namespace Ravindle.Bench;

/// <summary>
/// What the window makes before its first frame: every sprite with its smaller copies (the stage cards from the
/// shipped pictures among them) and every sound clip, each measured in a fresh process as a start meets it,
/// code not yet compiled: painted and synthesized on all cores, read back from a filled cache, and the sprites
/// decoded from the art a published folder ships (<see cref="ShippedArt"/>, at the size they are shown).
/// </summary>
internal static class ArtBench
{
    public static void Run(int runs = 5)
    {
        using var cache = new TemporaryFolder();
        using var program = new TemporaryFolder();
        ShippedArt.Write(Path.Combine(program.Path, ShippedArt.FolderName), ShippedArt.Everything(), new DebugLog());
        Probe(cache.Path);
        var fresh = Enumerable.Range(0, runs).Select(_ => Probe(null)).ToArray();
        var cached = Enumerable.Range(0, runs).Select(_ => Probe(cache.Path)).ToArray();
        var shipped = Enumerable.Range(0, runs).Select(_ => Probe(null, program.Path)).ToArray();
        var sprites = SpriteCatalog.All.Count + Cards().Count;
        Figures.Print("art painted, fresh process", $"{Figures.Median(fresh.Select(f => f.Sprites)):F0} ms for {sprites} sprites with their smaller copies, from the cache {Figures.Median(cached.Select(f => f.Sprites)):F0} ms, decoded from the shipped art {Figures.Median(shipped.Select(f => f.Sprites)):F0} ms");
        Figures.Print("sound synthesized, fresh process", $"{Figures.Median(fresh.Select(f => f.Sound)):F0} ms for {SoundBank.Names.Count} clips, from the cache {Figures.Median(cached.Select(f => f.Sound)):F0} ms");
    }

    /// <summary>The child's side: makes everything once (through the cache folder if given, the sprites from the art
    /// shipped beside that program folder if given) and prints the two times.</summary>
    public static void Child(string? cacheFolder, string? programFolder)
    {
        var log = new DebugLog();
        var watch = Stopwatch.StartNew();
        SpritePainting.PaintAll([.. SpriteCatalog.All, .. Cards()], log, cacheFolder == null ? null : new DiskCache(Path.Combine(cacheFolder, "art"), log),
            programFolder == null ? null : ShippedArt.Beside(programFolder, log));
        var sprites = watch.Elapsed.TotalMilliseconds;
        watch.Restart();
        SoundMaking.MakeAll(cacheFolder == null ? null : new DiskCache(Path.Combine(cacheFolder, "sound"), log));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{sprites} {watch.Elapsed.TotalMilliseconds}"));
    }

    private static IReadOnlyList<SpriteDefinition> Cards() =>
        [.. StageCards.From(StageCards.PicturesIn(new ResourceLibrary(GameSetup.ContentFolders([])))), .. StageCards.Made];

    private static (double Sprites, double Sound) Probe(string? cacheFolder, string? programFolder = null)
    {
        var output = ChildProcess.Run(ChildProcess.Bench(["art-child", cacheFolder ?? "-", programFolder ?? "-"])).Output.Split(' ');
        return (double.Parse(output[0], CultureInfo.InvariantCulture), double.Parse(output[1], CultureInfo.InvariantCulture));
    }
}
