using System.Numerics;
using Ravindle.Engine.Input;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>
/// The gamepads, plugged in and out at any time (the window library knows the common pads' layouts). The first pad
/// that moves, a button or its left stick past the dead zone, is the player's until it is unplugged; then the next
/// that moves takes over.
/// </summary>
internal sealed class Gamepads(IGamepadState state, float deadZone)
{
    /// <summary>As many pads as the window library follows.</summary>
    private const int Slots = 4;

    private static readonly (GamepadButton Raylib, Key Key)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB), (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
    ];

    public float DeadZone => deadZone;

    /// <summary>The slot of the player's pad, or null until one moves.</summary>
    public int? Active { get; private set; }

    /// <summary>Passes on the player's pad buttons and returns its left stick (x right, y down), zero without a pad.</summary>
    /// <param name="down">Gets the pad's buttons that are held.</param>
    public Vector2 Feed(InputState input, HashSet<Key> down)
    {
        if (Active is { } pad && !state.IsAvailable(pad)) Active = null;
        for (var slot = 0; slot < Slots && Active == null; slot++)
            if (state.IsAvailable(slot) && Moves(slot)) Active = slot;
        foreach (var (raylib, key) in Buttons)
        {
            var held = Active is { } player && state.IsDown(player, raylib);
            if (held) down.Add(key);
            input.SetKey(key, held);
        }
        return Active is { } current ? state.LeftStick(current) : Vector2.Zero;
    }

    private bool Moves(int pad) => state.LeftStick(pad).Length() > deadZone || Buttons.Any(button => state.IsDown(pad, button.Raylib));
}
