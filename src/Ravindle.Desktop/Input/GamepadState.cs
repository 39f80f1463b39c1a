using System.Numerics;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>What the window library says of the gamepads in its slots; tests stand in their own pads.</summary>
internal interface IGamepadState
{
    bool IsAvailable(int pad);
    bool IsDown(int pad, GamepadButton button);

    /// <summary>The left stick: x right, y down, each −1 to 1.</summary>
    Vector2 LeftStick(int pad);
}

internal sealed class RaylibGamepadState : IGamepadState
{
    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public Vector2 LeftStick(int pad) =>
        new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
}
