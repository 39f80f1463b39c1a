using Ravindle.Desktop.Window;
using Ravindle.Engine.UI;
using Raylib_cs;
using Color = Ravindle.Engine.Rendering.Color;
using Image = Ravindle.Engine.UI.Image;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Draws the UI over the stage, element by element in the UI's own order: pictures and plain boxes, buttons in
/// their state, labels; what lies inside a scroll view only within it; the focus ring over everything.
/// </summary>
internal sealed class UiRenderer(PictureDrawer pictures, TextRenderer text)
{
    private const float LightRoundness = 0.1f;

    private readonly FocusRing ring = new();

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
                if (look.Lit) Light(image, rect);
            }
            if (element.Node.Get<TextLabel>() is { Enabled: true } label) text.Draw(label, rect, look);
        }
        if (scissor != null) Raylib.EndScissorMode();
        if (ui.Focus is { RingVisible: true, Focused: { } focused } && focused.Get<UiRect>() is { } focusedRect)
        {
            // In a list the ring keeps to the list, with room for itself: a stage card the wheel scrolled away takes
            // its ring with it.
            var clip = ui.ClipRectOf(focused.Owner) is { } list ? ContentSpace.FromLayout(list) : (PixelRect?)null;
            SetScissor(clip is { } area ? new PixelRect(area.X - FocusRing.Reach, area.Y - FocusRing.Reach, area.Width + 2 * FocusRing.Reach, area.Height + 2 * FocusRing.Reach) : null);
            ring.Draw(focused, ContentSpace.FromLayout(focusedRect.LayoutRect).Offset(ButtonLook.Of(focused.Owner).Offset));
            if (clip != null) Raylib.EndScissorMode();
        }
    }

    /// <summary>A tint can only darken, so light is added: the picture again (or a softly rounded box, for a button with
    /// no picture or a clear one, such as a stage card's) in white, blended additively.</summary>
    private void Light(Image image, PixelRect rect)
    {
        var light = new Color(ButtonLook.LightShare, ButtonLook.LightShare, ButtonLook.LightShare, 1f);
        Raylib.BeginBlendMode(BlendMode.Additive);
        if (image.Sprite is { } sprite && image.Color.A > 0f) pictures.DrawInRect(sprite, rect, light);
        else Raylib.DrawRectangleRounded(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), LightRoundness, 8, Colours.ToRaylib(light));
        // Back to the picture's own blending (see RaylibWindow.BeginPicture).
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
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
