using Raylib_cs;

namespace Ravindle.Bench;

/// <summary>
/// The yardstick of the window figures, run as its own process: a bare Raylib-cs window of the game's size that
/// shows a number of frames, uncapped, each with as many textured 64-pixel sprites as asked, then closes.
/// </summary>
internal static class RawWindow
{
    public static void Run(int frames, int sprites)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 800, "raw");
        Texture2D? texture = null;
        if (sprites > 0)
        {
            var image = Raylib.GenImageGradientRadial(64, 64, 0.5f, Color.White, Color.Blank);
            texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        for (var frame = 0; frame < frames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            for (var i = 0; i < sprites; i++) Raylib.DrawTexture(texture!.Value, i * 37 % 1216, i * 53 % 736, Color.White);
            Raylib.EndDrawing();
        }
        if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        Raylib.CloseWindow();
    }
}
