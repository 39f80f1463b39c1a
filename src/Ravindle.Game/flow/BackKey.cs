using Ravindle.Engine.Core;
using Ravindle.Engine.Input;

namespace Ravindle.Game.Flow;

/// <summary>
/// The phone's back key: on the desktop the back action (Escape, Backspace, the pad's B, the mouse's back button). It
/// is read on the frame it goes down, so a key held down does not walk on through the scenes that follow (privacy
/// notice, menu1, main menu, quit); a press an overlay already closed on is not seen here.
/// </summary>
internal static class BackKey
{
    public static bool Pressed(GameWorld world) => world.Input.WasPressed(InputAction.Back);
}
