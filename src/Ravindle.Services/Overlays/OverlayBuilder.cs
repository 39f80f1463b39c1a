using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;

namespace Ravindle.Services.Overlays;

/// <summary>
/// Builds the stand-ins' screens from the engine's own UI objects, on a canvas sorted above every scene canvas,
/// so the desktop draws them like any other UI and headless tests can press them.
/// </summary>
internal static class OverlayBuilder
{
    /// <summary>Above anything a scene sorts its canvases by.</summary>
    public const int SortOrder = 1000;

    public static readonly Color Ink = Color.Parse("#2B2233");

    /// <summary>A top-level canvas that outlives scene changes: the outside services do not belong to a scene.</summary>
    public static SceneObject Canvas(GameWorld world, string name)
    {
        var root = world.Create(name);
        root.Add<Canvas>().SortOrder = SortOrder;
        world.KeepAcrossScenes(root);
        return root;
    }

    /// <summary>A picture placed by its centre at a fixed point of the parent's anchors.</summary>
    public static SceneObject Box(GameWorld world, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string sprite, Color? tint = null)
    {
        var box = world.Create(name, parent);
        var rect = box.Add<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = offset;
        rect.Size = size;
        var image = box.Add<Image>();
        image.Sprite = world.Resources.Sprite(sprite);
        image.Color = tint ?? Color.White;
        return box;
    }

    /// <summary>A picture that covers its whole parent.</summary>
    public static SceneObject Cover(GameWorld world, SceneObject parent, string name, string sprite, Color tint)
    {
        var cover = Box(world, parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, sprite, tint);
        cover.Get<UiRect>()!.AnchorMax = Vector2.One;
        return cover;
    }

    /// <summary>A centred label filling its parent.</summary>
    public static Label Text(GameWorld world, SceneObject parent, string name, string text, float size, Color color)
    {
        var holder = world.Create(name, parent);
        var rect = holder.Add<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        var label = holder.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = true;
        label.Align = TextAlign.Center;
        return label;
    }

    /// <summary>A button with a caption; the handler runs on a click.</summary>
    public static SceneObject Button(GameWorld world, SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string sprite, string caption, Action onClick)
    {
        var button = Box(world, parent, name, anchor, offset, size, sprite);
        button.Add<Button>().AddListener(onClick);
        Text(world, button, name + " label", caption, size.Y * 0.4f, Color.White);
        return button;
    }
}
