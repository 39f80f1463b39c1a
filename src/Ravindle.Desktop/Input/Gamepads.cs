using System.Numerics;
using Ravindle.Engine.Input;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>
/// The gamepads, plugged in and out at any time (the window library knows the common pads' layouts). The first pad
/// that moves, a button or its left stick past the dead zone, is the player's until it is unplugged; then the next
/// that moves takes over.
/// </summary>
internal sealed class Gamepads(float deadZone)
{
    /// <summary>As many pads as the window library follows.</summary>
    private const int Slots = 4;

    private static readonly (GamepadButton Raylib, Key Key)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB), (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
    ];

    private int? active;

    public float DeadZone => deadZone;

    /// <summary>Passes on the player's pad buttons and returns its left stick (x right, y down), zero without a pad.</summary>
    /// <param name="down">Gets the pad's buttons that are held.</param>
    public Vector2 Feed(InputState input, HashSet<Key> down)
    {
        if (active is { } pad && !Raylib.IsGamepadAvailable(pad)) active = null;
        active ??= Enumerable.Range(0, Slots).Cast<int?>().FirstOrDefault(slot => Raylib.IsGamepadAvailable(slot!.Value) && Moves(slot.Value));
        foreach (var (raylib, key) in Buttons)
        {
            var held = active is { } player && Raylib.IsGamepadButtonDown(player, raylib);
            if (held) down.Add(key);
            input.SetKey(key, held);
        }
        return active is { } current ? LeftStick(current) : Vector2.Zero;
    }

    private bool Moves(int pad) =>
        LeftStick(pad).Length() > deadZone || Buttons.Any(button => Raylib.IsGamepadButtonDown(pad, button.Raylib));

    private static Vector2 LeftStick(int pad) =>
        new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
}
