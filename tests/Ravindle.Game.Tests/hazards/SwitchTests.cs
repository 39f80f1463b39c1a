/*
 * Tests door switches, a barrier switch and two kinds of alert by moving the ball or a crate about
 * the "switches" scene and reading what changed. Board.Move brings a body to a point, and the
 * tests then look at pictures, active flags, colliders and the sounds recorded by source. Group
 * builds the boards for the door tests, giving each switch its list before the scene starts, and
 * DoorOpen reads the outcome. The crate stands for a body that is not the player and must set
 * nothing off.
 */
using Ravindle.Engine.Animation;
using Ravindle.Engine.Core;
using Ravindle.Engine.Physics;
using Ravindle.Engine.Rendering;
using Ravindle.Game.Ball;
using Ravindle.Game.Hazards;

namespace Ravindle.Game.Tests.Hazards;

public class SwitchTests
{
    /// <summary>
    /// Both signs are needed: the open picture and the door's first child switched off. A door that
    /// changed only one of them counts as shut.
    /// </summary>
    private static bool DoorOpen(Board board) =>
        board.Game.Get<Sprite>("door").Picture?.Name == "door-open" && !board.Game.Object("door").Child(0)!.ActiveSelf;

    /// <summary>
    /// The names are looked up in the loaded scene before it starts, so the switches have their
    /// lists from the first frame. An empty array gives an empty list.
    /// </summary>
    private static Board Group(string[] aLists, string[] bLists, string sound = "true") => new("switches", sound, game =>
    {
        List<SceneObject> Switches(string[] names) => names.Select(name => game.Object(name)).ToList();
        game.Get<DoorSwitch>("switch a").Group = Switches(aLists);
        game.Get<DoorSwitch>("switch b").Group = Switches(bLists);
    });

    /// <summary>
    /// What counts is the list of the switch being pressed. In the third row b lists only itself,
    /// so pressing b opens the door though a is still up; in the fourth a is pressed first, finds b
    /// unpressed and leaves the door shut. An empty list, as in the last row, counts as all
    /// pressed.
    /// </summary>
    public static TheoryData<string[], string[], string, bool, bool> Presses => new()
    {
        // a's list, b's list, first pressed, open after the first press, open after both.
        { ["switch a", "switch b"], ["switch a", "switch b"], "a", false, true },
        { ["switch a", "switch b"], ["switch a", "switch b"], "b", false, true },
        { ["switch a", "switch b"], ["switch b"], "b", true, true },
        { ["switch a", "switch b"], ["switch b"], "a", false, true },
        { [], ["switch a", "switch b"], "a", true, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_door_opens_at_the_press_of_a_switch_whose_own_list_is_all_pressed(string[] aLists, string[] bLists, string first, bool openAfterFirst, bool openAfterBoth)
    {
        var board = Group(aLists, bLists);
        // Switch a lies at x = 0 and switch b at x = 4, so the pair is the first place to visit
        // and then the second.
        var (x, other) = first == "a" ? (0f, 4f) : (4f, 0f);
        board.Move("red ball", x, 0);
        Assert.Equal(openAfterFirst, DoorOpen(board));
        Assert.Equal("switch-pressed", board.Game.Get<Sprite>(first == "a" ? "switch a" : "switch b").Picture?.Name);
        board.Move("red ball", other, 0);
        Assert.Equal(openAfterBoth, DoorOpen(board));
    }

    [Fact]
    public void A_second_visit_is_silent_and_only_the_player_presses()
    {
        // Each switch needs both, and b is never visited, so the door must still be shut at the
        // end.
        var board = Group(["switch a", "switch b"], ["switch a", "switch b"]);
        board.Move("crate", 0, 0);
        Assert.False(board.Game.Get<DoorSwitch>("switch a").Pressed);

        board.Move("red ball", 0, 0);
        // The ball has to leave the switch before coming back, or there would be no second contact
        // to test.
        board.Move("red ball", 0, -5);
        board.Move("red ball", 0, 0);
        // One sound for two visits, and it comes from the door, not from the switch.
        Assert.Equal(["door"], board.Sounds("switch"));
        Assert.True(board.Game.Get<DoorSwitch>("switch a").Pressed);
        Assert.False(DoorOpen(board));
    }

    [Fact]
    public void With_the_sound_off_a_press_still_opens_the_door()
    {
        // With empty lists a single press is enough to open the door, which leaves the sound
        // setting as the only thing tested.
        var board = Group([], [], sound: "false");
        board.Move("red ball", 0, 0);
        Assert.True(DoorOpen(board));
        Assert.Empty(board.Sounds("switch"));
    }

    [Fact]
    public void A_barrier_switch_lifts_the_first_line_and_sets_every_post_going_once()
    {
        var board = new Board("switches");
        // The animator is off beforehand, so finding it on later shows that the press started it.
        Assert.False(board.Game.Get<Animator>("post 2").Enabled);
        board.Move("crate", 0, 6);
        Assert.False(board.Game.Get<BarrierSwitch>("barrier switch").Pressed);

        board.Move("red ball", 0, 6);
        board.Move("red ball", 0, 3);
        // The return to the switch must add nothing: the sound list below still holds a single
        // entry.
        board.Move("red ball", 0, 6);
        Assert.False(board.Game.Get<EdgeCollider>("post 1").Enabled);
        Assert.True(board.Game.Get<Animator>("post 1").Enabled);
        Assert.True(board.Game.Get<Animator>("post 2").Enabled);
        Assert.Equal("barrier-switch-pressed", board.Game.Get<Sprite>("barrier switch").Picture?.Name);
        Assert.Equal(["barrier switch"], board.Sounds("switch"));
    }

    /// <summary>
    /// The counts on both sides of three show that the test is for exactly three: a fourth rescue
    /// brings the alert back.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_locked_door_alert_shows_unless_exactly_three_are_rescued(int rescued, bool shown)
    {
        var board = new Board("switches");
        // The rescues are counted before the ball reaches the door, so the alert sees the final
        // number on contact.
        for (var i = 0; i < rescued; i++) board.Game.State.Stage.Rescue();
        var icon = board.Game.Object("locked door alert").Child(0)!;
        board.Move("red ball", 20, 10);
        Assert.Equal(shown, icon.ActiveSelf);
        // Moving away hides the icon whatever the count was.
        board.Move("red ball", 20, 20);
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void An_alert_zone_shows_during_the_first_visit_only()
    {
        var board = new Board("switches");
        var zone = board.Game.Object("alert zone");
        var icon = zone.Child(0)!;
        board.Move("crate", 20, 0);
        Assert.False(icon.ActiveSelf);

        board.Move("red ball", 20, 0);
        Assert.True(icon.ActiveSelf);
        board.Move("red ball", 20, -5);
        // Leaving destroys the whole zone, icon included, which is why a later visit has nothing
        // to show.
        Assert.True(zone.IsDestroyed);
        board.Move("red ball", 20, 0);
        Assert.Null(board.Game.World.Find("alert zone"));
    }
}
