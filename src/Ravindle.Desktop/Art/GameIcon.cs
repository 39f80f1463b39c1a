using Ravindle.Desktop.Art.Sprites;
using Ravindle.Desktop.Caching;

namespace Ravindle.Desktop.Art;

/// <summary>The game's icon, for the window and the desktop's menus: the player's ball smiling.</summary>
public static class GameIcon
{
    public const int Size = 256;
    private const string CacheName = "window icon";

    public static RgbaImage Paint()
    {
        var canvas = new Canvas(Size, Size);
        BallSprites.PaintRedBall(canvas);
        return canvas.ToImage();
    }

    /// <summary>The icon as the cache holds it, painted (and kept) when it holds none of this code's.</summary>
    public static RgbaImage PaintOrRead(DiskCache? cache)
    {
        if (cache == null) return Paint();
        var key = CacheKey.Of($"icon|{Size}");
        if (cache.Read(CacheName, key, out var pixels) == DiskCache.Entry.Found && pixels!.Length == Size * Size * 4)
            return new RgbaImage(Size, Size, pixels);
        var icon = Paint();
        cache.Write(CacheName, key, icon.Pixels);
        return icon;
    }
}
