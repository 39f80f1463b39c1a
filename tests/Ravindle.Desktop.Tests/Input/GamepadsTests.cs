/*
 * Drives Gamepads with a made-up pad state to check which pad is heard and which keys its buttons
 * give. Tests change the collections in Pads and then feed the pads, one call standing for one
 * frame. Gamepads remembers its active pad between calls, so the steps of the first test depend on
 * their order.
 */
using System.Numerics;
using Ravindle.Desktop.Input;
using Ravindle.Engine.Input;
using Raylib_cs;

namespace Ravindle.Desktop.Tests.Input;

public class GamepadsTests
{
    private sealed class Pads : IGamepadState
    {
        public HashSet<int> Plugged { get; } = new();
        public Dictionary<int, Vector2> Sticks { get; } = new();
        public HashSet<(int, GamepadButton)> Held { get; } = new();

        public bool IsAvailable(int pad) => Plugged.Contains(pad);
        public bool IsDown(int pad, GamepadButton button) => Held.Contains((pad, button));
        /// <summary>
        /// A pad without an entry reads as a centred stick, because a missing key gives the zero
        /// vector.
        /// </summary>
        public Vector2 LeftStick(int pad) => Sticks.GetValueOrDefault(pad);
    }

    private static HashSet<Key> Feed(Gamepads gamepads)
    {
        // A fresh set for each call, so a button that stays held has to be reported again every
        // time.
        var down = new HashSet<Key>();
        gamepads.Feed(new InputState(), down);
        return down;
    }

    [Fact]
    public void The_first_pad_that_moves_is_the_player_s_until_it_is_unplugged()
    {
        var pads = new Pads();
        var gamepads = new Gamepads(pads, deadZone: 0.2f);
        pads.Plugged.UnionWith([0, 1, 2]);
        // A worn stick resting inside the dead zone is no move.
        pads.Sticks[0] = new Vector2(0.15f, 0f);
        Assert.Empty(Feed(gamepads));
        Assert.Null(gamepads.Active);

        pads.Held.Add((2, GamepadButton.RightFaceDown));
        // Pad 2 wins although 0 and 1 are plugged in too: moving decides, not the lowest number.
        Assert.Equal([Key.PadA], Feed(gamepads));
        Assert.Equal(2, gamepads.Active);

        // Another pad's buttons and stick are not heard while the player's pad is plugged in.
        pads.Held.Add((1, GamepadButton.RightFaceRight));
        pads.Sticks[1] = new Vector2(0f, 1f);
        Assert.Equal([Key.PadA], Feed(gamepads));

        // Unplugged, it hands over to the next pad that moves: here the one already moving.
        pads.Plugged.Remove(2);
        // Pad 1 held its button all along, so the handover needs no new press and happens in the
        // same call.
        Assert.Equal([Key.PadB], Feed(gamepads));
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
        // The set has no order of its own; sorting puts the keys in the order of their enum
        // values, which the expected list follows.
        Assert.Equal([Key.PadStart, Key.PadUp, Key.PadLeft], Feed(new Gamepads(pads, deadZone: 0.2f)).Order());
    }
}
