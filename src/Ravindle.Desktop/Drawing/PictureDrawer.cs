using System.Numerics;
using Ravindle.Assets.Art;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Content;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Rendering;
using Raylib_cs;
using Color = Ravindle.Engine.Rendering.Color;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Draws the painted pictures: stretched over their place, repeated when they tile (floors, walls), and as nine
/// patches when they have a slice border (panels, buttons), whose corners keep their shape at any size.
/// </summary>
internal sealed class PictureDrawer(TextureStore textures, DebugLog log, QuadCount quads)
{
    /// <summary>UI pixels per painted pixel: pictures are painted at twice the size they are shown.</summary>
    private const float ShownScale = 0.5f;

    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public void DrawInWorld(SpriteDraw draw, SpritePlacement at)
    {
        if (!Find(draw.Picture, out var texture, out var definition)) return;
        var source = new Rectangle(0, 0, definition.Width, definition.Height);
        if (definition.Tiles)
        {
            var (corner, size) = Tiling.Source(draw.Center, draw.Size, new Vector2(definition.Width, definition.Height));
            source = new Rectangle(corner, size);
        }
        if (at.FlipX) source.Width = -source.Width;
        if (at.FlipY) source.Height = -source.Height;
        Raylib.DrawTexturePro(texture, source, new Rectangle(at.Center, at.Size), at.Size / 2, at.Rotation, Colours.ToRaylib(draw.Color));
        quads.Add(1);
    }

    public void DrawInRect(SpriteAsset picture, PixelRect rect, Color color)
    {
        if (!Find(picture, out var texture, out var definition)) return;
        var tint = Colours.ToRaylib(color);
        if (definition.SliceBorder > 0)
        {
            NinePatch(texture, definition, rect, tint);
            quads.Add(9);
        }
        else
        {
            quads.Add(1);
            var painted = definition.Tiles ? new Vector2(rect.Width, rect.Height) / ShownScale : new Vector2(definition.Width, definition.Height);
            Raylib.DrawTexturePro(texture, new Rectangle(Vector2.Zero, painted), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0, tint);
        }
    }

    private static void NinePatch(Texture2D texture, SpriteDefinition definition, PixelRect rect, Raylib_cs.Color tint)
    {
        var border = definition.SliceBorder;
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, definition.Width, definition.Height),
            Left = border,
            Top = border,
            Right = border,
            Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        // The corners are painted at twice their shown size: draw the patch twice as big under a half-scale transform.
        var grow = 1f / ShownScale;
        Rlgl.PushMatrix();
        Rlgl.Scalef(ShownScale, ShownScale, 1);
        Raylib.DrawTextureNPatch(texture, patch, new Rectangle(rect.X * grow, rect.Y * grow, rect.Width * grow, rect.Height * grow), Vector2.Zero, 0, tint);
        Rlgl.PopMatrix();
    }

    private bool Find(SpriteAsset picture, out Texture2D texture, out SpriteDefinition definition)
    {
        if (textures.TryGet(picture.Name, out texture, out definition)) return true;
        if (reported.Add(picture.Name)) log.Warning($"drawing: no picture is painted under the name '{picture.Name}'; it is left out");
        return false;
    }
}
