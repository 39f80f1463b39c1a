using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI.Focus;

/// <summary>
/// Marks the button on its object as the one the back key presses: an overlay's close button, a screen's way back.
/// Of the marked buttons the player could click, the topmost takes the back press, and no one else hears it.
/// </summary>
public sealed class PressOnBack : Component
{
}
