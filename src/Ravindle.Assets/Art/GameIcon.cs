using Ravindle.Assets.Art.Sprites;
using Ravindle.Assets.Caching;

namespace Ravindle.Assets.Art;

/// <summary>The game's icon, for the window and the desktop's menus: the player's ball smiling.</summary>
public static class GameIcon
{
    public const int Size = 256;

    // Painted and cached as a sprite is; the window takes the full-size picture of its chain.
    private static readonly SpriteDefinition Picture = new("window icon", Size, Size, BallSprites.PaintRedBall);

    /// <summary>The icon at its own size, or at another (the packages' icon sizes).</summary>
    public static RgbaImage Paint(int size = Size) =>
        size == Size ? Picture.Render() : new SpriteDefinition("window icon", size, size, BallSprites.PaintRedBall).Render();

    /// <summary>The icon as the cache holds it, painted (and kept) when it holds none of this code's.</summary>
    public static RgbaImage PaintOrRead(DiskCache? cache) =>
        new(Size, Size, SpritePainting.PaintOrRead(Picture, cache).Sprite.Texels[..(Size * Size * 4)]);
}
