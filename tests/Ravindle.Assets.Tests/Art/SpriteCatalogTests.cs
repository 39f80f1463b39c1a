/*
 * Checks the painted sprites against what the game expects of them. The name lists sort sprites
 * into groups with a shared look, and each theory renders the sprites of one group and inspects
 * their pixels: clear corners, dark outline, seamless tiling, main colour. The catalogue test ties
 * the painters to the game's own list of sprites. Helpers at the end turn images and colours into
 * bytes and measure how far two columns or rows differ.
 */
using Ravindle.Assets.Art;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Menus;

namespace Ravindle.Assets.Tests.Art;

public class SpriteCatalogTests
{
    /// <summary>
    /// Sprites here must be clear in the corners and at pixel 3, 3, and have some paint in the
    /// middle.
    /// </summary>
    private static readonly string[] Round =
        ["ball-red-happy", "ball-red-sad", "ball-red-scared", "ball-blue-sad", "ball-yellow-happy", "coin", "time-pickup", "hole", "finish", "shadow", "joystick-base", "joystick-knob", "checkpoint",
         "creature-ball", "eye-monster", "cannon-ball", "bomb", "target-spot", "flame-shadow", "editor-handle"];

    /// <summary>
    /// Sprites here must show the outline colour at full opacity on 3 to 60 percent of their area.
    /// A sprite may be in this list and in the round one.
    /// </summary>
    private static readonly string[] Outlined =
        ["ball-red-happy", "ball-red-sad", "ball-red-scared", "ball-blue-sad", "ball-yellow-happy", "coin", "time-pickup", "hole", "finish", "joystick-knob", "button-green", "button-orange", "button-red", "button-disabled", "panel-cream",
         "checkpoint", "trap", "chute", "danger-sign", "door-closed", "door-open",
         "switch", "switch-pressed", "pillar", "road-tile", "alert-icon", "target-spot", "barrier"];

    /// <summary>
    /// These must be opaque throughout; a tile with gaps belongs in the list below, or the opacity
    /// test fails.
    /// </summary>
    private static readonly string[] Tiles =
        ["floor-world-1", "floor-world-2", "floor-world-3", "floor-world-4", "wall-world-1", "wall-world-2", "wall-world-3", "wall-world-4"];

    /// <summary>Tiles drawn over another picture, so clear between their marks: the editor's grid over the floor.</summary>
    private static readonly string[] SeeThroughTiles = ["editor-grid"];

    /// <summary>The game's sprites (its one list of them) that the desktop paints at start: all but the stage cards, the
    /// catalogue's made from the content and the made stages', painted once the stage select shows (StageCardsTests).</summary>
    private static readonly string[] Painted =
        Ravindle.Game.ArtManifest.Sprites.Where(name => !name.StartsWith(StageSelect.BackgroundPrefix, StringComparison.Ordinal)
            && !name.StartsWith(StageSelect.MadeStagePicture, StringComparison.Ordinal)).ToArray();

    public static TheoryData<string> AllNames() => new(Painted);
    public static TheoryData<string> RoundNames() => new(Round);
    public static TheoryData<string> OutlinedNames() => new(Outlined);
    public static TheoryData<string> TileNames() => new(Tiles);

