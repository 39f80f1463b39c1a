using Ravindle.Engine.Core;
using Ravindle.Engine.Input;

namespace Ravindle.Game.Flow;

/// <summary>
/// Escape is the phone's back key, which sends one press: it is read on the frame it goes down, so a key held down
/// on the desktop does not walk on through the scenes that follow (privacy notice, menu1, main menu, quit).
/// </summary>
internal static class BackKey
{
    public static bool Pressed(GameWorld world) => world.Input.WasPressed(Key.Escape);
}
