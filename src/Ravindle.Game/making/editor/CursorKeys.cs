using System.Numerics;
using Ravindle.Engine.Input;

namespace Ravindle.Game.Making.Editor;

/// <summary>
/// The steps the direction actions (the arrows, WASD, the d-pad, a stick leaning past half way) ask of the editor's
/// cursor: one a press, then, held, a steady run after a short wait, quicker than the menus' focus so that a long way
/// across the floor is soon made.
/// </summary>
internal sealed class CursorKeys
{
    private const int RepeatDelayFrames = 18;
    private const int RepeatEveryFrames = 3;

    private Vector2 held;
    private int heldFrames;

    /// <summary>This frame's step, each axis −1, 0 or 1; zero for none.</summary>
    public Vector2 Take(InputState input)
    {
        var pressed = Vector2.Zero;
        var now = Vector2.Zero;
        foreach (var (action, direction) in DirectionActions.All)
        {
            if (input.WasPressed(action)) pressed += direction;
            if (input.IsHeld(action)) now += direction;
        }
        // The keys steer the virtual stick too: the stick counts only when no key is held, as a pad's lean.
        if (now == Vector2.Zero) now = DirectionActions.Lean(input.Stick) ?? Vector2.Zero;
        if (now != held)
        {
            var leaned = now != Vector2.Zero && pressed == Vector2.Zero;
            held = now;
            heldFrames = 0;
            return leaned ? now : Vector2.Clamp(pressed, -Vector2.One, Vector2.One);
        }
        if (held == Vector2.Zero) return Vector2.Clamp(pressed, -Vector2.One, Vector2.One);
        heldFrames++;
        var repeats = heldFrames >= RepeatDelayFrames && (heldFrames - RepeatDelayFrames) % RepeatEveryFrames == 0;
        return repeats ? held : Vector2.Clamp(pressed, -Vector2.One, Vector2.One);
    }
}
