/*
 * Builds small UI trees, feeds them pointer input and compares what each PointerRecorder wrote in
 * its Heard list, one string per event with its position. The Handler helper makes an element with
 * a recorder on it, and the trees overlap these squares so that a single point lies in several of
 * them. Press, Drag and Release queue one pointer phase and run one frame, so the order of calls
 * in a test is the order of frames. An empty Heard, or a missing entry in it, is as much a result
 * as a recorded one, since it shows that something else took or blocked the event.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Anchor and pivot stay at their default of zero, so the square spans x to x + size and y to y
    /// + size, counted from the parent's bottom left corner.
    /// </summary>
    private static PointerRecorder Handler(GameWorld world, SceneObject parent, string name, float x, float y, float size = 100)
    {
        var rect = world.Element(parent, name, new(x, y), new(size, size));
        return rect.Owner.With(new PointerRecorder());
    }

    [Fact]
    public void A_press_goes_to_the_highest_canvas_first_then_to_what_is_later_in_the_hierarchy()
    {
        var world = TestWorlds.Create();
        var front = world.Canvas(sortOrder: 1);
        var back = world.Canvas(sortOrder: 0);
        // Both squares span 100..200, so at 150,150 nothing but the canvases' sort order can
        // decide.
        var onFront = Handler(world, front, "front", 100, 100);
        var onBack = Handler(world, back, "back", 100, 100);
        var parent = Handler(world, back, "parent", 300, 100);
        // Child offsets count from the parent: this one covers 310..360 × 110..160, inside the
        // parent's 300..400 × 100..200.
        var child = Handler(world, parent.Owner, "child", 10, 10, size: 50);
        var laterSibling = Handler(world, back, "later", 320, 120);

        world.Press(150, 150);
        world.Release(150, 150);
        // Falls below the other canvas's 0, so the same point must now reach the back handler with
        // no change to the tree.
        front.Get<Canvas>()!.SortOrder = -1;
        world.Press(150, 150);
        world.Release(150, 150);
        // Inside parent and child but left of and below the later sibling, which starts at
        // 320,120; the child wins over its parent.
        world.Press(315, 115);
        world.Release(315, 115);
        // Inside all three. The later sibling beats the whole subtree before it, and with no
        // release after it hears a lone "down".
        world.Press(330, 130);

        Assert.Equal(new[] { "down 150,150", "up 150,150" }, onFront.Heard);
        Assert.Equal(new[] { "down 150,150", "up 150,150" }, onBack.Heard);
        Assert.Equal(new[] { "down 315,115", "up 315,115" }, child.Heard);
        Assert.Equal(new[] { "down 330,130" }, laterSibling.Heard);
        Assert.Empty(parent.Heard);
    }

    [Fact]
    public void Pictures_pass_presses_to_their_handler_block_what_is_beneath_unless_they_are_not_raycast_targets()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var beneath = Handler(world, canvas, "beneath", 0, 0, size: 400);
        var button = Handler(world, canvas, "button", 0, 0, size: 100);
        world.Element(button.Owner, "icon", new(50, 50), new(80, 80)).Owner.Add(new Image());
        // Neither the panel nor the canvas above it carries a handler, so its press has nobody to
        // go to, yet it must not fall through to "beneath", which spans 0..400.
        world.Element(canvas, "panel", new(200, 0), new(100, 100)).Owner.Add(new Image());
        world.Element(canvas, "see-through", new(0, 200), new(100, 100)).Owner.Add(new Image { RaycastTarget = false });
        var shy = Handler(world, canvas, "shy", 300, 300);
        // A recorder without a picture does catch presses in these tests; the picture with
        // RaycastTarget off is what makes this one miss them.
        shy.Owner.Add(new Image { RaycastTarget = false });

        world.Press(120, 120); // the icon sticks out of the button: still the button's
        world.Release(120, 120);
        world.Press(250, 50);  // the panel
        world.Release(250, 50);
        world.Press(50, 250);  // through the see-through picture
        world.Release(50, 250);
        world.Press(350, 350); // a handler whose picture catches nothing
        world.Release(350, 350);

        Assert.Equal(new[] { "down 120,120", "up 120,120" }, button.Heard);
        // The absence of 250,50 here is the proof that the panel blocked its press.
        Assert.Equal(new[] { "down 50,250", "up 50,250", "down 350,350", "up 350,350" }, beneath.Heard);
        Assert.Empty(shy.Heard);
    }

    [Fact]
    public void Inactive_and_scrolled_out_elements_are_not_hit()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var beneath = Handler(world, canvas, "beneath", 0, 0, size: 800);
        var hidden = Handler(world, canvas, "hidden", 0, 0);
        hidden.Owner.SetActive(false);
        var view = world.Element(canvas, "view", new(200, 0), new(200, 200));
        view.Owner.Add(new ScrollView());
        // Spans 350..450 while the view ends at 400, so the entry's right half is clipped away and
        // must not catch presses there.
        var entry = Handler(world, view.Owner, "entry", 150, 0);

        world.Press(50, 50);
        world.Release(50, 50);
        world.Press(380, 50);  // the part of the entry inside the view
        world.Release(380, 50);
        world.Press(420, 50);  // the part outside it
        world.Release(420, 50);

        Assert.Empty(hidden.Heard);
        Assert.Equal(new[] { "down 380,50", "up 380,50" }, entry.Heard);
        Assert.Equal(new[] { "down 50,50", "up 50,50", "down 420,50", "up 420,50" }, beneath.Heard);
    }

    [Fact]
    public void Drags_and_the_release_follow_the_pressed_handler_anywhere()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var pressed = Handler(world, canvas, "pressed", 0, 0);
        var other = Handler(world, canvas, "other", 500, 500);

        world.Press(50, 50);
        // Over the other handler, which must stay silent; the next point, 900,10, lies over
        // neither.
        world.Drag(550, 550);
        world.Drag(900, 10);
        world.Release(550, 550);
        world.Drag(50, 50);    // no touch held: nobody hears it
        world.Release(50, 50);

        Assert.Equal(new[] { "down 50,50", "drag 550,550", "drag 900,10", "up 550,550" }, pressed.Heard);
        Assert.Empty(other.Heard);
    }

    [Fact]
    public void A_disabled_handler_hears_nothing_and_a_press_finds_what_lies_beneath_it()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var beneath = Handler(world, canvas, "beneath", 0, 0);
        // Same square as "beneath" but later in the hierarchy, so it takes the first press.
        var stick = Handler(world, canvas, "stick", 0, 0);

        world.Press(50, 50);
        // Disabled in the middle of a touch: its drag and release are dropped and do not pass to
        // "beneath", whose list starts with the next press.
        stick.Enabled = false;
        world.Drag(60, 60);
        world.Release(60, 60);
        world.Press(40, 40);
        world.Release(40, 40);

        Assert.Equal(new[] { "down 50,50" }, stick.Heard);
        Assert.Equal(new[] { "down 40,40", "up 40,40" }, beneath.Heard);
    }

    [Fact]
    public void A_press_while_a_touch_is_held_ends_that_touch_where_it_last_was()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var first = Handler(world, canvas, "first", 0, 0);
        var second = Handler(world, canvas, "second", 200, 0);

        world.Press(50, 50);
        world.Drag(60, 60);
        // No release came before this. The first handler's "up" carries 60,60, its last drag, and
        // not the new press's position.
        world.Press(250, 50);

        Assert.Equal(new[] { "down 50,50", "drag 60,60", "up 60,60" }, first.Heard);
        Assert.Equal(new[] { "down 250,50" }, second.Heard);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        var world = TestWorlds.Create(out var log);
        var canvas = world.Canvas();
        var broken = Handler(world, canvas, "broken", 0, 0);
        broken.Throws = true;

        world.Press(50, 50);
        world.Release(50, 50);

        // The press is recorded although its handler threw, and the release still arrives a frame
        // later.
        Assert.Equal(new[] { "down 50,50", "up 50,50" }, broken.Heard);
        Assert.Contains(log.Lines, line => line.Contains("'broken' PointerRecorder.OnPointerDown") && line.Contains("handler broke"));
        // Two pointer calls run two frames, so a count of 2 shows that the exception did not cut a
        // frame short.
        Assert.Equal(2, world.Clock.Frame);
    }
}
