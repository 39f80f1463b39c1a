using StbImageSharp;

namespace Ravindle.Desktop.Art;

/// <summary>Pictures kept as files in the content (PNG, or whatever else stb_image reads), as straight-alpha RGBA.</summary>
public static class PictureFile
{
    /// <exception cref="InvalidDataException">The file is not a picture this reader understands.</exception>
    public static RgbaImage Read(string path)
    {
        using var stream = File.OpenRead(path);
        ImageResult image;
        try
        {
            image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception error) when (error is not IOException)
        {
            throw new InvalidDataException($"{path} is not a picture: {error.Message}", error);
        }
        return new RgbaImage(image.Width, image.Height, image.Data);
    }
}
