using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI.Focus;

/// <summary>
/// Makes the button on its object the one the keys start from each time it comes into view: a panel's first choice
/// (the result panel's Retry, time over's Replay), so that Enter or the pad's A presses it at once.
/// </summary>
public sealed class FocusWhenShown : Component
{
    internal override void OnActivityChanged()
    {
        if (IsActiveAndEnabled && Get<Button>() is { } button) World.Ui.Focus.Suggest(button);
    }
}
