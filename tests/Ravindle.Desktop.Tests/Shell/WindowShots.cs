using Ravindle.Assets.Art;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>What the window tests share: the display they need, a run of the game that ends in a 1280×800 screenshot,
/// a copy kept for a person to look at, and the colours they look for.</summary>
internal static class WindowShots
{
    public static void NeedDisplay()
    {
        var problem = Display.Problem(Environment.GetEnvironmentVariable);
        Skip.If(problem != null, $"the window cannot open: {problem}");
    }

    /// <summary>A window kept from a last run at the whole 1280×800 screen: the picture is drawn at its layout's own
    /// size, pixel for pixel, and a mouse point in the window is the same point of the layout.</summary>
    public static void WholeScreenWindow(TempFolder folder) => File.WriteAllText(folder["settings.json"], """{ "window_size": "1280x800" }""");

    public static RgbaImage Screenshot(TempFolder folder, params string[] args)
    {
        var path = folder["shot.png"];
        WholeScreenWindow(folder);
        var outcome = DesktopProcess.Run(["--mute", "--data-dir", folder.Path, "--content", Showcase.Fixtures, "--screenshot", path, .. args]);
        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
        var image = PngReader.Read(path);
        Assert.Equal((1280, 800), (image.Width, image.Height));
        return image;
    }

    /// <summary>Keeps the last screenshot beside the tests (window-shots/), for a person to look at after a run.</summary>
    public static void Keep(TempFolder folder, string name)
    {
        var kept = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-shots")).FullName;
        File.Copy(folder["shot.png"], Path.Combine(kept, name), overwrite: true);
    }

    public static bool IsRed((byte R, byte G, byte B, byte A) pixel) => pixel.R > 170 && pixel.G < 100 && pixel.B < 100;

    public static int Lightness((byte R, byte G, byte B, byte A) pixel) => pixel.R + pixel.G + pixel.B;
}
