/*
 * Renders stage cards and reads single pixels at chosen points to check what was painted there.
 * One test writes a two-colour picture to disk and gives StageCards.From a lookup that finds that
 * file alone; others compare card names with the art manifest and the made cards with their
 * world's wall and floor. The last sends a broken file through SpritePainting and reads the log.
 * Solid and Put build the test picture by writing straight into the image's RGBA bytes.
 */
using Ravindle.Assets.Art;
using Ravindle.Assets.Art.Sprites;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Game;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Menus;

namespace Ravindle.Assets.Tests.Art;

public class StageCardsTests
{
    /// <summary>
    /// A stage of the world at index 2; the wall colour checked below uses the same index, so the
    /// two must change together.
    /// </summary>
    private static readonly string Scene = StageCatalogue.Worlds[2].Stages[0].Scene;

    [Fact]
    public void A_card_frames_its_stage_picture_in_the_world_wall_and_a_stage_without_one_gets_none()
    {
        using var folder = new TempFolder();
        // Red on the left, blue on the right: the card must show it the right way round, stretched to its window.
        var picture = Solid(64, 40, (255, 0, 0));
        // Columns 32 to 63 turn blue, so the colours meet at half the width and a mirrored card
        // would swap the two samples below.
        for (var y = 0; y < 40; y++)
            for (var x = 32; x < 64; x++)
                Put(picture, x, y, (0, 0, 255));
        PngWriter.Write(folder["stage.png"], picture);

        // The lookup answers null for all names but one, so the single card found also proves that
        // stages without a picture yield none.
        var cards = StageCards.From(name => name == "back/" + Scene ? folder["stage.png"] : null);

        var card = Assert.Single(cards);
        Assert.Equal("back/" + Scene, card.Name);
        var image = card.Render();
        Assert.Equal((StageCards.Width, StageCards.Height), (image.Width, image.Height));
        Assert.Equal(0, image.At(0, 0).A);
        // A quarter and three quarters across lie mid-colour, far from the seam, so stretching
        // cannot blend the exact values expected.
        Assert.Equal((255, 0, 0, 255), image.At(StageCards.Width / 4, StageCards.Height / 3));
        Assert.Equal((0, 0, 255, 255), image.At(StageCards.Width * 3 / 4, StageCards.Height / 3));
        // The strip under the picture, where the best score goes, is the world's wall.
        var (r, g, b, _) = ColourBytes.Of(Palette.Worlds[2].Wall);
        Assert.Equal((r, g, b, (byte)255), image.At(StageCards.Width / 2, StageCards.Height - 45));
    }

    [Fact]
    public void Every_stage_ships_its_picture()
    {
        var shipped = StageCards.From(StageCards.PicturesIn(new ResourceLibrary(GameSetup.ContentFolders([])))).Select(card => card.Name);
        var named = ArtManifest.Sprites.Where(name => name.StartsWith("back/", StringComparison.Ordinal));
        Assert.Equal(named.Order(), shipped.Order());
    }

    /// <summary>Each world's card for made stages: the game's name for it, the card's size, painted the same every time,
    /// clear at its corners, its world's wall in the strip below, its floor round a red ball on the left and the finish on
    /// the right.</summary>
    [Fact]
    public void A_made_stage_card_a_world_frames_its_floor_with_a_ball_and_a_finish_in_the_world_wall()
    {
        // Unsorted on purpose: the loop below takes a card's position as its world index, so order
        // matters here.
        Assert.Equal(ArtManifest.Sprites.Where(name => name.StartsWith(StageSelect.MadeStagePicture, StringComparison.Ordinal)), StageCards.Made.Select(card => card.Name));
        foreach (var (card, world) in StageCards.Made.Select((card, i) => (card, i)))
        {
            var image = card.Render();
            Assert.Equal((StageCards.Width, StageCards.Height), (image.Width, image.Height));
            Assert.Equal(image.Pixels, card.Render().Pixels);
            Assert.Equal(0, image.At(0, 0).A);
            var (r, g, b, _) = ColourBytes.Of(Palette.Worlds[world].Wall);
            Assert.Equal((r, g, b, (byte)255), image.At(StageCards.Width / 2, StageCards.Height - 45));
            // Between the ball and the finish, only floor.
            var floor = SpriteCatalog.Get(FloorSprites.All[world].Name).Render();
            // Card row 56 is held against tile row 40; the column is left free, so one close texel
            // anywhere in that row is enough.
            Assert.Contains(Enumerable.Range(0, floor.Width).Select(x => floor.At(x, 40)), texel => Near(texel, image.At(StageCards.Width / 2, 40 + 16)));
            Assert.True(image.At(76, 137) is { R: > 150, G: < 110, B: < 110 }, $"the ball of world {world + 1} is {image.At(76, 137)}");
            Assert.NotEqual(image.At(StageCards.Width - 76, 137), image.At(StageCards.Width / 2, 137));
        }
    }

    /// <summary>
    /// Channel differences are summed and alpha is ignored: 20 + 20 + 19 = 59 passes, 20 + 20 + 20
    /// = 60 does not.
    /// </summary>
    private static bool Near((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 60;

    [Fact]
    public void A_damaged_picture_leaves_its_card_out_and_says_so_while_the_rest_is_painted()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["stage.png"], "not a picture");
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);

        // The lookup gives the broken file for any name, so Take(1) keeps one bad card; the coin
        // after it shows the batch carries on.
        var painted = SpritePainting.PaintAll([.. StageCards.From(_ => folder["stage.png"]).Take(1), SpriteCatalog.Get("coin")], log);

        Assert.Equal("coin", Assert.Single(painted).Definition.Name);
        Assert.Contains(lines.Lines, line => line.Contains("left out") && line.Contains("stage.png"));
    }

    private static RgbaImage Solid(int width, int height, (byte R, byte G, byte B) colour)
    {
        var image = new RgbaImage(width, height, new byte[width * height * 4]);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                Put(image, x, y, colour);
        return image;
    }

    private static void Put(RgbaImage image, int x, int y, (byte R, byte G, byte B) colour)
    {
        // Four bytes a pixel, row by row: in a picture 64 wide, pixel (2, 1) starts at (64 + 2) *
        // 4 = 264.
        var i = (y * image.Width + x) * 4;
        (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]) = (colour.R, colour.G, colour.B, 255);
    }
}
