using System.Numerics;
using Ravindle.Assets.Art;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The desktop window: the 1280×800 picture is drawn into a render target, then letterboxed into a window of any
/// size (full screen and the size are the player's settings, see DesktopSettings); 60 frames a second.
/// </summary>
internal sealed class RaylibWindow : IDisposable
{
    private const string Title = "Ravindle";

    private readonly RenderTexture2D target;
    private readonly RaylibStorageFolder storage;

    private RaylibWindow(RenderTexture2D target, RaylibStorageFolder storage)
    {
        this.target = target;
        this.storage = storage;
    }

    /// <param name="uncapped">Neither wait for the display nor hold to 60 frames a second.</param>
    public static RaylibWindow Open(bool uncapped)
    {
        Raylib.SetConfigFlags(uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        var storage = new RaylibStorageFolder();
        storage.OpenFrom(() => Raylib.InitWindow(Letterbox.ContentWidth, Letterbox.ContentHeight, Title));
        Raylib.SetWindowMinSize(Letterbox.ContentWidth / 4, Letterbox.ContentHeight / 4);
        if (!uncapped) Raylib.SetTargetFPS(60);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        var target = Raylib.LoadRenderTexture(Letterbox.ContentWidth, Letterbox.ContentHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return new RaylibWindow(target, storage);
    }

    /// <summary>Pixels of the drawn picture per layout pixel.</summary>
    public float PictureScale => target.Texture.Width / (float)Letterbox.ContentWidth;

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
        Raylib.BeginTextureMode(target);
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
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Letterbox.ContentWidth, -Letterbox.ContentHeight),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>The picture as it was last drawn, without the window's bars.</summary>
    public RgbaImage Picture(int? width) => Screenshot.Capture(target, width);

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        Raylib.CloseWindow();
        storage.Dispose();
    }
}
