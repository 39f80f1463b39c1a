/*
 * Drives Gamepads with made-up pads and checks which pad is heard, which keys its buttons and
 * sticks become, and what the log and the game are told. A test changes the sets in Pads, then
 * calls Feed once for each frame; Gamepads remembers the active pad between calls, so the order of
 * changes and feeds matters. Feed fills the set of held keys it is given and returns the stick's
 * position.
 */
using System.Numerics;
using Ravindle.Desktop.Input;
using Ravindle.Engine.Diagnostics;
using Ravindle.Engine.Input;
using Raylib_cs;

namespace Ravindle.Desktop.Tests.Input;

public class GamepadsTests
{
    /// <summary>
    /// Stands in for the real pads. Tests change its collections between frames, and slots count
    /// from 0.
    /// </summary>
    private sealed class Pads : IGamepadState
    {
        public HashSet<int> Plugged { get; } = new();
        public Dictionary<int, Vector2> Sticks { get; } = new();
        public Dictionary<int, Vector2> RightSticks { get; } = new();
        public HashSet<(int, GamepadButton)> Held { get; } = new();

        public bool IsAvailable(int pad) => Plugged.Contains(pad);
        public bool IsDown(int pad, GamepadButton button) => Held.Contains((pad, button));
        /// <summary>
        /// A pad with no entry gives the zero vector, a stick at rest.
        /// </summary>
        public Vector2 Stick(int pad, bool left) => (left ? Sticks : RightSticks).GetValueOrDefault(pad);
        public string Name(int pad) => $"Pad in slot {pad}";
    }

    /// <summary>
    /// Runs one frame with a fresh input state and key set, so the result holds only that frame's
    /// keys; what carries over lives in the Gamepads object.
    /// </summary>
    private static HashSet<Key> Feed(Gamepads gamepads)
    {
        var down = new HashSet<Key>();
        gamepads.Feed(new InputState(), down);
        return down;
    }

    private static Gamepads Gamepads(Pads pads, DebugLog? log = null) => new(pads, deadZone: 0.2f, log ?? new DebugLog());

    [Fact]
    public void The_first_pad_that_moves_is_the_player_s_until_it_is_unplugged()
    {
        var pads = new Pads();
        var gamepads = Gamepads(pads);
        pads.Plugged.UnionWith([0, 1, 2]);
        // A worn stick resting inside the dead zone is no move.
        pads.Sticks[0] = new Vector2(0.15f, 0f);
        Assert.Empty(Feed(gamepads));
        Assert.Null(gamepads.Active);

        // Slot 2 becomes active although slot 0 is lower and plugged in, because only a button or
        // a stick beyond the dead zone of 0.2 counts as a move.
        pads.Held.Add((2, GamepadButton.RightFaceDown));
        Assert.Equal([Key.PadA], Feed(gamepads));
        Assert.Equal(2, gamepads.Active);

        // Another pad's buttons and stick are not heard while the player's pad is plugged in.
        pads.Held.Add((1, GamepadButton.RightFaceRight));
        pads.Sticks[1] = new Vector2(0f, 1f);
        Assert.Equal([Key.PadA], Feed(gamepads));

        // Unplugged, it hands over to the next pad that moves: here the one already moving.
        pads.Plugged.Remove(2);
        // Slot 0 still rests at 0.15 and is passed over, so slot 1 takes over. Its stick at y = 1
        // reads as down, as y grows downwards.
        Assert.Equal([Key.PadB, Key.PadLeftStickDown], Feed(gamepads));
        Assert.Equal(1, gamepads.Active);
        var stick = gamepads.Feed(new InputState(), new HashSet<Key>());
        Assert.Equal(new Vector2(0f, 1f), stick);
    }

