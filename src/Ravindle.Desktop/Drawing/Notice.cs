using System.Numerics;
using Ravindle.Engine.UI;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>A short line of the desktop's own ("Saved screenshot: …") along the bottom of the picture for two seconds of
/// shown frames, over everything the game draws, at the player's text size as far as it fits (<see cref="Lay"/>).</summary>
internal sealed class Notice(FontSet fonts)
{
    private const int ShownFrames = 120;
    private const float FontSize = 21f;
    private const float Padding = 16f;

    /// <summary>The most the line may take: nearly the picture's width, and room for a path wrapped onto three lines.</summary>
    public static readonly Vector2 Room = new(1200f, 104f);

    private static readonly Color Backing = new(0x2B, 0x22, 0x33, 220);

    private string text = "";
    private int framesLeft;

    public bool Visible => framesLeft > 0;

    public void Show(string line)
    {
        text = line;
        framesLeft = ShownFrames;
    }

    /// <summary>The line laid out in <see cref="Room"/>, centred.</summary>
    public static List<PlacedText> Lay(string line, float textScale, ITextMeasure measure) =>
        TextFit.Arrange([new TextRun(line, new TextStyle(FontSize, Engine.Rendering.Color.White, TextAlign.Center))], Room, 1f, textScale, measure);

    /// <summary>Draws the line into the picture and counts the frame.</summary>
    /// <param name="textScale">The player's text size, 1 to 2.</param>
    public void Draw(float textScale)
    {
        if (!Visible) return;
        framesLeft--;
        var pieces = Lay(text, textScale, fonts);
        if (pieces.Count == 0) return;
        // The room sits above the picture's bottom edge; the backing hugs what the line takes of it.
        var room = new Vector2((Window.Letterbox.ContentWidth - Room.X) / 2, Window.Letterbox.ContentHeight - 24 - Room.Y);
        var left = pieces.Min(piece => piece.Position.X);
        var top = pieces.Min(piece => piece.Position.Y);
        var right = pieces.Max(piece => piece.Position.X + piece.Width);
        var bottom = pieces.Max(piece => piece.Position.Y + piece.Style.FontSize * TextLayout.LineSpacing);
        var box = new Rectangle(room.X + left - Padding, room.Y + top - Padding / 2, right - left + 2 * Padding, bottom - top + Padding);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, Backing);
        foreach (var piece in pieces) fonts.Draw(piece.Text, room + piece.Position, piece.Style.FontSize, false, Color.White);
    }
}
