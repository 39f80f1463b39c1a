using System.Runtime.InteropServices;
using Ravindle.Assets.Art;
using Ravindle.Engine.Storage;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>The picture the render target holds, at a given width, as a PNG file.</summary>
internal static class Screenshot
{
    public static unsafe RgbaImage Capture(RenderTexture2D target, int width)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            // GL keeps rows bottom-up.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (width != image.Width) Raylib.ImageResize(ref image, width, width * image.Height / image.Width);
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, pixels, 0, pixels.Length);
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            return new RgbaImage(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Through the atomic writer, so a disk that fills up midway leaves no empty or broken picture under
    /// the name, only the error (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>).</summary>
    public static void Write(string path, RgbaImage picture) => AtomicFile.WriteAllBytes(path, PngWriter.Encode(picture));
}
