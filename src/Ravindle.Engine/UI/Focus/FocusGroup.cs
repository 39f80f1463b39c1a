using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI.Focus;

/// <summary>
/// The buttons under its object as one stop for next and previous (Tab, Shift+Tab): from a button in a group they go
/// to the next group, or button outside any, in reading order, landing on the button last focused there, else on its
/// first. The directions still move from button to button, in and out of groups. A screen of many buttons (the stage
/// editor's palette, floor and panel) is crossed in a few presses.
/// </summary>
public sealed class FocusGroup : Component
{
    /// <summary>The button of the group the focus was on last.</summary>
    internal Button? Last { get; set; }

    /// <summary>The group the button is in, the nearest one round it; null outside any.</summary>
    internal static FocusGroup? Of(Button button)
    {
        for (var node = button.Owner; node != null; node = node.Parent)
            if (node.Get<FocusGroup>() is { IsActiveAndEnabled: true } group) return group;
        return null;
    }
}
