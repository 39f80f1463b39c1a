using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Desktop.Window;
using Ravindle.Engine.Core;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Ravindle.Game.Options;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>
/// The player's mouse, keyboard and gamepads as the game's input, handed over before each frame with nothing lost
/// between frames: the mouse is the finger (every press and release in order, and where it rests), the wheel scrolls
/// lists (elsewhere it is the screen's to zoom with), the second button is held to pan, keys and pad buttons are passed on as they are, the characters typed as text, and the direction actions' keys, the d-pad and the left
/// stick steer through the virtual stick (the keyboard's by taps instead, with sticky steering on).
/// </summary>
internal sealed class UserInput : IDisposable
{
    private readonly PointerTracker pointer = new();
    private readonly IMouseButtons buttons;
    private readonly Gamepads pads;
    private readonly HashSet<Key> down = new();
    private readonly StickySteering sticky = new();
    private bool steering;
    private bool hadFocus;

    public UserInput(GameWorld world, DataLayout data)
    {
        buttons = (IMouseButtons?)X11RawButtons.Open(world.Log) ?? new PolledMouseButtons();
        var deadZone = (float)Math.Clamp(world.Settings.GetDouble(StickInput.DeadZoneSetting, StickInput.DefaultDeadZone), 0, 0.9);
        LoadMappings(data, world.Log);
        pads = new Gamepads(new RaylibGamepadState(), deadZone, world.Log);
    }

    /// <summary>Hands the player's own mappings to the window library, which is open by now.</summary>
    private static void LoadMappings(DataLayout data, DebugLog log)
    {
        var mappings = PadMappings.Load(data.GamepadMappings, Environment.GetEnvironmentVariable(PadMappings.Variable), PadMappings.ThisPlatform, log);
        if (mappings.Count > 0 && Raylib.SetGamepadMappings(string.Join('\n', mappings)) != 1)
            log.Warning("Gamepad mappings: the window library refused them.");
        else log.Line($"Gamepad mappings: {mappings.Count} loaded from {data.GamepadMappings} and {PadMappings.Variable}.");
    }

    public void Feed(GameWorld world, Letterbox box)
    {
        var input = world.Input;
        var onWindow = Raylib.IsCursorOnScreen();
        var point = ContentSpace.ToLayout(box.ToContent(Raylib.GetMousePosition()));
        var changes = buttons.Collect();
        var left = changes.Where(c => c.Button == MouseButtonKind.Left).Select(c => c.Down).ToList();
        foreach (var touch in pointer.Update(left, point)) input.QueuePointer(touch);
        input.SetHover(onWindow || pointer.IsDown ? point : null);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0 && WheelTarget.Under(world.Ui, point) is { } list) list.Scroll(wheel);
        else if (wheel != 0) input.QueueWheel(wheel);
        // Held, not clicked: read once a frame is enough for a drag that pans.
        input.SetSecondaryPointer(Raylib.IsMouseButtonDown(MouseButton.Right) ? point : null);

        var presses = KeyboardKeys.Feed(input, down);
        TypedText.Feed(input);
        foreach (var back in changes.Where(c => c.Button == MouseButtonKind.Back)) input.SetKey(Key.MouseBack, back.Down);
        var stick = pads.Feed(input, down);
        // A window that never had focus (no window manager yet, or none at all) has not lost it.
        var focused = Raylib.IsWindowFocused();
        hadFocus |= focused;
        input.SetFocused((focused || !hadFocus) && !Raylib.IsWindowMinimized());

        var tapped = PlayerSettings.StickySteering.Read(world.Settings);
        if (!tapped || !world.Ui.CanSteer) sticky.LetGo();
        else sticky.Tap(presses, input.Bindings);
        bool Steers(InputAction action) => Held(input, action, keyboard: !tapped);
        var direction = StickInput.Direction(
            Steers(InputAction.Left), Steers(InputAction.Right), Steers(InputAction.Up), Steers(InputAction.Down), stick, pads.DeadZone) ?? sticky.Direction;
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

    public void Dispose() => buttons.Dispose();

    /// <param name="keyboard">Whether the keyboard's keys count, or only the pad's (the keyboard's steer by taps then).</param>
    private bool Held(InputState input, InputAction action, bool keyboard) =>
        input.Bindings.For(action).Any(chord => down.Contains(chord.Key) && (keyboard || KeyKinds.Of(chord.Key) == KeyKind.Pad));
}
