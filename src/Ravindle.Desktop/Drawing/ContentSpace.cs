using System.Numerics;
using Ravindle.Desktop.Window;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// The picture is drawn y down from its top-left corner; the UI layout runs y up from the bottom-left. Both are
/// 1280×800, so going between them is a flip and nothing else.
/// </summary>
public static class ContentSpace
{
    public const int Width = Letterbox.ContentWidth;
    public const int Height = Letterbox.ContentHeight;

    public static PixelRect FromLayout(LayoutRectangle rect) => new(rect.X, Height - rect.YMax, rect.Width, rect.Height);

    /// <summary>A picture point (the mouse, once letterboxed) as a point of the UI layout.</summary>
    public static Vector2 ToLayout(Vector2 picturePoint) => new(picturePoint.X, Height - picturePoint.Y);
}
