using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>
/// The player's mouse, keyboard and gamepad as the game's input, read once a frame before the frame runs: the mouse
/// is the finger, the wheel scrolls lists, keys are passed on as they are, and arrows, WASD and the left stick
/// steer through the virtual stick.
/// </summary>
internal sealed class UserInput
{
    private const int Gamepad = 0;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A),
        (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.F3, KeyboardKey.F3), (Key.F11, KeyboardKey.F11), (Key.P, KeyboardKey.P), (Key.Pause, KeyboardKey.Pause),
        (Key.F1, KeyboardKey.F1), (Key.F12, KeyboardKey.F12),
        (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
    ];

    private readonly PointerTracker pointer = new();
    private bool steering;
    private bool hadFocus;

    public void Feed(GameWorld world, Letterbox box)
    {
        var input = world.Input;
        var point = ContentSpace.ToLayout(box.ToContent(Raylib.GetMousePosition()));
        if (pointer.Update(Raylib.IsMouseButtonDown(MouseButton.Left), point) is { } touch) input.QueuePointer(touch);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0 && WheelTarget.Under(world.Ui, point) is { } list) list.Scroll(wheel);

        foreach (var (key, raylib) in Keys) input.SetKey(key, Raylib.IsKeyDown(raylib));
        input.SetKey(Key.PadStart, Raylib.IsGamepadAvailable(Gamepad) && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.MiddleRight));
        // A window that never had focus (no window manager yet, or none at all) has not lost it.
        var focused = Raylib.IsWindowFocused();
        hadFocus |= focused;
        input.SetFocused((focused || !hadFocus) && !Raylib.IsWindowMinimized());

        var pad = Raylib.IsGamepadAvailable(Gamepad)
            ? new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY))
            : Vector2.Zero;
        var direction = StickInput.Direction(
            Down(KeyboardKey.Left, KeyboardKey.A), Down(KeyboardKey.Right, KeyboardKey.D),
            Down(KeyboardKey.Up, KeyboardKey.W), Down(KeyboardKey.Down, KeyboardKey.S), pad);
        if (direction is { } towards)
        {
            input.VirtualStick.Hold(towards);
            steering = true;
        }
        else if (steering)
        {
            input.VirtualStick.Release();
            steering = false;
        }
    }

    private static bool Down(KeyboardKey arrow, KeyboardKey letter) => Raylib.IsKeyDown(arrow) || Raylib.IsKeyDown(letter);
}