    [Fact]
    public void The_painters_paint_exactly_the_games_sprites_but_the_stage_cards()
    {
        // Both sides are sorted, so order does not matter, but a missing, extra or doubled name on
        // either side fails.
        Assert.Equal(Painted.Order(), SpriteCatalog.All.Select(s => s.Name).Order());
        // Each sprite the catalogue marks as tiling must be in one of the two tile lists, so a new
        // tile has to be added here to pass.
        Assert.Equal(Tiles.Concat(SeeThroughTiles).Order(), SpriteCatalog.All.Where(s => s.Tiles).Select(s => s.Name).Order());
        Assert.Throws<KeyNotFoundException>(() => SpriteCatalog.Get("no-such-sprite"));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sprite_paints_its_declared_size_the_same_way_every_time(string name)
    {
        var sprite = SpriteCatalog.Get(name);
        var image = sprite.Render();
        Assert.Equal((sprite.Width, sprite.Height), (image.Width, image.Height));
        Assert.Equal(image.Width * image.Height * 4, image.Pixels.Length);
        // Painted at twice the shown size, so shown sizes are whole pixels.
        Assert.Equal(0, sprite.Width % 2);
        Assert.Equal(0, sprite.Height % 2);
        // A second render must match byte for byte, so painting may not depend on unseeded
        // randomness or on state left by the first.
        Assert.Equal(image.Pixels, sprite.Render().Pixels);
        Assert.Contains(Pixels(image), p => p.A > 0);
    }

    [Theory]
    [MemberData(nameof(RoundNames))]
    public void Round_sprites_are_clear_at_the_corners_and_solid_in_the_middle(string name)
    {
        var image = SpriteCatalog.Get(name).Render();
        // These are the last column and row, not the size.
        int w = image.Width - 1, h = image.Height - 1;
        // The sample at 3, 3 lies a little inside the corner, so a shape that only just misses the
        // corner pixel still fails.
        Assert.All(new[] { image.At(0, 0), image.At(w, 0), image.At(0, h), image.At(w, h), image.At(3, 3) }, p => Assert.Equal(0, p.A));
        // Any alpha above zero will do, so a translucent middle passes.
        Assert.True(image.At(image.Width / 2, image.Height / 2).A > 0);
    }

    [Theory]
    [MemberData(nameof(OutlinedNames))]
    public void Outlined_sprites_wear_the_dark_outline(string name)
    {
        var image = SpriteCatalog.Get(name).Render();
        var outline = Bytes(Palette.Outline);
        // Only opaque pixels of exactly the outline colour count, so blended pixels along its
        // edges do not. The share is of the whole picture, clear parts included: a 100 by 100
        // sprite needs 300 to 6000 such pixels.
        var share = Pixels(image).Count(p => p is { A: 255 } && (p.R, p.G, p.B) == outline) / (double)(image.Width * image.Height);
        Assert.InRange(share, 0.03, 0.6);
    }

    [Theory]
    [MemberData(nameof(TileNames))]
    public void Tiles_are_opaque_and_join_without_a_seam(string name)
    {
        var image = SpriteCatalog.Get(name).Render();
        Assert.All(Pixels(image), p => Assert.Equal(255, p.A));
        JoinsAcrossTheWrap(name, image);
    }

    /// <summary>The grid's lines run on from tile to tile: the ones at its edges are half on each side of the wrap.</summary>
    [Fact]
    public void The_editors_grid_is_clear_between_its_lines_and_joins_without_a_seam()
    {
        // Single throws if a second see-through tile joins the list, since the positions below fit
        // only this grid.
        var image = SpriteCatalog.Get(SeeThroughTiles.Single()).Render();
        Assert.Equal(0, image.At(40, 40).A);
        // Column 0 holds a whole-unit line and column 80 a half-unit one. Row 40 is used for both
        // because it runs between the horizontal lines, as the clear pixel at 40, 40 shows.
        Assert.True(image.At(0, 40).A > image.At(80, 40).A && image.At(80, 40).A > 0, "whole units stronger than the halves");
        JoinsAcrossTheWrap("editor-grid", image);
    }

    /// <summary>
    /// Compares the last column with the first, and the last row with the first, as they meet when
    /// the tile repeats. The limit comes from the picture itself: if the largest step between
    /// neighbouring columns inside is 12, the step across the wrap may be at most 12. A busy tile
    /// is thus allowed a rougher join than a plain one.
    /// </summary>
    private static void JoinsAcrossTheWrap(string name, RgbaImage image)
    {
        // Across the wrap the picture changes no more than it does somewhere between neighbouring columns inside.
        var columns = Enumerable.Range(1, image.Width - 1).Max(x => ColumnDifference(image, x - 1, x));
        Assert.True(ColumnDifference(image, image.Width - 1, 0) <= columns, $"columns differ across the wrap of {name}");
        var rows = Enumerable.Range(1, image.Height - 1).Max(y => RowDifference(image, y - 1, y));
        Assert.True(RowDifference(image, image.Height - 1, 0) <= rows, $"rows differ across the wrap of {name}");
    }

    /// <summary>
    /// The colour given must be the commonest exact colour among the opaque pixels, which need not
    /// cover half of the sprite.
    /// </summary>
    [Theory]
    [InlineData("ball-red-happy", "#E8413C")]
    [InlineData("ball-red-sad", "#E8413C")]
    [InlineData("ball-blue-sad", "#3C8CE8")]
    [InlineData("ball-yellow-happy", "#FFD23C")]
    [InlineData("coin", "#FFC832")]
    [InlineData("panel-cream", "#FFF6E5")]
    [InlineData("button-green", "#477F53")]
    [InlineData("button-orange", "#95603B")]
    [InlineData("button-red", "#BE3A3A")]
    [InlineData("floor-world-1", "#8FD16A")]
    [InlineData("floor-world-2", "#F2D49B")]
    [InlineData("floor-world-3", "#BFE6F5")]
    [InlineData("floor-world-4", "#8C6FC2")]
    [InlineData("white", "#FFFFFF")]
    [InlineData("flame", "#FF7A1A")]
    [InlineData("creature-ball", "#2B2233")]
    public void Each_sprite_is_mostly_its_palette_colour(string name, string hex)
    {
        var image = SpriteCatalog.Get(name).Render();
        // Grouping is by exact bytes, so shades one step apart count separately. A sprite without
        // an opaque pixel yields no group, and the test fails here.
        var commonest = Pixels(image).Where(p => p.A == 255).GroupBy(p => (p.R, p.G, p.B)).MaxBy(g => g.Count())!.Key;
        Assert.Equal(Bytes(Color.Parse(hex)), commonest);
    }

    /// <summary>
    /// Walls are judged by their mean, not by their commonest colour, so the wall colour need not
    /// appear exactly in any pixel.
    /// </summary>
    [Theory]
    [InlineData("wall-world-1", "#B07A4A")]
    [InlineData("wall-world-2", "#9A8F86")]
    [InlineData("wall-world-3", "#6F7C8C")]
    [InlineData("wall-world-4", "#4A3B5C")]
    public void Walls_average_close_to_their_world_colour(string name, string hex)
    {
        var image = SpriteCatalog.Get(name).Render();
        var target = Bytes(Color.Parse(hex));
        // Kept in a list because the pixels are gone through three times, once for each channel.
        var pixels = Pixels(image).ToList();
        var mean = (pixels.Average(p => p.R), pixels.Average(p => p.G), pixels.Average(p => p.B));
        // The limit is on the sum over the three channels: being off by 30, 25 and 20 comes to 75
        // and still passes, and so does 75 in one channel alone.
        Assert.InRange(Math.Abs(mean.Item1 - target.R) + Math.Abs(mean.Item2 - target.G) + Math.Abs(mean.Item3 - target.B), 0, 75);
    }

    /// <summary>
    /// Yields row by row as it is enumerated, and reads the image again on each pass.
    /// </summary>
    private static IEnumerable<(byte R, byte G, byte B, byte A)> Pixels(RgbaImage image)
    {
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                yield return image.At(x, y);
    }

    /// <summary>
    /// Uses ColourBytes for the rounding and drops the alpha, so callers that care about opacity
    /// check it themselves.
    /// </summary>
    private static (byte R, byte G, byte B) Bytes(Color color)
    {
        var (r, g, b, _) = ColourBytes.Of(color);
        return (r, g, b);
    }

    /// <summary>
    /// The mean over all rows of the difference between two pixels side by side, so one odd pixel
    /// in a tall column weighs little.
    /// </summary>
    private static double ColumnDifference(RgbaImage image, int a, int b) =>
        Enumerable.Range(0, image.Height).Average(y => Difference(image.At(a, y), image.At(b, y)));

    private static double RowDifference(RgbaImage image, int a, int b) =>
        Enumerable.Range(0, image.Width).Average(x => Difference(image.At(x, a), image.At(x, b)));

    /// <summary>
    /// The channel differences added up, from 0 for equal pixels to 4 × 255 = 1020. Bytes are
    /// subtracted as int, so a negative difference does not wrap before Abs.
    /// </summary>
    private static int Difference((byte R, byte G, byte B, byte A) p, (byte R, byte G, byte B, byte A) q) =>
        Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) + Math.Abs(p.A - q.A);
}
