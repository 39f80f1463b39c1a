/*
 * Checks that Tiling.Source cuts floor pieces from the picture so that neighbours show one
 * unbroken pattern. A piece's far edges are compared with the near corners of its right and lower
 * neighbours by AssertSamePlace, which takes places a whole picture apart as equal.
 */
using System.Numerics;
using Ravindle.Desktop.Drawing;

namespace Ravindle.Desktop.Tests.Drawing;

public class TilingTests
{
    private static readonly Vector2 Picture = new(256, 256);

    [Theory]
    [InlineData(-6f, -6f, 4f, 4f)]
    [InlineData(0.3f, 2.7f, 2.5f, 1f)]
    [InlineData(10f, -2f, 4f, 0.8f)]
    public void Neighbouring_floor_pieces_continue_one_pattern(float x, float y, float width, float height)
    {
        var (corner, size) = Tiling.Source(new Vector2(x, y), new Vector2(width, height), Picture);
        var (right, _) = Tiling.Source(new Vector2(x + width, y), new Vector2(width, height), Picture);
        // World y points up and picture y runs down, so the lower neighbour is at y - height while
        // its part starts at corner.Y + size.Y.
        var (below, _) = Tiling.Source(new Vector2(x, y - height), new Vector2(width, height), Picture);

        Assert.Equal(new Vector2(width, height) * Tiling.PaintedPixelsPerUnit, size);
        AssertSamePlace(corner.X + size.X, right.X);
        AssertSamePlace(corner.Y + size.Y, below.Y);
        Assert.InRange(corner.X, 0f, Picture.X);
        Assert.InRange(corner.Y, 0f, Picture.Y);
    }

    [Fact]
    public void A_mirrored_size_shows_the_same_part()
    {
        Assert.Equal(Tiling.Source(new Vector2(1, 1), new Vector2(2, 3), Picture), Tiling.Source(new Vector2(1, 1), new Vector2(-2, -3), Picture));
    }

    private static void AssertSamePlace(float a, float b)
    {
        // Rounding can leave the remainder just under 256 instead of near 0, so 255.995 matches as
        // well as 0.005. Picture is square, so its X serves for both axes.
        var apart = MathF.Abs(a - b) % Picture.X;
        Assert.True(apart < 0.01f || apart > Picture.X - 0.01f, $"{a} and {b} fall on different places of the pattern");
    }
}
