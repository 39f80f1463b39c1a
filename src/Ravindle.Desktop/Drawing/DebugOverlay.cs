using System.Globalization;
using System.Numerics;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>F3: what the eye cannot see: the frame's cost.</summary>
internal sealed class DebugOverlay(FontSet fonts)
{
    private static readonly Color Backing = new(0, 0, 0, 150);

    public bool Visible { get; set; }

    public void Draw(GameWorld world, WorldView? view, FrameTimes times)
    {
        if (!Visible) return;
        var (update, draw) = times.Median();
        var line = string.Create(CultureInfo.InvariantCulture, $"update {update:0.00} ms   draw {draw:0.00} ms   frame {world.Clock.Frame}");
        var width = fonts.Width(line, 20, true);
        Raylib.DrawRectangleRec(new Rectangle(8, 8, width + 16, 32), Backing);
        fonts.Draw(line, new Vector2(16, 12), 20, true, Color.White);
    }
}
