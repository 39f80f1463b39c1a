using Ravindle.Engine.Input;

namespace Ravindle.Game.pause;

/// <summary>The keys that pause a running stage and resume it again: Escape, P, Pause and the pad's Start.</summary>
internal static class PauseKeys
{
    private static readonly Key[] Toggles = [Key.Escape, Key.P, Key.Pause, Key.PadStart];

    public static bool Pressed(InputState input) => Toggles.Any(input.WasPressed);
}
