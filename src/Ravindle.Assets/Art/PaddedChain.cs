using System.Numerics;

namespace Ravindle.Assets.Art;

/// <summary>
/// A sprite's levels from one of them down, each laid in the top left corner of a level whose sides are powers of
/// two, the rest filled with its last column and row (as clamping to the edge would sample), and the levels the
/// sprite's own chain ends before made by halving. Software GL compiles a shader for every kind of texture it
/// samples, and a side that is not a power of two makes another kind: padded, every mipmapped sprite samples
/// through one shader, compiled once (some 30 ms on a first start, each).
/// </summary>
public static class PaddedChain
{
    /// <summary>The texture's pixels, its sides at <paramref name="first"/> and its level count.</summary>
    /// <param name="first">A level the sprite holds: its <see cref="PaintedSprite.FirstLevel"/> or a later one.</param>
    public static (byte[] Texels, int Width, int Height, int Levels) Of(PaintedSprite sprite, int first)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(first, sprite.FirstLevel);
        var (width, height) = (Math.Max(1, sprite.Definition.Width >> first), Math.Max(1, sprite.Definition.Height >> first));
        var (sideWidth, sideHeight) = (PowerOfTwo(width), PowerOfTwo(height));
        var own = sprite.Levels - first;
        var levels = sprite.Levels == 1 ? 1 : MipChain.LevelCount(sideWidth, sideHeight);
        var texels = new byte[MipChain.ByteCount(sideWidth, sideHeight, levels)];
        var (painted, to) = ((sprite.Definition.Width, sprite.Definition.Height), 0);
        var from = MipChain.ByteCount(painted.Width, painted.Height, first) - MipChain.ByteCount(painted.Width, painted.Height, sprite.FirstLevel);
        var previous = (At: 0, Width: 0, Height: 0);
        var (paddedWidth, paddedHeight) = (sideWidth, sideHeight);
        for (var level = 0; level < levels; level++)
        {
            if (level < own)
            {
                Lay(sprite.Texels, from, width, height, texels, to, paddedWidth, paddedHeight);
                from += width * height * 4;
            }
            else MipChain.Halve(texels, previous.At, previous.Width, previous.Height, to);
            previous = (to, paddedWidth, paddedHeight);
            to += paddedWidth * paddedHeight * 4;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            (paddedWidth, paddedHeight) = (Math.Max(1, paddedWidth / 2), Math.Max(1, paddedHeight / 2));
        }
        return (texels, sideWidth, sideHeight, levels);
    }

    private static int PowerOfTwo(int side) => (int)BitOperations.RoundUpToPowerOf2((uint)side);

    /// <summary>One level into its padded place: its rows, each carried on with its last pixel, then its last row again.</summary>
    private static void Lay(byte[] source, int from, int width, int height, byte[] target, int to, int paddedWidth, int paddedHeight)
    {
        for (var y = 0; y < paddedHeight; y++)
        {
            var row = source.AsSpan(from + Math.Min(y, height - 1) * width * 4, width * 4);
            var into = target.AsSpan(to + y * paddedWidth * 4, paddedWidth * 4);
            row.CopyTo(into);
            var last = row[^4..];
            for (var x = width; x < paddedWidth; x++) last.CopyTo(into[(x * 4)..]);
        }
    }
}
