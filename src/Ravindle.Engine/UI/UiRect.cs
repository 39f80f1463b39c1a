using System.Numerics;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI;

/// <summary>
/// The rectangle of a UI element. Anchors are fractions of the parent's rectangle (or of the whole reference layout
/// under a <see cref="Canvas"/> or without a UI parent); the element's pivot sits at the anchors' reference point plus
/// <see cref="AnchoredPosition"/>; its size is the anchors' span plus <see cref="Size"/>.
/// The layout keeps the object's transform in step: its world position is its pivot in layout space, so positions,
/// scales and <see cref="SceneObject.InverseTransformPoint"/> mean the same for UI as for the rest of the scene.
/// A change to a rectangle moves its own object at once; children that depend on its size or pivot follow at the
/// next <see cref="UiSystem.UpdateLayout"/>.
/// </summary>
public sealed class UiRect : Component
{
    public static readonly Vector2 ReferenceSize = new(1280f, 800f);

    private static readonly Vector2 middle = new(0.5f, 0.5f);

    private Vector2 anchorMin = middle;
    private Vector2 anchorMax = middle;
    private Vector2 pivot = middle;
    private Vector2 anchoredPosition;
    private Vector2 size;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; Place(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; Place(); }
    }

    /// <summary>The point of the rectangle the element is placed by, in fractions of its own size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; Place(); }
    }

    /// <summary>Offset of the pivot from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set { anchoredPosition = value; Place(); }
    }

    /// <summary>Added to the anchors' span to give the size: with both anchors at one point it is the size itself.</summary>
    public Vector2 Size
    {
        get => size;
        set { size = value; Place(); }
    }

    /// <summary>The rectangle in the element's own unscaled units, relative to its pivot.</summary>
    public LayoutRectangle LocalRect
    {
        get
        {
            var extent = Extent;
            return new LayoutRectangle(-pivot.X * extent.X, -pivot.Y * extent.Y, extent.X, extent.Y);
        }
    }

    /// <summary>Where the element lies in the reference layout, after the scales (and turns) of its object and parents.</summary>
    public LayoutRectangle LayoutRect
    {
        get
        {
            var local = LocalRect;
            Span<Vector2> corners = stackalloc Vector2[4];
            corners[0] = ToLayout(local.X, local.Y);
            corners[1] = ToLayout(local.XMax, local.Y);
            corners[2] = ToLayout(local.X, local.YMax);
            corners[3] = ToLayout(local.XMax, local.YMax);
            return LayoutRectangle.Bounding(corners);
        }
    }

    /// <summary>Carries a point of the reference layout into the element's own units, relative to its pivot.
    /// Fails when the element or a parent is scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 layoutPoint, out Vector2 local)
    {
        var scale = Owner.LossyScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            local = default;
            return false;
        }
        var point = Owner.InverseTransformPoint(new Vector3(layoutPoint, Owner.Position.Z));
        local = new Vector2(point.X, point.Y);
        return true;
    }

    internal bool Contains(Vector2 layoutPoint) =>
        TryScreenToLocal(layoutPoint, out var local) && LocalRect.Contains(local);

    /// <summary>Moves the object to where the rectangle puts its pivot.</summary>
    internal void ApplyPlacement()
    {
        var parent = ParentRect;
        var parentExtent = parent?.Extent ?? ReferenceSize;
        var parentOrigin = parent == null ? Vector2.Zero : -parent.pivot * parentExtent;
        var (min, max, offset) = IsCanvas ? (Vector2.Zero, Vector2.One, Vector2.Zero) : (anchorMin, anchorMax, anchoredPosition);
        var point = parentOrigin + parentExtent * Vector2.Lerp(min, max, pivot) + offset;
        if (parent == null) Owner.Position = new Vector3(point, Owner.Position.Z);
        else Owner.LocalPosition = new Vector3(point, Owner.LocalPosition.Z);
    }

    /// <summary>The rectangle's size in its own unscaled units.</summary>
    private Vector2 Extent
    {
        get
        {
            if (IsCanvas) return ReferenceSize;
            var parentExtent = ParentRect?.Extent ?? ReferenceSize;
            return parentExtent * (anchorMax - anchorMin) + size;
        }
    }

    /// <summary>A canvas's own rectangle is always the whole reference layout.</summary>
    private bool IsCanvas => Owner.Get<Canvas>() != null;

    /// <summary>The rectangle this one is laid out in; null when that is the whole reference layout.</summary>
    private UiRect? ParentRect =>
        !IsCanvas && Owner.Parent is { } parent && parent.Get<Canvas>() == null ? parent.Get<UiRect>() : null;

    private Vector2 ToLayout(float x, float y)
    {
        var point = Owner.TransformPoint(new Vector3(x, y, 0f));
        return new Vector2(point.X, point.Y);
    }

    // Scene files and copies set the fields before the object is in a world; the first layout update places them.
    private void Place()
    {
        if (Owner?.World != null) ApplyPlacement();
    }
}
