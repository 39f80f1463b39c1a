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
    private const float StickLean = 0.5f;

    private static readonly (InputAction Action, Vector2 Direction)[] Keys =
    [
        (InputAction.Up, Vector2.UnitY), (InputAction.Down, -Vector2.UnitY),
        (InputAction.Left, -Vector2.UnitX), (InputAction.Right, Vector2.UnitX),
    ];

    private Vector2 held;
    private int heldFrames;

    /// <summary>This frame's step, each axis −1, 0 or 1; zero for none.</summary>
    public Vector2 Take(InputState input)
    {
        var pressed = Vector2.Zero;
        var now = Vector2.Zero;
        foreach (var (action, direction) in Keys)
        {
            if (input.WasPressed(action)) pressed += direction;
            if (input.IsHeld(action)) now += direction;
        }
        // The keys steer the virtual stick too: the stick counts only when no key is held, as a pad's lean.
        if (now == Vector2.Zero) now = Lean(input.Stick);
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

    private static Vector2 Lean(Vector2 stick) => new(Axis(stick.X), Axis(stick.Y));

    private static float Axis(float value) => MathF.Abs(value) > StickLean ? MathF.Sign(value) : 0f;
}
