using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Ravindle.Assets.Art;

/// <summary>
/// Says in plain words what is wrong with a PNG file's chunk layout. The decoder's own reasons are terse or, for a
/// file cut short, a buffer of NUL bytes; a player looking at the log wants "the file ends early".
/// </summary>
internal static class PngDamage
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool IsPng(ReadOnlySpan<byte> data) => data.StartsWith(Signature);

    /// <summary>What is wrong with the layout of a file that starts as a PNG, or null when every chunk is whole up to
    /// the end marker.</summary>
    public static string? Of(ReadOnlySpan<byte> data)
    {
        var at = Signature.Length;
        while (true)
        {
            if (data.Length - at < 8) return CutShort(data.Length, "before its end marker (IEND)");
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            var type = Encoding.ASCII.GetString(data.Slice(at + 4, 4));
            if (!type.All(char.IsAsciiLetter)) return string.Create(CultureInfo.InvariantCulture, $"its data is damaged at byte {at:N0}: no chunk starts there");
            // Data and the 4-byte checksum after it.
            if ((ulong)(data.Length - at - 8) < length + 4UL) return CutShort(data.Length, $"in the middle of its {type} chunk");
            if (type == "IEND") return null;
            at += 8 + (int)length + 4;
        }
    }

    private static string CutShort(int length, string where) =>
        string.Create(CultureInfo.InvariantCulture, $"the file is cut short: it ends after {length:N0} bytes, {where}");
}
