using System.Numerics;
using Ravindle.Assets.Art;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The desktop window: the picture is drawn into a render target as large, in the screen's own pixels, as its
/// letterboxed place in the window, the 1280×800 layout scaled as a whole, so text and art are drawn at the size
/// they are seen (full screen and the size are the player's settings, see DesktopSettings); 60 frames a second.
/// The window opens hidden and shows once DesktopSettings has given it its size.
/// </summary>
internal sealed class RaylibWindow : IDisposable
{
    private const string Title = "Ravindle";

    private readonly RaylibStorageFolder storage;
    private RenderTexture2D target;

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
        return new RaylibWindow(storage);
    }

    /// <summary>The screen's pixels per window unit: 2 on a Mac's screen scaled to 200 %; 1 where windows are counted in
    /// pixels (X11, Windows), whatever the screen's scale.</summary>
    public static float ScaleFactor => OperatingSystem.IsMacOS() && Raylib.GetScreenWidth() > 0 ? Raylib.GetRenderWidth() / (float)Raylib.GetScreenWidth() : 1f;

    /// <summary>The scale the desktop asks of programs for this screen (its Xft.dpi over 96 on X11), for the log.</summary>
    public static float DesktopScale => Raylib.GetWindowScaleDPI().X;

    /// <summary>Pixels of the picture per unit of the 1280×800 layout, as the window is now.</summary>
    public float PixelScale => target.Texture.Width / (float)Letterbox.ContentWidth;

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Shows the picture as the window's icon (in the task bar and the window switcher).</summary>
    public static unsafe void SetIcon(RgbaImage icon)
    {
        fixed (byte* pixels = icon.Pixels)
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Where the picture sits in the window as it is now.</summary>
    public Letterbox Box => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Starts drawing the picture; <see cref="EndPicture"/> ends it.</summary>
    public void BeginPicture()
    {
        FitTarget();
        Raylib.BeginTextureMode(target);
        Rlgl.Scalef(PixelScale, PixelScale, 1);
        // Normal alpha blending for colour, but alpha that only ever adds up, so the picture stays opaque and the
        // window never shows through translucent sprites.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void EndPicture()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the picture letterboxed and waits for the next frame.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var box = Box;
        // Render targets are stored upside down: a negative source height flips them back.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>A new render target whenever the picture's place in the window changes size.</summary>
    private void FitTarget()
    {
        var box = Box;
        var width = Math.Max(1, (int)MathF.Round(box.Width * ScaleFactor));
        var height = Math.Max(1, (int)MathF.Round(box.Height * ScaleFactor));
        if (target.Texture.Width == width && target.Texture.Height == height) return;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The picture as it was last drawn, without the window's bars, that many pixels wide.</summary>
    public RgbaImage Picture(int width) => Screenshot.Capture(target, width);

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        storage.Dispose();
    }
}
