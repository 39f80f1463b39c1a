using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick of the window figures, a process of its own: a bare Raylib-cs window of the game's size that shows
// a number of pictures, uncapped, each with as many textured 64-pixel quads as asked, then closes, printing the
// median and 99th percentile of its pictures in milliseconds.
var frames = int.Parse(args[0], CultureInfo.InvariantCulture);
var quads = int.Parse(args[1], CultureInfo.InvariantCulture);
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 800, "raw");
Texture2D? texture = null;
if (quads > 0)
{
    var image = Raylib.GenImageGradientRadial(64, 64, 0.5f, Color.White, Color.Blank);
    texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
}
var pictures = new double[frames];
for (var frame = 0; frame < frames; frame++)
{
    var started = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    for (var i = 0; i < quads; i++) Raylib.DrawTexture(texture!.Value, i * 37 % 1216, i * 53 % 736, Color.White);
    Raylib.EndDrawing();
    pictures[frame] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
}
if (texture is { } loaded) Raylib.UnloadTexture(loaded);
Raylib.CloseWindow();
Array.Sort(pictures);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{pictures[(frames - 1) / 2]} {pictures[Math.Max(0, (int)Math.Ceiling(0.99 * frames) - 1)]}"));
