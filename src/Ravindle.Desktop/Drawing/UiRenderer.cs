using Ravindle.Assets.Art;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Raylib_cs;
using Color = Ravindle.Engine.Rendering.Color;
using Image = Ravindle.Engine.UI.Image;

namespace Ravindle.Desktop.Drawing;

/// <summary>
/// Draws the UI over the stage, element by element in the UI's own order: pictures and plain boxes, buttons in
/// their state, labels; what lies inside a scroll view only within it, and the view's bar over all it holds; the
/// focus ring over everything.
/// </summary>
internal sealed class UiRenderer(PictureDrawer pictures, TextRenderer text)
{
    private static readonly Raylib_cs.Color TrackColour = Colours.ToRaylib(Palette.Outline.WithAlpha(0.12f));
    private static readonly Raylib_cs.Color ThumbColour = Colours.ToRaylib(Palette.Outline.WithAlpha(0.55f));
    private const float LightRoundness = 0.1f;

    private readonly FocusRing ring = new();

    private readonly List<(ScrollView View, PixelRect? Clip)> openViews = new();
    private PixelRect? scissor;

    /// <summary>The picture's pixels per layout unit, which the scissor is counted in.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <param name="textScale">The player's text size, 1 to 2.</param>
    public void Draw(UiSystem ui, float textScale)
    {
        text.TextScale = textScale;
        ui.UpdateLayout();
        FitTexts(ui);
        foreach (var element in ui.ElementsInDrawOrder())
        {
            CloseViewsOutside(element.Node);
            var rect = ContentSpace.FromLayout(element.Rect.LayoutRect);
            PixelRect? clip = element.Clip is { } layoutClip ? ContentSpace.FromLayout(layoutClip) : null;
            if (element.Node.Get<ScrollView>() is { IsActiveAndEnabled: true } view) openViews.Add((view, clip));
            if (clip is { } within && !rect.Overlaps(within)) continue;
            Clip(clip);
            var look = ButtonLook.Of(element.Node);
            rect = rect.Offset(look.Offset);
            if (element.Node.Get<Image>() is { Enabled: true } image)
            {
                var (sprite, color) = look.Face(image.Sprite, image.Color);
                if (sprite != null) pictures.DrawInRect(sprite, rect, color);
                else Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Colours.ToRaylib(color));
                if (look.Lit) Light(image, rect);
            }
            if (element.Node.Get<TextLabel>() is { Enabled: true } label) text.Draw(label, rect, look);
        }
        CloseViewsOutside(null);
        if (ui.Focus is { RingVisible: true, Focused: { } focused } && focused.Get<UiRect>() is { } focusedRect)
        {
            // In a list the ring keeps to the list, with room for itself: a stage card the wheel scrolled away takes
            // its ring with it.
            var list = ui.ClipRectOf(focused.Owner) is { } area ? ContentSpace.FromLayout(area) : (PixelRect?)null;
            Clip(list is { } l ? new PixelRect(l.X - FocusRing.Reach, l.Y - FocusRing.Reach, l.Width + 2 * FocusRing.Reach, l.Height + 2 * FocusRing.Reach) : null);
            ring.Draw(focused, ContentSpace.FromLayout(focusedRect.LayoutRect).Offset(ButtonLook.Of(focused.Owner).Offset));
        }
        Clip(null);
    }

    /// <summary>Labels that decide their own height get it before anything is drawn, so the lists that hold them
    /// scroll over the whole text in every language and at every text size.</summary>
    private void FitTexts(UiSystem ui)
    {
        var changed = false;
        foreach (var element in ui.ElementsInDrawOrder())
            if (element.Node.Get<FitsItsText>() is { IsActiveAndEnabled: true } && element.Node.Get<TextLabel>() is { Enabled: true } label)
                changed |= text.FitHeight(label, ContentSpace.FromLayout(element.Rect.LayoutRect));
        if (changed) ui.UpdateLayout();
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

    /// <summary>Draws the bars of the open scroll views that do not hold this object (all of them for null), innermost first.</summary>
    private void CloseViewsOutside(SceneObject? node)
    {
        while (openViews.Count > 0 && (node == null || !node.IsUnder(openViews[^1].View.Owner)))
        {
            var (view, clip) = openViews[^1];
            openViews.RemoveAt(openViews.Count - 1);
            if (view.Bar is not { } bar) continue;
            Clip(clip);
            DrawPill(ContentSpace.FromLayout(bar.Track), TrackColour);
            DrawPill(ContentSpace.FromLayout(bar.Thumb), ThumbColour);
        }
    }

    private void Clip(PixelRect? clip)
    {
        if (clip == scissor) return;
        scissor = clip;
        if (clip is { } area)
        {
            var (x, y, width, height) = ScissorBox(area, PixelScale);
            Raylib.BeginScissorMode(x, y, width, height);
        }
        else Raylib.EndScissorMode();
    }

    /// <summary>The whole pixels of the picture that cover a clip area (raylib counts them in the render target,
    /// which has <paramref name="pixelScale"/> of them per layout unit).</summary>
    internal static (int X, int Y, int Width, int Height) ScissorBox(PixelRect area, float pixelScale)
    {
        area = new PixelRect(area.X * pixelScale, area.Y * pixelScale, area.Width * pixelScale, area.Height * pixelScale);
        var x = (int)MathF.Floor(area.X);
        var y = (int)MathF.Floor(area.Y);
        return (x, y, (int)MathF.Ceiling(area.XMax) - x, (int)MathF.Ceiling(area.YMax) - y);
    }

    private static void DrawPill(PixelRect rect, Raylib_cs.Color colour) =>
        Raylib.DrawRectangleRounded(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), 1f, 6, colour);
}
