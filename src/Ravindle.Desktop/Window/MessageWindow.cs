using Ravindle.Assets.Art;
using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.UI;
using Raylib_cs;

namespace Ravindle.Desktop.Window;

/// <summary>
/// The open window shrunk to one message and an OK button, for what the player must read before the game goes:
/// started from the desktop entry, they have no terminal to read it on. Enter, Space, Escape, the button, closing
/// the window or a stop signal dismiss it.
/// </summary>
internal static class MessageWindow
{
    private const int Width = 640;
    private const int Height = 240;
    private const float TextSize = 21f;
    private const float ButtonTextSize = 28f;
    private static readonly Rectangle Text = new(32, 24, Width - 64, 136);
    private static readonly Rectangle Button = new((Width - 140) / 2f, 172, 140, 48);
    private static readonly Engine.Rendering.Color Backdrop = Palette.Outline;
    private static readonly Engine.Rendering.Color Ink = Palette.Cream;
    private static readonly Color ButtonFace = new(0xF2, 0x8C, 0x28, 0xFF);
    private static readonly Color ButtonLit = new(0xFF, 0xA8, 0x4A, 0xFF);

    public static void Show(string message, CancellationToken stop)
    {
        Raylib.SetWindowSize(Width, Height);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowPosition((Raylib.GetMonitorWidth(monitor) - Width) / 2, (Raylib.GetMonitorHeight(monitor) - Height) / 2);
        using var fonts = FontSet.Load(FontSet.Read(new DebugLog()), new QuadCount());
        var lines = TextLayout.Arrange([new TextRun(message, new TextStyle(TextSize, Ink, TextAlign.Center))],
            new Vector2(Text.Width, Text.Height), 1f, fonts);
        while (!Raylib.WindowShouldClose() && !stop.IsCancellationRequested && !Dismissed())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Colours.ToRaylib(Backdrop));
            foreach (var line in lines)
                fonts.Draw(line.Text, new Vector2(Text.X, Text.Y) + line.Position, line.Style.FontSize, bold: false, Colours.ToRaylib(Ink));
            Raylib.DrawRectangleRounded(Button, 0.3f, 8, UnderMouse() ? ButtonLit : ButtonFace);
            var okWidth = fonts.Width("OK", ButtonTextSize, bold: true);
            fonts.Draw("OK", new Vector2(Button.X + (Button.Width - okWidth) / 2f, Button.Y + (Button.Height - ButtonTextSize) / 2f),
                ButtonTextSize, bold: true, Colours.ToRaylib(Ink));
            Raylib.EndDrawing();
        }
    }

    private static bool UnderMouse() => Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), Button);

    private static bool Dismissed()
    {
        // Raylib's queue of presses: a key tapped inside one frame is down and up again by the time it is polled.
        var dismissed = UnderMouse() && Raylib.IsMouseButtonReleased(MouseButton.Left);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            dismissed |= key is KeyboardKey.Escape or KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space;
        return dismissed;
    }
}
