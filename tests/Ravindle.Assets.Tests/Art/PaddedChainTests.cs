/*
 * Checks how PaddedChain turns a sprite's mip chain, taken from a chosen level, into one whose
 * sides are powers of two. Numbered builds sprites whose texels spell out their own level, column
 * and row, so the tests can read from the result which source pixel landed where. The tests cover
 * sizes, padding content, single-level sprites and sprites that hold only part of their chain.
 */
using Ravindle.Assets.Art;

namespace Ravindle.Assets.Tests.Art;

public class PaddedChainTests
{
    /// <summary>A sprite whose every pixel names its level, column and row, so a misplaced one shows where it came from.</summary>
    private static PaintedSprite Numbered(int width, int height, bool mipmapped)
    {
        // Only an unmipmapped sprite gets a slice border here, and it then has exactly one level.
        var definition = new SpriteDefinition("numbered", width, height, _ => { }, SliceBorder: mipmapped ? 0 : 8);
        var levels = mipmapped ? MipChain.LevelCount(width, height) : 1;
        var texels = new byte[MipChain.ByteCount(width, height, levels)];
        var at = 0;
        // The sides halve only after a level is filled, and at carries on across levels, so they
        // lie back to back, largest first. Level, column and row are cast to bytes, so a column
        // past 255 wraps; the tests that compare texels stay below that.
        for (var level = 0; level < levels; level++, (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2)))
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++, at += 4)
                    (texels[at], texels[at + 1], texels[at + 2], texels[at + 3]) = ((byte)level, (byte)x, (byte)y, 255);
        return new PaintedSprite(definition, levels, texels);
    }

    /// <summary>
    /// Padding follows the choice of level: 320 by 112 from level 1 is 160 by 56, which grows to
    /// 256 by 64 and needs nine levels to bring 256 down to 1. A side that is already a power of
    /// two stays as it is.
    /// </summary>
    [Theory]
    [InlineData(112, 112, 0, 128, 128, 8)]
    [InlineData(112, 112, 1, 64, 64, 7)]
    [InlineData(320, 112, 1, 256, 64, 9)]
    [InlineData(256, 256, 1, 128, 128, 8)]
    [InlineData(3, 1, 0, 4, 1, 3)]
    public void Sides_grow_to_powers_of_two_and_the_chain_goes_down_to_one_pixel(int width, int height, int first, int paddedWidth, int paddedHeight, int levels)
    {
        var (texels, sideWidth, sideHeight, count) = PaddedChain.Of(Numbered(width, height, mipmapped: true), first);

        Assert.Equal((paddedWidth, paddedHeight, levels), (sideWidth, sideHeight, count));
        Assert.Equal(MipChain.ByteCount(paddedWidth, paddedHeight, levels), texels.Length);
    }

    [Fact]
    public void Each_level_keeps_its_pixels_in_the_corner_and_repeats_its_last_column_and_row_into_the_padding()
    {
        // 6 by 3 from its first level: 3 by 1 in a 4 by 1, then 1 by 1 (the sprite's last) in 2 by 1, then one halved.
        var (texels, _, _, levels) = PaddedChain.Of(Numbered(6, 3, mipmapped: true), first: 1);

        (byte Level, byte X, byte Y) Pixel(int offset) => (texels[offset], texels[offset + 1], texels[offset + 2]);
        Assert.Equal(3, levels);
        // Four bytes a pixel: pixels 0 to 3 are the 4 by 1 level, 4 and 5 the 2 by 1 level, and 6
        // the last one.
        Assert.Equal([(1, 0, 0), (1, 1, 0), (1, 2, 0), (1, 2, 0)], Enumerable.Range(0, 4).Select(x => Pixel(x * 4)));
        Assert.Equal([(2, 0, 0), (2, 0, 0)], Enumerable.Range(4, 2).Select(x => Pixel(x * 4)));
        // The level past the sprite's own chain: the mean of the two above it.
        Assert.Equal((2, 0, 0), Pixel(6 * 4));
    }

    [Fact]
    public void A_nine_patch_stays_one_level_padded_below_with_its_last_row()
    {
        var (texels, width, height, levels) = PaddedChain.Of(Numbered(3, 3, mipmapped: false), first: 0);

        Assert.Equal((4, 4, 1), (width, height, levels));
        // Row 3 of the 4 by 4 result is padding and must equal row 2, the last real one. Its final
        // pixel is padded both ways, so it reads column 2, row 2.
        var lastRow = texels.AsSpan(3 * 4 * 4, 4 * 4).ToArray();
        Assert.Equal(texels.AsSpan(2 * 4 * 4, 4 * 4).ToArray(), lastRow);
        Assert.Equal(new byte[] { 0, 2, 2, 255 }, lastRow[12..]);
    }

    [Fact]
    public void A_sprite_shipped_from_its_second_level_pads_as_its_whole_chain_does_from_there_and_has_nothing_above()
    {
        var whole = Numbered(112, 56, mipmapped: true);
        // Drops the bytes of the largest level, 112 by 56 by 4, and says so in FirstLevel. Level
        // numbers still count from the full sprite, so asking for level 1 means the same picture
        // in both, while level 0 is out of range.
        var shipped = whole with { Texels = whole.Texels[MipChain.ByteCount(112, 56, 1)..], FirstLevel = 1 };

        Assert.Equal(PaddedChain.Of(whole, 1).Texels, PaddedChain.Of(shipped, 1).Texels);
        Assert.Equal(PaddedChain.Of(whole, 2).Texels, PaddedChain.Of(shipped, 2).Texels);
        Assert.Throws<ArgumentOutOfRangeException>(() => PaddedChain.Of(shipped, 0));
    }
}
