using Ravindle.Assets.Art;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>The stage select's packs in the real window, under Xvfb where CI runs it; skipped without a display.</summary>
[Collection(OneWindowAtATime.Name)]
public class PackWindowTests
{
    /// <summary>A 1024×600 window (a 960×600 picture) at the largest text size, the list at its end: the player's own
    /// stages' world, then the pack's under its name, its cards framed as the catalogue's, a ball and a finish on
    /// their world's floor, the stage after the first locked, the longest name drawn smaller inside its plate.</summary>
    [SkippableFact]
    public void A_pack_shows_as_a_world_of_the_stage_select_in_a_small_window_at_the_largest_text_size()
    {
        var problem = Display.Problem(Environment.GetEnvironmentVariable);
        Skip.If(problem != null, $"the window cannot open: {problem}");
        using var folder = new TempFolder();
        var made = Path.Combine(Showcase.Fixtures, "packs-data");
        foreach (var file in Directory.GetFiles(made, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder.Path, Path.GetRelativePath(made, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        File.WriteAllText(folder["settings.json"], """{ "window_size": "1024x600", "text_scale": 200 }""");
        var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--content", Showcase.Fixtures, "--replay", "stage-select-end",
            "--screenshot", folder["shot.png"], "--screenshot-width", "960"]);
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        var kept = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots")).FullName;
        File.Copy(folder["shot.png"], Path.Combine(kept, "stage-select-packs-1024x600-200.png"), overwrite: true);
        var image = PngReader.Read(folder["shot.png"]);

        Assert.Equal((960, 600), (image.Width, image.Height));
        static bool Cream((byte R, byte G, byte B, byte A) pixel) => pixel is { R: > 240, G: > 235, B: > 210 };
        int Count(int x0, int x1, int y0, int y1, Func<(byte R, byte G, byte B, byte A), bool> matches) =>
            Enumerable.Range(x0, x1 - x0).SelectMany(x => Enumerable.Range(y0, y1 - y0).Select(y => image.At(x, y))).Count(matches);
        // The pack's name over its first card, the player's own stages' over theirs, none over the pack's second.
        Assert.True(Count(285, 550, 160, 185, Cream) > 300, "no heading over the pack's first card");
        Assert.True(Count(20, 250, 160, 185, Cream) > 100, "no heading over the player's own stages");
        Assert.Equal(0, Count(600, 900, 160, 185, Cream));
        var ball = image.At(322, 297);
        Assert.True(ball is { R: > 160, G: < 120, B: < 110 }, $"the ball on the pack's first card is {ball}");
        Assert.True(Count(735, 775, 285, 325, pixel => pixel is { R: > 230, G: > 170, B: < 100 }) > 300, "no lock on the pack's second card");
        // Each card in its world's wall: the garden's brown, the factory's slate.
        Assert.True(image.At(540, 420) is { R: > 130, B: < 110 } && image.At(620, 420) is { R: < 130, G: > 115 },
            $"the cards' walls are {image.At(540, 420)} and {image.At(620, 420)}");
        // The longest name's plate holds it: cream at both ends of the plate, the letters between.
        Assert.True(Cream(image.At(295, 352)) && Cream(image.At(540, 352)), $"the name plate's ends are {image.At(295, 352)} and {image.At(540, 352)}");
        Assert.True(Count(300, 540, 345, 360, pixel => pixel is { R: < 90, G: < 90, B: < 90 }) > 100, "no letters on the longest name's plate");
    }
}
