using Ravindle.Engine.Input;

namespace Ravindle.Game.Options;

/// <summary>
/// The controls page waiting for the new key of one action: a keyboard key, or a pad button. Escape or a click
/// cancels rather than binding Escape (only "Reset to defaults" puts Escape back on an action it left). The frame
/// the wait begins is skipped, so the Enter or A that chose the action is not taken as its new key.
/// </summary>
internal sealed class KeyWait(InputAction action, KeyKind kind)
{
    private bool armed;

    public InputAction Action => action;

    /// <summary>The key pressed this frame, or <see cref="Outcome.Waiting"/> / <see cref="Outcome.Cancelled"/>.</summary>
    public (Outcome Outcome, KeyChord Key) Next(InputState input)
    {
        if (!armed)
        {
            armed = true;
            return (Outcome.Waiting, default);
        }
        if (input.WasPressed(Key.Escape) || input.PointerEvents.Any(pointer => pointer.Phase == PointerPhase.Press))
            return (Outcome.Cancelled, default);
        foreach (var key in Enum.GetValues<Key>())
        {
            // Shift is held for a chord, as in Shift+Tab; it is no key of its own here.
            if (key == Key.Shift || KeyKinds.Of(key) != kind || !input.WasPressed(key)) continue;
            var shift = kind == KeyKind.Keyboard && input.IsHeld(Key.Shift);
            return (Outcome.Chosen, new KeyChord(key, shift));
        }
        return (Outcome.Waiting, default);
    }

    public enum Outcome
    {
        Waiting,
        Cancelled,
        Chosen,
    }
}