    [Fact]
    public void The_d_pad_start_and_the_face_buttons_are_the_game_s_pad_keys()
    {
        var pads = new Pads();
        pads.Plugged.Add(0);
        pads.Held.UnionWith([(0, GamepadButton.LeftFaceUp), (0, GamepadButton.LeftFaceLeft), (0, GamepadButton.MiddleRight)]);
        // The keys come as a set, so they are sorted by enum value to compare with a list written
        // in that order.
        Assert.Equal([Key.PadStart, Key.PadUp, Key.PadLeft], Feed(Gamepads(pads)).Order());
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceLeft, Key.PadX)]
    [InlineData(GamepadButton.RightFaceUp, Key.PadY)]
    [InlineData(GamepadButton.LeftTrigger1, Key.PadLeftShoulder)]
    [InlineData(GamepadButton.RightTrigger1, Key.PadRightShoulder)]
    [InlineData(GamepadButton.LeftTrigger2, Key.PadLeftTrigger)]
    [InlineData(GamepadButton.RightTrigger2, Key.PadRightTrigger)]
    [InlineData(GamepadButton.MiddleLeft, Key.PadBack)]
    [InlineData(GamepadButton.Middle, Key.PadGuide)]
    [InlineData(GamepadButton.LeftThumb, Key.PadLeftStickClick)]
    [InlineData(GamepadButton.RightThumb, Key.PadRightStickClick)]
    public void Every_other_button_is_a_pad_key_too(GamepadButton button, Key key)
    {
        var pads = new Pads();
        pads.Plugged.Add(0);
        pads.Held.Add((0, button));
        Assert.Equal([key], Feed(Gamepads(pads)));
        Assert.Equal(KeyKind.Pad, KeyKinds.Of(key));
    }

    [Fact]
    public void Each_stick_leaning_past_half_way_is_its_direction_s_key()
    {
        var pads = new Pads();
        pads.Plugged.Add(0);
        // The left stick's 0.4 to the right is outside the dead zone but short of half way, so it
        // gives no key, while -0.8 gives up. On the right stick -0.9 gives left and 0.7 gives
        // down, so one stick can hold two keys.
        pads.Sticks[0] = new Vector2(0.4f, -0.8f);
        pads.RightSticks[0] = new Vector2(-0.9f, 0.7f);
        Assert.Equal([Key.PadLeftStickUp, Key.PadRightStickDown, Key.PadRightStickLeft], Feed(Gamepads(pads)).Order());
    }

    [Fact]
    public void Each_pad_is_named_in_the_log_as_it_comes_and_goes_and_the_player_s_is_named_to_the_game()
    {
        var pads = new Pads();
        var log = new DebugLog();
        var lines = new CapturedLines();
        log.Attach(lines);
        var gamepads = Gamepads(pads, log);
        var input = new InputState();
        gamepads.Feed(input, new HashSet<Key>());
        Assert.Null(input.PadName);

        pads.Plugged.UnionWith([0, 3]);
        gamepads.Feed(input, new HashSet<Key>());
        // The second frame with the same pads must add no log lines: only three are expected at
        // the end.
        gamepads.Feed(input, new HashSet<Key>());
        // No pad has moved yet, but the game already gets the name of the first one plugged in.
        // Slot 3 takes the name over by pressing a button, and it returns to slot 0 when slot 3
        // goes.
        Assert.Equal("Pad in slot 0", input.PadName);
        pads.Held.Add((3, GamepadButton.RightFaceDown));
        gamepads.Feed(input, new HashSet<Key>());
        Assert.Equal("Pad in slot 3", input.PadName);
        pads.Plugged.Remove(3);
        gamepads.Feed(input, new HashSet<Key>());
        Assert.Equal("Pad in slot 0", input.PadName);

        // The log counts pads from 1, so slots 0 and 3 appear as 1 and 4.
        Assert.Collection(lines.Lines,
            line => Assert.Contains("Gamepad 1 connected: \"Pad in slot 0\"", line),
            line => Assert.Contains("Gamepad 4 connected: \"Pad in slot 3\"", line),
            line => Assert.Contains("Gamepad 4 (\"Pad in slot 3\") unplugged", line));
        Assert.Contains("gamecontrollerdb.txt", lines.Lines[0]);
    }
}
