using System.Numerics;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Input;
using Ravindle.Engine.Storage;
using Raylib_cs;

namespace Ravindle.Desktop.Input;

/// <summary>
/// The gamepads, plugged in and out at any time (the window library knows the common pads' layouts, and
/// <see cref="PadMappings"/> teaches it more). The first pad that moves, a button or a stick past the dead zone, is the
/// player's until it is unplugged; then the next that moves takes over. Every button is a key, and so is each stick
/// leaning past half way in each of its four directions. Each pad is named in the log as it connects, so a player
/// whose pad does nothing knows what to look up a mapping for.
/// </summary>
internal sealed class Gamepads(IGamepadState state, float deadZone, DebugLog log)
{
    /// <summary>As many pads as the window library follows.</summary>
    private const int Slots = 4;

    /// <summary>How far a stick leans before it is one of its direction keys: as far as the focus asks of it.</summary>
    private const float DirectionLean = 0.5f;

    private static readonly (GamepadButton Raylib, Key Key)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB), (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.RightFaceLeft, Key.PadX), (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftTrigger1, Key.PadLeftShoulder), (GamepadButton.RightTrigger1, Key.PadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.PadLeftTrigger), (GamepadButton.RightTrigger2, Key.PadRightTrigger),
        (GamepadButton.MiddleLeft, Key.PadBack), (GamepadButton.Middle, Key.PadGuide),
        (GamepadButton.LeftThumb, Key.PadLeftStickClick), (GamepadButton.RightThumb, Key.PadRightStickClick),
    ];

    // Each stick's keys: up, down, left, right.
    private static readonly Key[] LeftStickKeys = [Key.PadLeftStickUp, Key.PadLeftStickDown, Key.PadLeftStickLeft, Key.PadLeftStickRight];
    private static readonly Key[] RightStickKeys = [Key.PadRightStickUp, Key.PadRightStickDown, Key.PadRightStickLeft, Key.PadRightStickRight];

    private static readonly Key[] PadKeys = Enum.GetValues<Key>().Where(key => KeyKinds.Of(key) == KeyKind.Pad).ToArray();

    private readonly string?[] connected = new string?[Slots];

    public float DeadZone => deadZone;

    /// <summary>The slot of the player's pad, or null until one moves.</summary>
    public int? Active { get; private set; }

    /// <summary>Passes on the player's pad buttons and stick directions, and the pad's name, and returns its left
    /// stick (x right, y down), zero without a pad.</summary>
    /// <param name="down">Gets the pad's keys that are held.</param>
    public Vector2 Feed(InputState input, HashSet<Key> down)
    {
        for (var slot = 0; slot < Slots; slot++) Follow(slot);
        if (Active is { } pad && connected[pad] == null) Active = null;
        for (var slot = 0; slot < Slots && Active == null; slot++)
            if (connected[slot] != null && Moves(slot)) Active = slot;
        foreach (var key in HeldKeys()) down.Add(key);
        foreach (var key in PadKeys) input.SetKey(key, down.Contains(key));
        input.PadName = Active is { } player ? connected[player] : connected.FirstOrDefault(name => name != null);
        return Active is { } current ? state.Stick(current, left: true) : Vector2.Zero;
    }

    private void Follow(int slot)
    {
        var available = state.IsAvailable(slot);
        if (available == (connected[slot] != null)) return;
        if (available)
        {
            connected[slot] = state.Name(slot);
            log.Line($"Gamepad {slot + 1} connected: \"{connected[slot]}\". If its buttons do nothing, add its SDL mapping line "
                + $"to {DataLayout.GamepadMappingsFile} in the data folder or to {PadMappings.Variable}.");
        }
        else
        {
            log.Line($"Gamepad {slot + 1} (\"{connected[slot]}\") unplugged.");
            connected[slot] = null;
        }
    }

    private IEnumerable<Key> HeldKeys()
    {
        if (Active is not { } pad) return [];
        return Buttons.Where(button => state.IsDown(pad, button.Raylib)).Select(button => button.Key)
            .Concat(Leaning(state.Stick(pad, left: true), LeftStickKeys))
            .Concat(Leaning(state.Stick(pad, left: false), RightStickKeys));
    }

    private static IEnumerable<Key> Leaning(Vector2 stick, Key[] keys)
    {
        if (stick.Y < -DirectionLean) yield return keys[0];
        if (stick.Y > DirectionLean) yield return keys[1];
        if (stick.X < -DirectionLean) yield return keys[2];
        if (stick.X > DirectionLean) yield return keys[3];
    }

    private bool Moves(int pad) =>
        state.Stick(pad, left: true).Length() > deadZone || state.Stick(pad, left: false).Length() > deadZone
        || Buttons.Any(button => state.IsDown(pad, button.Raylib));
}
