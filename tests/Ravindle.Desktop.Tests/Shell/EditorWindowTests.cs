using Ravindle.Assets.Art;
using static Ravindle.Desktop.Tests.Shell.WindowShots;

namespace Ravindle.Desktop.Tests.Shell;

/// <summary>
/// The stage editor in the real window: its palette and floor, pieces placed by the mouse and by the keys alone (the
/// editor-placing track), and undo (editor-undo, the same and a click on Undo). The tracks click whole grid points of
/// the fitted one-screen floor, so each piece lies where its pixels are looked for here.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public class EditorWindowTests
{
    // Where the track put them, in the picture's pixels: two coins by the mouse, one by the keys two units on.
    private static readonly (int X, int Y)[] Coins = [(432, 252), (475, 252), (562, 252)];
    // The spider placed by the keys alone, chosen from the palette by the keys too.
    private static readonly (int X, int Y) Spider = (735, 554);

    private static bool IsGold((byte R, byte G, byte B, byte A) pixel) => pixel.R > 220 && pixel.G > 150 && pixel.B < 110;

    private static bool IsCream((byte R, byte G, byte B, byte A) pixel) => pixel is { R: > 240, G: > 230, B: > 210 };

    /// <summary>How many pixels of a square round a point pass a test.</summary>
    private static int Around(RgbaImage image, (int X, int Y) at, int reach, Func<(byte R, byte G, byte B, byte A), bool> test) =>
        Enumerable.Range(at.X - reach, 2 * reach + 1).SelectMany(x => Enumerable.Range(at.Y - reach, 2 * reach + 1).Select(y => image.At(x, y))).Count(test);

    [SkippableFact]
    public void The_editor_shows_the_palette_the_panel_and_the_floor_in_its_worlds_look()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var image = Screenshot(folder, "--scene", "stage editor", "--frames", "10");
        Keep(folder, "editor.png");

        var grass = image.At(600, 320);
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"the floor's grass at (600, 320) is {grass}");
        // The garden's wooden wall round the floor, where the view shows past it.
        var wood = image.At(240, 120);
        Assert.True(wood.R > wood.G && wood.G > wood.B && wood.R > 120, $"the wall at (240, 120) is {wood}");
        Assert.True(IsCream(image.At(1130, 640)), $"the side panel at (1130, 640) is {image.At(1130, 640)}");
        // The palette's first entry shows the start, the red ball.
        Assert.True(Around(image, (43, 150), 6, IsRed) > 20, "no red ball at the palette's first entry");
        Assert.True(Around(image, (43, 202), 6, IsGold) > 5, "no finish at the palette's second entry");
    }

    [SkippableFact]
    public void Pieces_placed_by_mouse_and_by_keys_stand_where_they_were_placed_and_the_last_one_selected_shows_its_handles()
    {
        NeedDisplay();
        using var folder = new TempFolder();
        var image = Screenshot(folder, "--replay", "editor-placing");
        Keep(folder, "editor-placing.png");

        foreach (var coin in Coins) Assert.True(Around(image, coin, 4, IsGold) > 30, $"no coin at {coin}");
        // The spider's handles, cream, two units above it and at the floor's bottom edge below.
        Assert.True(Around(image, (Spider.X, Spider.Y - 86), 3, IsCream) > 5, "no handle above the spider");
        // Its gold outline, round the cursor that stands on it.
        Assert.True(Around(image, Spider, 24, IsGold) > 40, "the spider is not outlined as selected");
    }

    [SkippableFact]
    public void Undo_takes_the_last_piece_away_and_leaves_the_others()
    {
        NeedDisplay();
        using var placed = new TempFolder();
        using var undone = new TempFolder();
        var before = Screenshot(placed, "--replay", "editor-placing");
        var after = Screenshot(undone, "--replay", "editor-undo");
        Keep(undone, "editor-undo.png");

        foreach (var coin in Coins) Assert.True(Around(after, coin, 4, IsGold) > 30, $"the coin at {coin} went too");
        // The spider, its outline and its handle are gone; the cursor stays where it was.
        Assert.True(Around(before, Spider, 24, IsGold) > 40, "the spider was not there before the undo");
        Assert.Equal(0, Around(after, Spider, 24, IsGold));
        Assert.Equal(0, Around(after, (Spider.X, Spider.Y - 86), 3, IsCream));
    }

    /// <summary>The editor-test-play track presses T, rolls the ball up, down and on to the finish, and waits for the
    /// way back: the editor again, the ball's way drawn over the floor as a faint red line.</summary>
    [SkippableFact]
    public void After_a_test_play_the_editor_draws_the_balls_way()
    {
        NeedDisplay();
        using var plain = new TempFolder();
        using var played = new TempFolder();
        var before = Screenshot(plain, "--scene", "stage editor", "--frames", "10");
        var after = Screenshot(played, "--replay", "editor-test-play");
        Keep(played, "editor-ghost.png");

        // Half way along its first leg, up and to the right from the start.
        (int, int) onTheWay = (464, 357);
        static bool Reddish((byte R, byte G, byte B, byte A) pixel) => pixel.R > pixel.G + 30;
        Assert.Equal(0, Around(before, onTheWay, 3, Reddish));
        Assert.True(Around(after, onTheWay, 3, Reddish) > 5, "no trace of the ball's way");
        // Faint: the grass shows through it.
        Assert.True(Around(after, onTheWay, 3, pixel => pixel.G > 80) > 40, "the way hides the floor");
    }
}
