/*
 * Takes the engine colour's four channels from ColourBytes.Of and hands them to raylib's
 * constructor, alpha last.
 */
using Ravindle.Assets.Art;

namespace Ravindle.Desktop.Window;

/// <summary>Our colours as raylib's.</summary>
internal static class Colours
{
    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color color)
    {
        var (r, g, b, a) = ColourBytes.Of(color);
        return new Raylib_cs.Color(r, g, b, a);
    }
}
