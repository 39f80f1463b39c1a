using StbImageSharp;

namespace Ravindle.Assets.Art;

/// <summary>Pictures kept as files in the content (PNG, or whatever else stb_image reads), as straight-alpha RGBA.</summary>
public static class PictureFile
{
    /// <exception cref="InvalidDataException">The file is not a picture this reader understands; the message says
    /// why in words.</exception>
    public static RgbaImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception error) when (error is not IOException)
        {
            throw new InvalidDataException($"{path} is not a picture: {Reason(data, error.Message)}", error);
        }
        return new RgbaImage(image.Width, image.Height, image.Data);
    }

    private static string Reason(byte[] data, string decoderSays)
    {
        if (data.Length == 0) return "the file is empty";
        if (PngDamage.IsPng(data) && PngDamage.Of(data) is { } damage) return damage;
        // The decoder's reason is shown only when it is words; for some damage it is a buffer of NUL bytes.
        var readable = decoderSays.Trim().Length > 0 && !decoderSays.Any(char.IsControl);
        return readable ? $"the decoder says \"{decoderSays}\"" : "its picture data is damaged";
    }
}
