using System.Runtime.InteropServices;
using Ravindle.Assets.Art;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>Saves what the render target holds as a PNG of the 1280×800 picture, or of a shrunk copy.</summary>
internal static class Screenshot
{
    public static unsafe void Save(RenderTexture2D target, string path, int? width = null)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            // GL keeps rows bottom-up.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            if (width is { } w && w != image.Width) Raylib.ImageResize(ref image, w, w * image.Height / image.Width);
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, pixels, 0, pixels.Length);
            for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) Directory.CreateDirectory(folder);
            PngWriter.Write(path, new RgbaImage(image.Width, image.Height, pixels));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
