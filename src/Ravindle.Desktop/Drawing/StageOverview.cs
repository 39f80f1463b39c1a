using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Desktop.Drawing;

/// <summary>Turns the main camera onto the whole stage at once, for the stage thumbnails (`--overview`).</summary>
internal static class StageOverview
{
    private const float Margin = 1.04f;

    public static void Frame(GameWorld world, List<SpriteDraw> scratch)
    {
        if (Camera.Main(world) is not { } camera) return;
        DrawList.Collect(world, scratch);
        if (scratch.Count == 0) return;
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var draw in scratch)
        {
            var half = Vector2.Abs(draw.Size) / 2f;
            low = Vector2.Min(low, draw.Center - half);
            high = Vector2.Max(high, draw.Center + half);
        }
        var size = high - low;
        var centre = (low + high) / 2f;
        camera.Height = MathF.Max(size.Y, size.X / camera.Aspect) * Margin;
        camera.Owner.Position = new Vector3(centre, camera.Owner.Position.Z);
    }
}
