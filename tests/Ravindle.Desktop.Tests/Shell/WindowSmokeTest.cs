using Xunit.Abstractions;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>
/// Opens the real window when there is a display (CI runs the tests under Xvfb). Without one it passes and
/// says "skipped: no display" in its output, since this xunit has no skip decided at run time.
/// </summary>
public class WindowSmokeTest(ITestOutputHelper output)
{
    [Fact]
    public void Window_draws_frames_and_saves_a_1280x800_screenshot_or_skips_without_display()
    {
        if (!Display.IsAvailable(Environment.GetEnvironmentVariable))
        {
            output.WriteLine("skipped: no display");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("ravindle-smoke-");
        try
        {
            var path = Path.Combine(folder.FullName, "card.png");
            var outcome = DesktopProcess.Run(["--frames", "5", "--screenshot", path, "--mute"]);
            Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Errors}");
            var image = PngReader.Read(path);
            Assert.Equal((1280, 800), (image.Width, image.Height));
            // A drawn picture, not an empty target: opaque, and more than a handful of colours.
            Assert.Equal(255, image.At(640, 400).A);
            var colours = Enumerable.Range(0, 200).Select(i => image.At(i * 6 % 1280, i * 4 % 800)).Distinct().Count();
            Assert.True(colours > 10, $"only {colours} colours in the screenshot");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
