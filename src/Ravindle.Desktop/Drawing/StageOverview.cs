using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Turns the main camera onto the whole stage at once, for the stage pictures (`--overview`). It frames what the
/// ball can meet, the sprites of objects with a collider (walls and pieces), so scenery past the walls stays out.
/// </summary>
internal static class StageOverview
{
    private const float Margin = 1.04f;

    public static void Frame(GameWorld world)
    {
        if (Camera.Main(world) is not { } camera) return;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var node in world.AllObjects)
        {
            if (!node.ActiveInHierarchy || node.Get<Collider>() is null) continue;
            foreach (var sprite in node.GetAll<Sprite>())
            {
                if (!sprite.IsShown) continue;
                var draw = DrawList.Place(sprite);
                var half = Vector2.Abs(draw.Size) / 2f;
                low = Vector2.Min(low, draw.Center - half);
                high = Vector2.Max(high, draw.Center + half);
            }
        }
        if (low.X > high.X) return;
        var size = high - low;
        camera.Height = MathF.Max(size.Y, size.X / camera.Aspect) * Margin;
        camera.Owner.Position = new Vector3((low + high) / 2f, camera.Owner.Position.Z);
    }
}
