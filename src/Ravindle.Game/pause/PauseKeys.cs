using Ravindle.Engine.Input;

namespace Ravindle.Game.Pause;

/// <summary>What pauses a running stage and resumes it again: the pause action (P, Pause, the pad's Start) and, in a
/// running stage, the back action too (Escape, Backspace, the pad's B), as desktop games pause on Escape.</summary>
internal static class PauseKeys
{
    public static bool Pressed(InputState input) => input.WasPressed(InputAction.Pause) || input.WasPressed(InputAction.Back);
}
