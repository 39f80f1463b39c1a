using Ravindle.Engine.Input;

namespace Ravindle.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>Key changes queued before each frame ("d" down, "u" up, "-" none); whether each frame sees the key
    /// pressed and held.</summary>
    [Theory]
    [InlineData("d, -, -, u, -", "pressed held, held, held, -, -")]
    // A tap inside one frame is a press on that frame, with the key already up.
    [InlineData("du, -, du", "pressed, -, pressed")]
    // Let go and pressed again between two frames: a second press.
    [InlineData("d, ud, -", "pressed held, pressed held, held")]
    // A key held down and reported down again is one press.
    [InlineData("d, d, d", "pressed held, held, held")]
    public void Every_press_queued_before_a_frame_counts_on_that_frame(string changes, string seen)
    {
        var world = TestWorlds.Create();
        var frames = new List<string>();
        foreach (var frame in changes.Split(", "))
        {
            foreach (var change in frame.Where(c => c != '-')) world.Input.SetKey(Key.Escape, change == 'd');
            world.Run(1);
            var state = new[] { world.Input.WasPressed(Key.Escape) ? "pressed" : null, world.Input.IsHeld(Key.Escape) ? "held" : null };
            frames.Add(string.Join(" ", state.OfType<string>()) is { Length: > 0 } text ? text : "-");
        }
        Assert.Equal(seen, string.Join(", ", frames));
    }

    [Fact]
    public void An_action_is_pressed_by_any_of_its_keys_once_per_frame_until_something_answers_it()
    {
        var world = TestWorlds.Create();
        var input = world.Input;
        foreach (var key in new[] { Key.Escape, Key.Backspace, Key.PadB, Key.MouseBack })
        {
            input.SetKey(key, true);
            input.SetKey(key, false);
            world.Run(1);
            Assert.True(input.WasPressed(InputAction.Back), key.ToString());
            Assert.False(input.WasPressed(InputAction.Confirm));
        }
        input.Consume(InputAction.Back);
        Assert.False(input.WasPressed(InputAction.Back));
        Assert.True(input.WasPressed(Key.MouseBack));
    }

    /// <summary>Inputs queued before each frame, and whether the pad is in use after it: the last input decides,
    /// and a quiet frame changes nothing.</summary>
    [Theory]
    [InlineData("-", "keys")]
    [InlineData("PadA", "pad")]
    [InlineData("PadRightStickUp, -, -", "pad")]
    [InlineData("PadA, Space", "keys")]
    [InlineData("PadA, touch", "keys")]
    [InlineData("PadA, hover", "keys")]
    [InlineData("Enter, PadY", "pad")]
    [InlineData("PadA, MouseBack", "keys")]
    public void The_pad_is_in_use_from_its_first_button_until_a_key_or_the_mouse_is_used(string frames, string after)
    {
        var world = TestWorlds.Create();
        var input = world.Input;
        foreach (var frame in frames.Split(", "))
        {
            if (frame == "touch") input.QueuePointer(PointerPhase.Press, new System.Numerics.Vector2(10f, 10f));
            else if (frame == "hover") input.SetHover(new System.Numerics.Vector2(20f, 20f));
            else if (frame != "-")
            {
                input.SetKey(Enum.Parse<Key>(frame), true);
                input.SetKey(Enum.Parse<Key>(frame), false);
            }
            world.Run(1);
        }
        Assert.Equal(after, input.PadInUse ? "pad" : "keys");
    }

    [Fact]
    public void Tab_alone_is_next_and_with_shift_previous()
    {
        var world = TestWorlds.Create();
        var input = world.Input;
        input.SetKey(Key.Tab, true);
        world.Run(1);
        Assert.Equal((true, false), (input.WasPressed(InputAction.Next), input.WasPressed(InputAction.Previous)));
        input.SetKey(Key.Tab, false);
        input.SetKey(Key.Shift, true);
        input.SetKey(Key.Tab, true);
        world.Run(1);
        Assert.Equal((false, true), (input.WasPressed(InputAction.Next), input.WasPressed(InputAction.Previous)));
    }

    [Theory]
    [InlineData(Key.S, false, true)]
    [InlineData(Key.S, true, false)]
    [InlineData(Key.Down, true, true)]
    public void A_letter_held_with_control_is_a_chord_not_its_action(Key key, bool control, bool movesDown)
    {
        var world = TestWorlds.Create();
        var input = world.Input;
        input.SetKey(Key.Control, control);
        input.SetKey(key, true);
        world.Run(1);
        Assert.Equal(movesDown, input.WasPressed(InputAction.Down));
        Assert.Equal(movesDown, input.IsHeld(InputAction.Down));
    }
}
