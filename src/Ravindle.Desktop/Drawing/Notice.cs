using System.Numerics;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>A short line of the desktop's own ("Saved screenshot: …") along the bottom of the picture for two seconds of
/// shown frames, over everything the game draws.</summary>
internal sealed class Notice(FontSet fonts)
{
    private const int ShownFrames = 120;
    private const float FontSize = 21f;
    private static readonly Color Backing = new(0x2B, 0x22, 0x33, 220);

    private string text = "";
    private int framesLeft;

    public bool Visible => framesLeft > 0;

    public void Show(string line)
    {
        text = line;
        framesLeft = ShownFrames;
    }

    /// <summary>Draws the line into the picture and counts the frame, while it is shown.</summary>
    public void Draw()
    {
        if (!Visible) return;
        framesLeft--;
        var width = fonts.Width(text, FontSize, false) + 32;
        var box = new Rectangle((Window.Letterbox.ContentWidth - width) / 2, Window.Letterbox.ContentHeight - 64, width, 40);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, Backing);
        fonts.Draw(text, new Vector2(box.X + 16, box.Y + 9), FontSize, false, Color.White);
    }
}
