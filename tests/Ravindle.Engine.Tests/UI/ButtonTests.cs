/*
 * Checks when a button counts a touch as a click, how its pressed look behaves, and which handlers
 * it calls. Pointer input is fed to a world, frames are run, and handlers write to lists that the
 * tests compare. The button is tried alone, loaded from a scene with bound handlers, copied with
 * its entry, and inside a scrolling list that competes for the same drag.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button's corner is at (x, y) and its size is 200 by 80. The returned list gains one
    /// entry per click, so its count is the number of clicks.
    /// </summary>
    private static (Button Button, List<string> Clicks) MakeButton(GameWorld world, SceneObject parent, float x = 100, float y = 100)
    {
        var node = world.Element(parent, "button", new(x, y), new(200, 80)).Owner;
        var button = node.With(new Button());
        var clicks = new List<string>();
        button.AddListener(() => clicks.Add("click"));
        return (button, clicks);
    }

    /// <summary>
    /// Gives 6 touches × 2 ways of delivery = 12 rows. Only the press and release points decide:
    /// leaving and coming back still clicks, while a press outside never does, even when released
    /// inside.
    /// </summary>
    public static TheoryData<string, bool, int, bool> Touches()
    {
        // Touch as "press x,y; drag x,y; ... release x,y" (the button covers 100..300 × 100..180).
        var touches = new (string Touch, bool Interactable, int Clicks)[]
        {
            ("press 150,150; release 160,140", true, 1),
            ("press 150,150; release 350,140", true, 0),
            ("press 150,150; drag 400,400; release 400,400", true, 0),
            ("press 50,50; drag 150,150; release 150,150", true, 0),
            ("press 150,150; drag 400,400; drag 200,120; release 200,120", true, 1),
            ("press 150,150; release 150,150", false, 0),
        };
        var data = new TheoryData<string, bool, int, bool>();
        // Each touch a frame at a time, and the whole touch inside one frame, as a quick click comes from the desktop.
        foreach (var (touch, interactable, clicks) in touches)
            foreach (var oneFrame in new[] { false, true }) data.Add(touch, interactable, clicks, oneFrame);
        return data;
    }

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_click_is_a_press_inside_and_a_release_inside_in_one_frame_or_many(string touch, bool interactable, int clicks, bool oneFrame)
    {
        var world = TestWorlds.Create();
        var (button, heard) = MakeButton(world, world.Canvas());
        button.Interactable = interactable;

        foreach (var step in touch.Split("; "))
        {
            // Splitting on both space and comma turns "press 150,150" into "press", "150" and
            // "150".
            var parts = step.Split(' ', ',');
            var phase = parts[0] switch { "press" => PointerPhase.Press, "drag" => PointerPhase.Drag, _ => PointerPhase.Release };
            world.Input.QueuePointer(phase, new Vector2(float.Parse(parts[1]), float.Parse(parts[2])));
            if (!oneFrame) world.Run(1);
        }
        // All steps are queued by now, so this single frame has to handle them in order rather
        // than keep just the last pointer state.
        if (oneFrame) world.Run(1);

        Assert.Equal(clicks, heard.Count);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void The_pressed_look_follows_the_pointer_while_held_and_ends_when_the_button_is_hidden()
    {
        var world = TestWorlds.Create();
        var (button, clicks) = MakeButton(world, world.Canvas());

        world.Press(150, 150);
        Assert.True(button.IsPressed);
        world.Drag(500, 150);
        Assert.False(button.IsPressed);
        world.Drag(150, 150);
        Assert.True(button.IsPressed);

        button.Owner.SetActive(false);
        Assert.False(button.IsPressed);
        button.Owner.SetActive(true);
        // Hiding the button ended the press for good. Showing it again does not bring it back, so
        // a release inside is no click.
        world.Release(150, 150);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Scene_handlers_run_in_order_before_code_handlers_and_a_failing_one_is_logged()
    {
        var world = TestWorlds.Create(out var log);
        world.LoadSceneNow("ui-buttons");
        var counter = world.Find("counter")!.Get<ClickCounter>()!;
        world.Find("play")!.Get<Button>()!.AddListener(() => counter.Calls.Add("listener"));

        world.Press(150, 150);
        world.Release(150, 150);

        // Fail throws before it can note anything, so it is missing here and shows up in the log
        // instead. The listener still runs after it.
        Assert.Equal(new[] { "bump", "add 5", "listener" }, counter.Calls);
        Assert.Contains(log.Lines, line => line.Contains("Button.OnClick counter.ClickCounter.Fail")
            && line.Contains("InvalidOperationException: the handler failed"));
    }

    [Fact]
    public void A_copied_button_calls_into_its_own_copy_and_leaves_code_handlers_behind()
    {
        var world = TestWorlds.Create();
        world.LoadSceneNow("ui-buttons");
        var entry = world.Find("entry")!;
        var original = entry.FindChild("counter")!.Get<ClickCounter>()!;
        var listened = new List<string>();
        entry.FindChild("play")!.Get<Button>()!.AddListener(() => listened.Add("original"));

        // Handlers bound in the scene are redirected to the counter inside the copy, while those
        // added with AddListener are not carried over.
        var copy = world.Instantiate(entry, entry.Parent);
        // Moves the copy so that the press at (650, 150) lands on its button.
        copy.Get<UiRect>()!.AnchoredPosition = new Vector2(600, 100);
        world.Press(650, 150);
        world.Release(650, 150);

        Assert.Equal(new[] { "bump", "add 5" }, copy.FindChild("counter")!.Get<ClickCounter>()!.Calls);
        Assert.Empty(original.Calls);
        Assert.Empty(listened);
    }

    [Fact]
    public void A_button_in_a_list_clicks_on_a_short_wobble_and_hands_a_sideways_drag_to_the_list()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var view = world.Element(canvas, "view", new(0, 0), new(400, 300));
        var content = world.Element(view.Owner, "content", Vector2.Zero, new(1000, 300));
        // Without inertia the content stays where the drag leaves it, so its final position can be
        // checked exactly.
        view.Owner.Add(new ScrollView { Content = content, Inertia = false });
        var (button, clicks) = MakeButton(world, content.Owner);

        world.Press(150, 150);
        world.Drag(145, 120);  // within the threshold sideways, and up and down does not scroll this list
        world.Release(145, 120);
        Assert.Single(clicks);

        world.Press(150, 150);
        world.Drag(130, 150);
        // The 20 units sideways pass the threshold, so the list takes the pointer over and the
        // button lets go, though the pointer is still above it.
        Assert.False(button.IsPressed);
        world.Drag(100, 150);
        world.Release(100, 150);

        // Still the one click from the first touch; the drag added none.
        Assert.Single(clicks);
        // The list moves by the whole distance from the press, 100 - 150 = -50, not just the part
        // after the threshold. The content is 600 wider than the view, so there is room for it.
        Assert.Equal(-50f, content.AnchoredPosition.X, 1e-3f);
    }
}
