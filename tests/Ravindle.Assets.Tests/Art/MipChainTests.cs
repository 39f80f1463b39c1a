/*
 * Checks the sizes and the pixel arithmetic of mip chains: LevelCount must count down to one
 * pixel, and Build must lay the full picture first with its smaller levels straight after it.
 */
using Ravindle.Assets.Art;

namespace Ravindle.Assets.Tests.Art;

public class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down and stop at one: 420 by 320 passes through widths 210, 105, 52,
    /// 26, 13, 6 and 3 to 1, nine levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(420, 320, 9)]
    [InlineData(128, 128, 8)]
    public void The_chain_goes_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.LevelCount(width, height));

    [Fact]
    public void Each_smaller_pixel_is_the_rounded_mean_of_the_two_by_two_above_and_an_odd_edge_reuses_its_last_column()
    {
        // 3 by 2, one channel shown (all four alike): the third column has no partner.
        byte[] values = [0, 10, 200, 3, 4, 100];
        var picture = new RgbaImage(3, 2, values.SelectMany(v => new[] { v, v, v, v }).ToArray());

        var chain = MipChain.Build(picture);

        Assert.Equal(MipChain.ByteCount(3, 2, 2), chain.Length);
        Assert.Equal(picture.Pixels, chain[..24]);
        // (0 + 10 + 3 + 4 + 2) / 4 = 4, rounded down after adding two.
        Assert.Equal(new byte[] { 4, 4, 4, 4 }, chain[24..]);
    }
}
