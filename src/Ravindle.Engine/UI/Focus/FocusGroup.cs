using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI.Focus;

/// <summary>
/// The buttons under its object as one stop for next and previous (Tab, Shift+Tab): they go from stop to stop (a
/// group, or a button outside any), by <see cref="Order"/> and then in reading order, landing on the button last
/// focused in a group, else on its first. The directions still move from button to button, in and out of groups. A
/// screen of many buttons (the stage editor's palette, floor and panel) is crossed in a few presses.
/// </summary>
public sealed class FocusGroup : Component
{
    /// <summary>Where the group comes among the stops: lower first; a button outside any group counts as 0.</summary>
    public int Order { get; set; }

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
