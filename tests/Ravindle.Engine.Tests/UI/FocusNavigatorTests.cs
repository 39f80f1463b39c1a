/*
 * Drives the UI focus with keys, mouse hover and a virtual stick, and checks which button ends up
 * focused, lit or pressed. Grid and MakeButton build a screen whose buttons write their names to a
 * list when clicked, and Focused reads the name of the one that has the focus. Tap runs a frame
 * itself; after SetKey or SetHover a test calls Run for the input to take effect. While the ring
 * is hidden the first key only shows it, so tests spend one Tap on that before they look at
 * movement.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.Rendering;
using Ravindle.Engine.UI;
using Ravindle.Engine.UI.Focus;

namespace Ravindle.Engine.Tests.UI;

public class FocusNavigatorTests
{
    /// <summary>A 2×2 grid of buttons near the middle and one off to the top left, each logging its clicks.</summary>
    private static (GameWorld World, List<string> Clicks) Grid()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var clicks = new List<string>();
        // The pairs are bottom left corners and each button is 200 by 80, so a has its middle at
        // (500, 490). Taking (640, 400) as the middle of the screen, a lies 140 across and 90 up,
        // closer than b (160, 90), c (140, 110) or d (160, 110); the tests that expect the first
        // key to land on a rest on this.
        foreach (var (name, x, y) in new[] { ("a", 400f, 450f), ("b", 700f, 450f), ("c", 400f, 250f), ("d", 700f, 250f), ("corner", 20f, 700f) })
            MakeButton(world, canvas, name, x, y, clicks);
        world.Run(1);
        return (world, clicks);
    }

    private static Button MakeButton(GameWorld world, SceneObject parent, string name, float x, float y, List<string> clicks)
    {
        var node = world.Element(parent, name, new(x, y), new(200, 80)).Owner;
        var button = node.With(new Button());
        button.AddListener(() => clicks.Add(name));
        return button;
    }

    private static string? Focused(GameWorld world) => world.Ui.Focus.Focused?.Owner.Name;

    [Fact]
    public void The_first_key_shows_the_ring_on_the_button_nearest_the_middle_and_the_next_keys_move_it_to_the_nearest_that_way()
    {
        var (world, clicks) = Grid();
        Assert.False(world.Ui.Focus.RingVisible);

        world.Tap(Key.Down);
        Assert.True(world.Ui.Focus.RingVisible);
        Assert.Equal("a", Focused(world));

        var path = new List<string?>();
        // S, W and D steer as Down, Up and Right do. Left from a reaches corner, though its middle
        // (120, 740) is also well above, as the only button further left.
        foreach (var key in new[] { Key.Down, Key.Right, Key.Up, Key.Left, Key.Left, Key.Left, Key.Right, Key.S, Key.W, Key.D })
        {
            world.Tap(key);
            path.Add(Focused(world));
        }
        // Nothing lies left of the corner, so that key leaves the focus where it is.
        Assert.Equal(["c", "d", "b", "a", "corner", "corner", "a", "c", "a", "b"], path);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Tab_and_shift_tab_go_round_in_reading_order_and_confirm_presses_the_focused_button()
    {
        var (world, clicks) = Grid();
        world.Tap(Key.Tab);
        Assert.Equal("a", Focused(world));

        // Corner is the highest button, so the reading order is corner, a, b, c, d. From a, the
        // fourth Tab passes the end and comes round to corner; Shift with Tab goes back over the
        // same join to d.
        var path = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            world.Tap(Key.Tab);
            path.Add(Focused(world));
        }
        world.Tap(Key.Tab, shift: true);
        path.Add(Focused(world));
        Assert.Equal(["b", "c", "d", "corner", "d"], path);

        world.Tap(Key.Enter);
        world.Tap(Key.Tab);
        world.Tap(Key.PadA);
        Assert.Equal(["d", "corner"], clicks);
    }

    [Fact]
    public void A_mouse_move_or_touch_hides_the_ring_and_the_next_key_only_shows_it_again()
    {
        var (world, clicks) = Grid();
        world.Tap(Key.Right);
        world.Tap(Key.Down);
        Assert.Equal("c", Focused(world));

        // This point lies inside a (400 to 600 across, 450 to 530 up) while the keys left the
        // focus on c, so the lit button can be told from the one the keys chose.
        world.Input.SetHover(new Vector2(450, 480));
        world.Run(1);
        Assert.False(world.Ui.Focus.RingVisible);
        Assert.Equal("a", world.Ui.Focus.Hovered?.Owner.Name);
        Assert.True(world.Ui.Focus.IsLit(world.Find("a")!.Get<Button>()!));
        Assert.False(world.Ui.Focus.IsLit(world.Find("c")!.Get<Button>()!));

        // The mouse resting where it is keeps the ring hidden no longer once a key is used; the first key starts from
        // the button under the mouse.
        world.Tap(Key.Enter);
        Assert.True(world.Ui.Focus.RingVisible);
        Assert.Equal("a", Focused(world));
        Assert.Empty(clicks);
    }

    [Fact]
    public void An_overlay_takes_the_focus_and_the_back_key_and_gives_both_back_when_it_closes()
    {
        var (world, clicks) = Grid();
        var screenBack = world.Find("corner")!;
        screenBack.Add<PressOnBack>();
        world.Tap(Key.Right);
        world.Tap(Key.Down);
        Assert.Equal("c", Focused(world));

        // An overlay: a backdrop over everything and a close button the back key presses.
        var overlay = world.Canvas(sortOrder: 10);
        var backdrop = world.Element(overlay, "backdrop", Vector2.Zero, UiRect.ReferenceSize);
        backdrop.Owner.Add(new Image { Color = Color.Black });
        var close = MakeButton(world, overlay, "close", 540, 600, clicks);
        close.AddListener(() => world.Destroy(overlay));
        close.Owner.Add<PressOnBack>();
        world.Run(1);
        Assert.Equal("close", Focused(world));

        // Nothing beneath can be reached; the back key closes the overlay and is not heard by the screen.
        world.Tap(Key.Up);
        Assert.Equal("close", Focused(world));
        var backSeen = new List<bool>();
        // Added before the key goes down, to be there for the frame in which close takes the
        // press. The next test shows the same listener hearing a press that no button takes.
        world.Create("listener").Add(new BackListener(backSeen));
        world.Tap(Key.Escape);
        world.Run(1);
        Assert.Equal(["close"], clicks);
        Assert.Equal("c", Focused(world));
        Assert.DoesNotContain(true, backSeen);

        // With the overlay gone the screen's own back button takes the back key.
        world.Tap(Key.Backspace);
        Assert.Equal(["close", "corner"], clicks);
    }

    [Fact]
    public void A_back_press_no_button_takes_is_left_for_the_screen()
    {
        var (world, _) = Grid();
        var backSeen = new List<bool>();
        world.Create("listener").Add(new BackListener(backSeen));
        world.Tap(Key.PadB);
        Assert.Contains(true, backSeen);
    }

    [Fact]
    public void Moving_the_focus_to_an_entry_out_of_view_scrolls_its_list_until_it_shows()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var view = world.Element(canvas, "view", new(100, 200), new(600, 300));
        view.Owner.Add(new Image { Color = Color.White });
        var content = world.Element(view.Owner, "content", Vector2.Zero, new(2000, 300));
        view.Owner.Add(new ScrollView { Content = content, Inertia = false });
        var clicks = new List<string>();
        // Entries are 200 wide and start 240 apart, so entry 6 spans 1460 to 1660 of the content.
        // The view is 600 wide: the content has to move at least 1060 to the left before that
        // entry's right end shows.
        for (var i = 0; i < 8; i++) MakeButton(world, content.Owner, "entry " + i, 20 + i * 240, 100, clicks);
        world.Run(1);

        world.Tap(Key.Right);
        Assert.Equal("entry 2", Focused(world));
        for (var i = 0; i < 4; i++) world.Tap(Key.Right);
        Assert.Equal("entry 6", Focused(world));
        var shown = view.LayoutRect;
        var entry = world.Find("entry 6")!.Get<UiRect>()!.LayoutRect;
        Assert.True(entry.X >= shown.X - 1e-3f && entry.XMax <= shown.XMax + 1e-3f, $"{entry} is not inside {shown}");
        Assert.NotEqual(0f, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_moment()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var clicks = new List<string>();
        // The middles lie at 110, 320, 530, 740, 950 and 1160, so with 640 as the middle the first
        // key lands on b3. That leaves two buttons to its right, one for the press itself and one
        // for the repeat.
        for (var i = 0; i < 6; i++) MakeButton(world, canvas, "b" + i, 10 + i * 210, 400, clicks);
        world.Run(1);
        world.Tap(Key.Right);
        var first = Focused(world);

        world.Input.SetKey(Key.Right, true);
        world.Run(1);
        var afterPress = Focused(world);
        // Eleven frames into the hold the focus has moved once; by the forty-first it has moved
        // again. The delay before a repeat must fall between the two.
        world.Run(10);
        Assert.Equal(afterPress, Focused(world));
        world.Run(30);
        world.Input.SetKey(Key.Right, false);
        Assert.NotEqual(first, afterPress);
        Assert.NotEqual(afterPress, Focused(world));
    }

    /// <summary>A panel that comes up under a held direction or a leaning stick: the focus stays on the button it was
    /// told to start from while the key is held, and the key walks the panel again once it was let go and pressed anew.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_direction_held_from_before_a_panel_came_up_moves_nothing_on_it_until_let_go(bool stick)
    {
        var (world, _) = Grid();
        world.Tap(Key.Down);
        // Sets or clears the direction right, by key or by virtual stick as the case asks. The
        // focus sees the change in the Run that follows.
        void Hold(bool down)
        {
            if (!stick) world.Input.SetKey(Key.Right, down);
            else if (down) world.Input.VirtualStick.Hold(Vector2.UnitX);
            else world.Input.VirtualStick.Release();
        }
        Hold(true);
        world.Run(1);
        var panel = world.Canvas();
        var clicks = new List<string>();
        var first = MakeButton(world, panel, "first", 300f, 100f, clicks);
        foreach (var (name, x) in new[] { ("second", 550f), ("third", 800f) }) MakeButton(world, panel, name, x, 100f, clicks);
        world.Ui.Focus.Suggest(first);
        // Longer than the forty-one frames in which a held key repeats in the test above, so a
        // hold that still counted would have moved the focus off first.
        world.Run(60);
        Assert.Equal("first", Focused(world));

        Hold(false);
        world.Run(1);
        // Held for a single frame, the new press moves one step, to second; third is there to show
        // a step too many.
        Hold(true);
        world.Run(1);
        Hold(false);
        world.Run(1);
        Assert.Equal("second", Focused(world));
    }

    /// <summary>
    /// Notes once a frame whether a back press is still there to be heard. The list belongs to the
    /// test, which reads it after the frames have run.
    /// </summary>
    private sealed class BackListener(List<bool> seen) : Component
    {
        protected override void OnFrame() => seen.Add(World.Input.WasPressed(InputAction.Back));
    }
}
