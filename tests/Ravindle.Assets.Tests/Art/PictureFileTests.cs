/*
 * Checks that PictureFile reads a whole PNG and refuses a damaged one with a readable reason. Png
 * makes one valid file, each Damage case cuts or replaces its bytes, and the test compares the
 * message of the exception.
 */
using Ravindle.Assets.Art;

namespace Ravindle.Assets.Tests.Art;

public class PictureFileTests
{
    /// <summary>A real 40×30 PNG (signature, IHDR, IDAT, IEND), of which each case keeps a part.</summary>
    private static byte[] Png()
    {
        using var folder = new TempFolder();
        var pixels = new byte[40 * 30 * 4];
        // Noise hardly compresses, so the pixel data runs far beyond the 60 bytes that one case
        // keeps. The fixed seed gives the same picture on each run.
        new Random(3).NextBytes(pixels);
        PngWriter.Write(folder["whole.png"], new RgbaImage(40, 30, pixels));
        return File.ReadAllBytes(folder["whole.png"]);
    }

    /// <summary>
    /// The cuts follow the PNG layout: the signature takes 8 bytes and the IHDR chunk 25, so byte
    /// 33 is the boundary after the header, 20 falls inside it and 60 inside IDAT. The closing IEND
    /// chunk is 12 bytes long.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage => new()
    {
        // stb_image's own reason for most of these is a buffer of 25 NUL bytes.
        { "cut in its header", png => png[..20], "the file is cut short: it ends after 20 bytes, in the middle of its IHDR chunk" },
        { "cut after its header", png => png[..33], "the file is cut short: it ends after 33 bytes, before its end marker (IEND)" },
        { "cut in its pixels", png => png[..60], "the file is cut short: it ends after 60 bytes, in the middle of its IDAT chunk" },
        { "without its end marker", png => png[..^12], "before its end marker (IEND)" },
        { "garbage after the signature", png => [.. png[..8], .. new byte[40]], "its data is damaged at byte 8: no chunk starts there" },
        { "empty", _ => [], "the file is empty" },
        { "not a picture at all", _ => "not a picture"u8.ToArray(), "the decoder says \"unknown image type\"" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_picture_is_refused_with_its_fault_in_words(string damage, Func<byte[], byte[]> cut, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["stage.png"], cut(Png()));

        var error = Assert.Throws<InvalidDataException>(() => PictureFile.Read(folder["stage.png"]));
        Assert.True(error.Message.StartsWith($"{folder["stage.png"]} is not a picture: ", StringComparison.Ordinal), $"{damage}: {error.Message}");
        // Only the end is compared, so a case may give just the tail of the reason, as the one
        // without its end marker does.
        Assert.EndsWith(reason, error.Message);
        // Control characters, such as NUL bytes from the decoder, must not reach the message.
        Assert.DoesNotContain(error.Message, char.IsControl);
    }

    [Fact]
    public void A_whole_picture_reads_back()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder["stage.png"], Png());
        var image = PictureFile.Read(folder["stage.png"]);
        Assert.Equal((40, 30), (image.Width, image.Height));
    }
}
