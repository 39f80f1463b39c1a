namespace Ravindle.Assets.Art;

/// <summary>
/// A picture and its smaller copies, each half the last (rounded down, at least a pixel) down to 1×1, one after
/// the other as the GPU takes them. Made here rather than by the GPU: it costs a tenth of the time under software
/// GL, and, kept in the cache, nothing at all on the next start.
/// </summary>
public static class MipChain
{
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of every level together: width × height × 4 for the first, and so on down.</summary>
    public static int ByteCount(int width, int height, int levels)
    {
        var total = 0;
        for (var level = 0; level < levels; level++)
        {
            total += width * height * 4;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        return total;
    }

    /// <summary>The picture followed by its smaller copies, each pixel the rounded mean of the 2×2 above it.</summary>
    public static byte[] Build(RgbaImage picture)
    {
        var levels = LevelCount(picture.Width, picture.Height);
        var chain = new byte[ByteCount(picture.Width, picture.Height, levels)];
        picture.Pixels.CopyTo(chain, 0);
        var (width, height, from) = (picture.Width, picture.Height, 0);
        for (var level = 1; level < levels; level++)
        {
            var to = from + width * height * 4;
            Halve(chain, from, width, height, to);
            from = to;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        return chain;
    }

    /// <summary>The level after the one of that size at <paramref name="from"/>, written at <paramref name="to"/>.</summary>
    internal static void Halve(byte[] chain, int from, int width, int height, int to)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        for (var y = 0; y < halfHeight; y++)
        {
            var top = from + 2 * y * width * 4;
            var bottom = from + Math.Min(2 * y + 1, height - 1) * width * 4;
            var row = to + y * halfWidth * 4;
            for (var x = 0; x < halfWidth; x++)
            {
                var left = 2 * x * 4;
                var right = Math.Min(2 * x + 1, width - 1) * 4;
                for (var channel = 0; channel < 4; channel++)
                    chain[row + x * 4 + channel] = (byte)((chain[top + left + channel] + chain[top + right + channel]
                        + chain[bottom + left + channel] + chain[bottom + right + channel] + 2) >> 2);
            }
        }
    }
}
