using Ravindle.Desktop.Art;
using Ravindle.Desktop.Art.Sprites;
using Ravindle.Desktop.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Game;

namespace Ravindle.Bench;

/// <summary>
/// What the window makes before its first frame, on all cores as it does there: every sprite (the stage cards from
/// the shipped pictures among them) and every sound clip.
/// </summary>
internal static class ArtBench
{
    public static void Run(int runs = 5)
    {
        var cards = StageCards.From(StageCards.PicturesIn(new ResourceLibrary(GameSetup.ContentFolders([]))));
        var log = new DebugLog();
        SpritePainting.PaintAll([.. SpriteCatalog.All, .. cards], log);
        var painted = Figures.Median(Figures.Samples(runs, () => SpritePainting.PaintAll(SpriteCatalog.All, log)));
        var withCards = Figures.Median(Figures.Samples(runs, () => SpritePainting.PaintAll([.. SpriteCatalog.All, .. cards], log)));
        var sound = Figures.Median(Figures.Samples(runs, () => Parallel.ForEach(SoundBank.Names, name => SoundBank.Render(name))));

        Figures.Print("sprites painted (median)", $"{withCards:F0} ms for {SpriteCatalog.All.Count + cards.Count}, the {cards.Count} stage cards {withCards - painted:F0} ms of it");
        Figures.Print("sound synthesized (median)", $"{sound:F0} ms for {SoundBank.Names.Count} clips");
    }
}
