using Ravindle.Desktop.Window;
using Ravindle.Engine.UI;
using Raylib_cs;
using Image = Ravindle.Engine.UI.Image;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Draws the UI over the stage, element by element in the UI's own order: pictures and plain boxes, buttons in
/// their state, labels; what lies inside a scroll view only within it.
/// </summary>
internal sealed class UiRenderer(PictureDrawer pictures, TextRenderer text)
{
    public void Draw(UiSystem ui)
    {
        ui.UpdateLayout();
        PixelRect? scissor = null;
        foreach (var element in ui.ElementsInDrawOrder())
        {
            var rect = ContentSpace.FromLayout(element.Rect.LayoutRect);
            PixelRect? clip = element.Clip is { } layoutClip ? ContentSpace.FromLayout(layoutClip) : null;
            if (clip is { } within && !rect.Overlaps(within)) continue;
            if (clip != scissor)
            {
                SetScissor(clip);
                scissor = clip;
            }
            var look = ButtonLook.Of(element.Node);
            rect = rect.Offset(look.Offset);
            if (element.Node.Get<Image>() is { Enabled: true } image)
            {
                var color = look.Tint(image.Color);
                if (image.Sprite is { } sprite) pictures.DrawInRect(sprite, rect, color);
                else Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Colours.ToRaylib(color));
            }
            if (element.Node.Get<TextLabel>() is { Enabled: true } label) text.Draw(label, rect, look);
        }
        if (scissor != null) Raylib.EndScissorMode();
    }

    private static void SetScissor(PixelRect? clip)
    {
        if (clip is not { } area)
        {
            Raylib.EndScissorMode();
            return;
        }
        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(area.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(area.XMax) - x, (int)MathF.Ceiling(area.YMax) - y);
    }
}
