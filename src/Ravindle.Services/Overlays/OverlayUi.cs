using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Engine.UI.Focus;

namespace Ravindle.Services.Overlays;

/// <summary>Where an element sits: its centre as an offset from its parent's centre, and its size, in layout units.</summary>
internal readonly record struct Spot(float X, float Y, float Width, float Height);

/// <summary>
/// The few UI pieces the stand-ins' overlays are built from, as ordinary engine UI objects, so the desktop draws
/// them with the rest of the UI and tests press their buttons through pointer events. Panels and buttons wear the
/// host's pictures named in <see cref="OverlaySprites"/> when it declares them, and are plain coloured boxes otherwise.
/// </summary>
internal static class OverlayUi
{
    public static readonly Color Ink = Color.Parse("#2B2233");
    public static readonly Color Cream = Color.Parse("#FFF6E5");
    public static readonly Color Green = Color.Parse("#5BC26A");
    public static readonly Color Orange = Color.Parse("#FF9F43");
    public static readonly Color Red = Color.Parse("#E8413C");
    public static readonly Color Gold = Color.Parse("#FFC832");

    /// <summary>A top-level canvas over everything below its sort order, with a backdrop that takes every press.</summary>
    public static SceneObject Open(GameWorld world, string name, int sortOrder, Color backdrop)
    {
        var root = world.Create(name);
        root.Add(new Canvas { SortOrder = sortOrder });
        var shade = world.Create("backdrop", root);
        shade.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        shade.Add(new Image { Color = backdrop });
        return root;
    }

    public static UiRect Box(GameWorld world, SceneObject parent, string name, Spot spot, Color color)
    {
        var rect = Place(world, parent, name, spot);
        rect.Owner.Add(new Image { Color = color });
        return rect;
    }

    public static Label Text(GameWorld world, SceneObject parent, string name, string text, Spot spot, float fontSize,
        TextAlign align = TextAlign.Center, Color? color = null, bool bold = false)
    {
        var rect = Place(world, parent, name, spot);
        var label = new Label { Text = text, FontSize = fontSize, Align = align, Color = color ?? Ink, Bold = bold };
        rect.Owner.Add(label);
        return label;
    }

    /// <summary>A cream panel, in the host's panel picture when there is one.</summary>
    public static UiRect Panel(GameWorld world, SceneObject parent, string name, Spot spot)
    {
        var rect = Box(world, parent, name, spot, Cream);
        Wear(world, rect.Owner.Get<Image>()!, OverlaySprites.Panel);
        return rect;
    }

    /// <summary>A button in one of the palette's button colours (green goes on, orange and gold are for videos and
    /// rewards, red goes back), in the host's button picture of that kind when there is one.</summary>
    public static SceneObject Button(GameWorld world, SceneObject parent, string name, string caption, Spot spot, Color color, Action onClick)
    {
        var box = Box(world, parent, name, spot, color).Owner;
        if (ButtonPicture(color) is { } picture) Wear(world, box.Get<Image>()!, picture);
        box.Add<Button>().AddListener(onClick);
        var text = world.Create("caption", box);
        text.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        text.Add(new Label { Text = caption, FontSize = spot.Height * 0.5f, Align = TextAlign.Center, Color = Color.White, Bold = true });
        return box;
    }

    /// <summary>Faded to a grey shadow of itself: a picture of something not yet earned.</summary>
    public static readonly Color Greyed = new(0.62f, 0.6f, 0.66f, 0.45f);

    /// <summary>The host's picture when it declares one, in full colour when <paramref name="lit"/> and greyed
    /// otherwise; a box of the fallback colour when it declares none.</summary>
    public static UiRect Icon(GameWorld world, SceneObject parent, string name, string picture, Spot spot, bool lit, Color fallback)
    {
        var rect = Box(world, parent, name, spot, fallback);
        var image = rect.Owner.Get<Image>()!;
        image.RaycastTarget = false;
        if (Wear(world, image, picture) && !lit) image.Color = Greyed;
        return rect;
    }

    /// <summary>Makes a button the one the back key presses while its overlay is on top.</summary>
    public static SceneObject PressedOnBack(SceneObject button)
    {
        button.Add<PressOnBack>();
        return button;
    }

    /// <summary>A progress bar; the returned fill is stretched over the given fraction of the track.</summary>
    public static UiRect Bar(GameWorld world, SceneObject parent, string name, Spot spot, float fraction, Color fill)
    {
        // A faint track of the fill's own colour reads on dark and light backgrounds alike.
        var track = Box(world, parent, name, spot, fill.WithAlpha(0.3f)).Owner;
        var filled = world.Create("fill", track);
        var rect = new UiRect { AnchorMin = Vector2.Zero };
        filled.Add(rect);
        filled.Add(new Image { Color = fill, RaycastTarget = false });
        SetFraction(rect, fraction);
        return rect;
    }

    public static void SetFraction(UiRect fill, float fraction) => fill.AnchorMax = new Vector2(Math.Clamp(fraction, 0f, 1f), 1f);

    private static string? ButtonPicture(Color color) =>
        color == Green ? OverlaySprites.GoButton
        : color == Orange || color == Gold ? OverlaySprites.VideoButton
        : color == Red ? OverlaySprites.BackButton
        : null;

    private static bool Wear(GameWorld world, Image image, string picture)
    {
        if (world.Resources.Sprite(picture) is not { } sprite) return false;
        image.Sprite = sprite;
        image.Color = Color.White;
        return true;
    }

    private static UiRect Place(GameWorld world, SceneObject parent, string name, Spot spot)
    {
        var node = world.Create(name, parent);
        var rect = new UiRect { AnchoredPosition = new Vector2(spot.X, spot.Y), Size = new Vector2(spot.Width, spot.Height) };
        node.Add(rect);
        return rect;
    }
}
