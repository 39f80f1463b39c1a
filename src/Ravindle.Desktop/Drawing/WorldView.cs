using System.Numerics;
using Ravindle.Engine.Rendering;

namespace Ravindle.Desktop.Drawing;

/// <summary>Where a sprite goes in the picture: its centre and size in pixels, mirrored or not, and its turn as raylib
/// wants it (degrees clockwise on the screen).</summary>
public readonly record struct SpritePlacement(Vector2 Center, Vector2 Size, bool FlipX, bool FlipY, float Rotation);

/// <summary>The world as the main camera shows it in the 1280×800 picture.</summary>
public sealed class WorldView(Camera camera)
{
    public float PixelsPerUnitX => ContentSpace.Width / camera.Width;
    public float PixelsPerUnitY => ContentSpace.Height / camera.Height;

    public Vector2 ToContent(Vector2 world)
    {
        var view = camera.WorldToView(new Vector3(world, 0f));
        return new Vector2(view.X * ContentSpace.Width, (1f - view.Y) * ContentSpace.Height);
    }

    public SpritePlacement Place(SpriteDraw draw)
    {
        var size = new Vector2(MathF.Abs(draw.Size.X) * PixelsPerUnitX, MathF.Abs(draw.Size.Y) * PixelsPerUnitY);
        // Counter-clockwise in the world, whose y points up, is clockwise-negative on a screen whose y points down.
        return new SpritePlacement(ToContent(draw.Center), size, draw.Size.X < 0, draw.Size.Y < 0, -draw.Rotation);
    }
}
