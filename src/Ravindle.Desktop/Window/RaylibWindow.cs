using System.Numerics;
using Ravindle.Desktop.Art;
using Ravindle.Desktop.Audio;
using Ravindle.Engine.Diagnostics;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The desktop window: draws the 1280×800 picture into a render target, then letterboxes it into a window of
/// any size; F11 toggles full screen; 60 frames a second.
/// </summary>
public sealed class RaylibWindow(DesktopOptions options)
{
    private const string Title = "Ravindle";
    private const string FontFile = "Fonts/Quicksand-Bold.ttf";

    private readonly DebugLog log = new();

    public int Run()
    {
        log.Attach(new ConsoleSink());
        foreach (var (given, what) in new[] { (options.Scene, "--scene"), (options.Replay, "--replay") })
            if (given != null) log.Line($"{what} is not wired into the window yet; showing the test card");

        // The pure work (painting, synthesis) runs on all cores before the window opens.
        var clips = options.Mute ? [] : RenderClips();

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Letterbox.ContentWidth, Letterbox.ContentHeight, Title);
        Raylib.SetWindowMinSize(Letterbox.ContentWidth / 4, Letterbox.ContentHeight / 4);
        Raylib.SetTargetFPS(60);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        var textures = new TextureStore(SpriteCatalog.All);
        var audio = RaylibAudio.Open(clips, options.Mute, log);
        var font = LoadFont();
        var target = Raylib.LoadRenderTexture(Letterbox.ContentWidth, Letterbox.ContentHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var card = new TestCard(textures, font, clips.Where(c => !c.Loops).Select(c => c.Name).ToList(), name => audio.PlayOnce(name));
        try
        {
            return Loop(target, card, audio);
        }
        finally
        {
            // Everything on the GPU goes before the window that owns it.
            Raylib.UnloadRenderTexture(target);
            Raylib.UnloadFont(font);
            textures.Dispose();
            audio.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(RenderTexture2D target, TestCard card, RaylibAudio audio)
    {
        var frames = options.Frames ?? (options.Screenshot != null ? 1 : (int?)null);
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            audio.Update();
            card.Frame();

            Raylib.BeginTextureMode(target);
            BeginOpaqueBlending();
            Raylib.ClearBackground(Color.Black);
            card.Draw();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Render targets are stored upside down: a negative source height flips them back.
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Letterbox.ContentWidth, -Letterbox.ContentHeight),
                new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();

            if (frame != frames) continue;
            if (options.Screenshot != null)
            {
                Screenshot.Save(target, options.Screenshot);
                log.Line($"screenshot: {options.Screenshot}");
            }
            break;
        }
        return 0;
    }

    /// <summary>
    /// Normal alpha blending for colour, but alpha that only ever adds up, so the picture stays opaque and the
    /// window never shows through translucent sprites.
    /// </summary>
    private static void BeginOpaqueBlending()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private static IReadOnlyList<PcmClip> RenderClips()
    {
        var names = SoundBank.Names.ToArray();
        var clips = new PcmClip[names.Length];
        Parallel.For(0, names.Length, i => clips[i] = SoundBank.Render(names[i]));
        return clips;
    }

    private Font LoadFont()
    {
        var path = Path.Combine(AppContext.BaseDirectory, FontFile);
        if (!File.Exists(path))
        {
            log.Line($"font: {path} is missing; using raylib's built-in font");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(path, 64, null!, 0);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
