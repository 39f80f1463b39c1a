using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI;

/// <summary>
/// Lines up the active children of its object from left to right, in child order, at each layout update. It drives
/// their horizontal anchors (both to the left edge) and horizontal position; their vertical placement stays theirs.
/// </summary>
public sealed class HorizontalLayout : Component
{
    public float Spacing { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }

    /// <summary>Makes the object's own rectangle exactly as wide as the row with its padding.</summary>
    public bool FitContentWidth { get; set; }

    internal void Arrange()
    {
        var x = PaddingLeft;
        var placed = 0;
        foreach (var child in Owner.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed || child.Get<UiRect>() is not { } rect) continue;
            if (placed++ > 0) x += Spacing;
            rect.AnchorMin = rect.AnchorMin with { X = 0f };
            rect.AnchorMax = rect.AnchorMax with { X = 0f };
            var width = rect.LocalRect.Width * child.LocalScale.X;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x + rect.Pivot.X * width };
            x += width;
        }
        if (FitContentWidth && Get<UiRect>() is { } own)
        {
            var spanned = own.LocalRect.Width - own.Size.X;
            own.Size = own.Size with { X = x + PaddingRight - spanned };
        }
    }
}
