using System.Numerics;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Raylib_cs;

namespace Ravindle.Desktop.Drawing;

/// <summary>The stage: the main camera's background, then every shown sprite back to front through that camera.</summary>
internal sealed class WorldRenderer(PictureDrawer pictures)
{
    private static readonly Vector2 PictureCenter = new(ContentSpace.Width / 2f, ContentSpace.Height / 2f);

    private readonly List<SpriteDraw> draws = new();

    /// <returns>The view the stage was drawn through; null when the scene has no camera (only the UI shows).</returns>
    public WorldView? Draw(GameWorld world)
    {
        var camera = Camera.Main(world);
        Raylib.ClearBackground(Colours.ToRaylib(camera?.Background ?? Engine.Rendering.Color.Black));
        if (camera == null) return null;
        var view = new WorldView(camera);
        var centre = new Vector2(camera.Owner.Position.X, camera.Owner.Position.Y);
        var half = new Vector2(camera.Width, camera.Height) / 2f;
        DrawList.Collect(world, draws, centre - half, centre + half);
        foreach (var draw in draws)
        {
            var at = view.Place(draw);
            if (!OnScreen(at)) continue;
            pictures.DrawInWorld(draw, at);
        }
        return view;
    }

    // Turned any way, a sprite stays within the circle round its corners.
    private static bool OnScreen(SpritePlacement at)
    {
        var reach = at.Size.Length() / 2f;
        var off = Vector2.Abs(at.Center - PictureCenter);
        return off.X <= PictureCenter.X + reach && off.Y <= PictureCenter.Y + reach;
    }
}
