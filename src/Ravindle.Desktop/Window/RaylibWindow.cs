using System.Numerics;
using Ravindle.Assets.Art;
using Ravindle.Desktop.Drawing;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The desktop window: the picture is drawn straight into it, as large, in the screen's own pixels, as its
/// letterboxed place in the window, the 1280×800 layout scaled as a whole and clipped to that place, so text and art
/// are drawn at the size they are seen (full screen and the size are the player's settings, see DesktopSettings);
/// 60 frames a second. Drawn into the window itself, not into a picture of its own copied there, a frame costs a
/// copy of the whole picture less, the memory of one, and software GL a shader fewer to compile at the first.
/// The window opens hidden and shows once DesktopSettings has given it its size.
/// </summary>
internal sealed class RaylibWindow : IDisposable
{
    private const string Title = "Ravindle";

    private readonly RaylibStorageFolder storage;

    private RaylibWindow(RaylibStorageFolder storage) => this.storage = storage;

    /// <param name="uncapped">Neither wait for the display nor hold to 60 frames a second.</param>
    public static RaylibWindow Open(bool uncapped)
    {
        // Only where the window system counts in units of its own (macOS) does the library need to scale for a
        // screen's scale factor. Where a window is counted in the screen's pixels (X11, Windows), asking it to scale
        // makes it draw at the scale it opened with after every resize: on a screen at 200 % the picture came out
        // twice too large, a quarter of it in the window. There the window is simply as many pixels as it takes.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0);
        Raylib.SetConfigFlags(uncapped ? flags : flags | ConfigFlags.VSyncHint);
        var storage = new RaylibStorageFolder();
        storage.OpenFrom(() => Raylib.InitWindow(Letterbox.ContentWidth / 4, Letterbox.ContentHeight / 4, Title));
        Raylib.SetWindowMinSize(Letterbox.ContentWidth / 4, Letterbox.ContentHeight / 4);
        if (!uncapped) Raylib.SetTargetFPS(60);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Shapes are drawn from raylib's white pixel: filtered as the unmipmapped sprites and the text are, they share
        // their shader under software GL, which compiles one for every way of sampling (see PaddedChain).
        Raylib.SetTextureFilter(Raylib.GetShapesTexture(), TextureFilter.Bilinear);
        return new RaylibWindow(storage);
    }

    /// <summary>The screen's pixels per window unit: 2 on a Mac's screen scaled to 200 %; 1 where windows are counted in
    /// pixels (X11, Windows), whatever the screen's scale.</summary>
    public static float ScaleFactor => OperatingSystem.IsMacOS() && Raylib.GetScreenWidth() > 0 ? Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth() : 1f;

    /// <summary>The scale the desktop asks of programs for this screen (its Xft.dpi over 96 on X11), for the log.</summary>
    public static float DesktopScale => Raylib.GetWindowScaleDPI().X;

    /// <summary>Where the picture lies in the window as it is now.</summary>
    public PicturePlace Place
    {
        get
        {
            var box = Box;
            var scale = box.Width / Letterbox.ContentWidth;
            return new PicturePlace(box.X, box.Y, scale, scale * ScaleFactor);
        }
    }

    /// <summary>Pixels of the picture per unit of the 1280×800 layout, as the window is now.</summary>
    public float PixelScale => Place.PixelScale;

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Shows the picture as the window's icon (in the task bar and the window switcher).</summary>
    public static unsafe void SetIcon(RgbaImage icon)
    {
        fixed (byte* pixels = icon.Pixels)
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Where the picture sits in the window as it is now.</summary>
    public Letterbox Box => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Starts the frame: the bars cleared, then drawing in the layout's units, clipped to the picture's
    /// place (<see cref="Clip"/>); <see cref="Present"/> ends it.</summary>
    public void BeginPicture()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var place = Place;
        Clip(place, null);
        Rlgl.Translatef(place.X, place.Y, 0);
        Rlgl.Scalef(place.Scale, place.Scale, 1);
        // Normal alpha blending for colour, but alpha that only ever adds up, so the picture stays opaque and the
        // window never shows through translucent sprites.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Drawing from now on lands only on this area of the layout, or anywhere in the picture for null.</summary>
    public static void Clip(PicturePlace place, PixelRect? area)
    {
        var (x, y, width, height) = ScissorBox(area ?? new PixelRect(0, 0, Letterbox.ContentWidth, Letterbox.ContentHeight), place);
        Raylib.BeginScissorMode(x, y, width, height);
    }

    /// <summary>The whole window units that cover an area of the layout, in the picture's place.</summary>
    internal static (int X, int Y, int Width, int Height) ScissorBox(PixelRect area, PicturePlace place)
    {
        var x = (int)MathF.Floor(place.X + area.X * place.Scale);
        var y = (int)MathF.Floor(place.Y + area.Y * place.Scale);
        return (x, y, (int)MathF.Ceiling(place.X + area.XMax * place.Scale) - x, (int)MathF.Ceiling(place.Y + area.YMax * place.Scale) - y);
    }

    /// <summary>Hands what the picture drew so far to GL, so that its time is the drawing's, not the showing's.</summary>
    public static void EndPicture() => Rlgl.DrawRenderBatchActive();

    /// <summary>Shows the frame and waits for the next.</summary>
    public static void Present()
    {
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
    }

    /// <summary>The picture as drawn so far this frame, without the window's bars, that many pixels wide.</summary>
    public RgbaImage Picture(int width)
    {
        var box = Box;
        var scale = ScaleFactor;
        return Screenshot.Capture(new Rectangle(MathF.Round(box.X * scale), MathF.Round(box.Y * scale), MathF.Round(box.Width * scale), MathF.Round(box.Height * scale)), width);
    }

    public void Dispose()
    {
        Raylib.CloseWindow();
        storage.Dispose();
    }
}
