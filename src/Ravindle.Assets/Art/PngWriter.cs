/*
 * Encodes an RgbaImage as a PNG: the signature, then the IHDR, IDAT and IEND chunks in the order
 * the format demands. The path overload and Encode both end in the stream overload, which leaves
 * its stream open for the caller. Compress packs the pixels, and Chunk frames each part with its
 * length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Ravindle.Assets.Art;

/// <summary>Writes 8-bit RGBA PNG files: sprites to look at, screenshots, thumbnails.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(string path, RgbaImage image)
    {
        using var file = File.Create(path);
        Write(file, image);
    }

    /// <summary>The whole file in memory, for a writer that puts it on disk in one go.</summary>
    public static byte[] Encode(RgbaImage image)
    {
        using var buffer = new MemoryStream();
        Write(buffer, image);
        return buffer.ToArray();
    }

    public static void Write(Stream output, RgbaImage image)
    {
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        // Eight bits a channel, colour type 6 (RGBA). The last three bytes stay zero: deflate, the
        // standard filters, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR", header);
        Chunk(output, "IDAT", Compress(image));
        Chunk(output, "IEND", []);
    }

    private static byte[] Compress(RgbaImage image)
    {
        var stride = image.Width * 4;
        using var packed = new MemoryStream();
        // Closing the zlib stream writes its last block and checksum, so it must happen before
        // ToArray or the data would end early.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                // PNG wants a filter byte before each row; 0 means the row is stored unfiltered.
                zlib.WriteByte(0);
                zlib.Write(image.Pixels, y * stride, stride);
            }
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, so the first result is carried
        // into the second call and inverted only at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // One entry for each byte value, lowest bit first: 128 shifts down to 1 in seven
            // steps, and the eighth makes it 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
