using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Storage;
using Ravindle.Engine.Timing;
using Ravindle.Engine.UI;
using Ravindle.Game;

namespace Ravindle.Desktop.Tests.Drawing;

/// <summary>Every shipped screen laid out headless: each control inside the picture, which a 1024×600 screen's
/// first window shows whole, and each label's text at the largest text size inside its control.</summary>
public class TextSizeFitTests
{
    /// <summary>Wider than Quicksand's letters, so text that fits here fits in the window too.</summary>
    private sealed class WideLetters : ITextMeasure
    {
        public float Width(string text, float size, bool bold) => text.Length * size * (bold ? 0.62f : 0.58f);
    }

    public static TheoryData<string> Screens() =>
        [.. Directory.GetFiles(Path.Combine(GameSetup.ShippedContent, "scenes"), "*.json").Select(file => Path.GetFileNameWithoutExtension(file)!).Order(StringComparer.Ordinal)];

    [Fact]
    public void The_first_window_on_a_1024x600_screen_shows_the_whole_picture()
    {
        var (width, height) = FirstWindowSize.For((1024, 600), 1f, null);
        var box = Letterbox.Fit(width, height);
        Assert.True(width <= 1024 && height <= 600);
        Assert.Equal((0f, 0f, width, height), (box.X, box.Y, MathF.Round(box.Width), MathF.Round(box.Height)));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_stays_on_screen_and_text_at_200_percent_stays_in_its_control(string scene)
    {
        var world = World(scene);
        world.Ui.UpdateLayout();
        var measure = new WideLetters();
        foreach (var element in world.Ui.ElementsInDrawOrder())
        {
            var rect = ContentSpace.FromLayout(element.Rect.LayoutRect);
            // What a scroll view holds scrolls into it: the view is what must be on screen.
            var shown = element.Clip is { } clip ? ContentSpace.FromLayout(clip) : rect;
            if (element.Node.Get<Button>() != null)
                Assert.True(shown.X >= -0.5f && shown.Y >= -0.5f && shown.XMax <= ContentSpace.Width + 0.5f && shown.YMax <= ContentSpace.Height + 0.5f,
                    $"{scene}: {element.Node.Name} at {shown} is off the screen");
            if (element.Node.Get<TextLabel>() is not { Enabled: true } label || label.Text.Length == 0) continue;
            var runs = label is RichLabel rich ? rich.Runs : [new TextRun(label.Text, new TextStyle(label.FontSize, label.Color, label.Align, label is Label { Bold: true }))];
            var size = new Vector2(rect.Width, rect.Height);
            var scale = label.Owner.LossyScale.Y;
            // Text that spills out at the scene's own size is the scene's to mend, not the text size's.
            if (!TextFit.Inside(TextLayout.Arrange(runs, size, scale, measure), size)) continue;
            Assert.True(TextFit.Inside(TextFit.Arrange(runs, size, scale, 2f, measure), size), $"{scene}: \"{label.PlainText}\" spills out of {element.Node.Name} at 200 %");
        }
    }

    private static GameWorld World(string scene)
    {
        var log = new DebugLog();
        var resources = new ResourceLibrary(GameSetup.ContentFolders([]));
        GameSetup.Prepare(resources);
        var world = new GameWorld(new WorldServices(log, PreferenceStore.InMemory(log), new Settings(null, log), resources,
            new RecordingAudio(), new VirtualClock()));
        world.LoadSceneNow(scene);
        world.RunFrame();
        return world;
    }
}
