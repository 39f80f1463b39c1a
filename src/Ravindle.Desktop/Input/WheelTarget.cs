using System.Numerics;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Input;

/// <summary>The scroll view the mouse wheel turns: the one around the topmost element under the pointer.</summary>
public static class WheelTarget
{
    public static ScrollView? Under(UiSystem ui, Vector2 layoutPoint)
    {
        var elements = ui.ElementsInDrawOrder();
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (!element.Rect.LayoutRect.Contains(layoutPoint) || element.Clip is { } clip && !clip.Contains(layoutPoint)) continue;
            for (var node = element.Node; node != null; node = node.Parent)
                if (node.Get<ScrollView>() is { IsActiveAndEnabled: true } view) return view;
            return null;
        }
        return null;
    }
}
