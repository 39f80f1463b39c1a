/*
 * Decodes a PNG file into an RgbaImage, asserting the format's rules on the way, so a malformed
 * file fails the test at the rule it breaks. Read walks the chunks, checks each sum with Crc32,
 * joins the image data, inflates it and strips the filter byte from each row.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Ravindle.Assets.Art;

namespace Ravindle.Tests.Support;

/// <summary>Reads back the PNGs our writer makes (8-bit RGBA, no row filters, checked sums), so tests can check the pixels.</summary>
internal static class PngReader
{
    public static RgbaImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, bytes[..8]);
        int width = 0, height = 0;
        using var packed = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            // The sum covers the type and the data but not the length, hence the start at 4 and
            // the 4 extra bytes.
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + length)), Crc32(bytes.AsSpan(at + 4, length + 4)));
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bit depth 8 and colour type 6, which is RGBA: the four bytes per pixel that the
                // stride below relies on.
                Assert.Equal(8, data[8]);
                Assert.Equal(6, data[9]);
            }
            else if (type == "IDAT") packed.Write(data);
            // Length, type and sum take 4 bytes each. The 13-byte header chunk at 8 thus leads to
            // 33.
            at += 12 + length;
        }
        // The image data chunks form one zlib stream however they are split, so they are inflated
        // together, from the start.
        packed.Position = 0;
        using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var rows = raw.ToArray();
        var stride = width * 4;
        // Each row has one filter byte before its pixels: a 2 by 2 image has stride 8 and 18
        // bytes.
        Assert.Equal(height * (stride + 1), rows.Length);
        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Filter 0 means the bytes are stored as they are, so the row can be copied without
            // undoing anything.
            Assert.Equal(0, rows[y * (stride + 1)]);
            Array.Copy(rows, y * (stride + 1) + 1, pixels, y * stride, stride);
        }
        return new RgbaImage(width, height, pixels);
    }

    /// <summary>Bit by bit, unlike the writer's table, so the two check each other.</summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            // The lowest bit goes first, matching the reflected polynomial; the register starts as
            // all ones and is inverted at the end, as PNG's CRC-32 requires.
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
