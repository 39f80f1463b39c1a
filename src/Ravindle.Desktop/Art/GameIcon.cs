using Ravindle.Desktop.Art.Sprites;

namespace Ravindle.Desktop.Art;

/// <summary>The game's icon, for the window and the desktop's menus: the player's ball smiling.</summary>
public static class GameIcon
{
    public const int Size = 256;

    public static RgbaImage Paint()
    {
        var canvas = new Canvas(Size, Size);
        BallSprites.PaintRedBall(canvas);
        return canvas.ToImage();
    }
}
