using System.Numerics;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>What the window library says of the gamepads in its slots; tests stand in their own pads.</summary>
internal interface IGamepadState
{
    bool IsAvailable(int pad);
    bool IsDown(int pad, GamepadButton button);

    /// <summary>A stick: x right, y down, each −1 to 1.</summary>
    Vector2 Stick(int pad, bool left);

    /// <summary>The name the pad gives itself.</summary>
    string Name(int pad);
}

internal sealed class RaylibGamepadState : IGamepadState
{
    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public bool IsDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public Vector2 Stick(int pad, bool left) => left
        ? new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY))
        : new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));

    public string Name(int pad) => Raylib.GetGamepadName_(pad);
}
