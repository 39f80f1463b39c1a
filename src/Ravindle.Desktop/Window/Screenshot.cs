using System.Runtime.InteropServices;
using Ravindle.Assets.Art;
using Ravindle.Engine.Storage;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>The picture drawn so far in the window, at a given width, as a PNG file.</summary>
internal static class Screenshot
{
    /// <param name="area">The picture's place in the window, in the screen's pixels.</param>
    public static unsafe RgbaImage Capture(Rectangle area, int width)
    {
        // What raylib still holds in its batch goes into the window first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageCrop(ref image, area);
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
