using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Engine.UI.Focus;

namespace Ravindle.Engine.Tests.UI;

/// <summary>A screen in parts, as the stage editor is: a column of buttons, a wide surface that keeps the arrows for
/// itself, and a second column; Tab goes from part to part, the arrows from button to button.</summary>
public class FocusGroupTests
{
    /// <summary>Left column "l0".."l3" and right column "r0".."r2" (each a group), the surface between them, and a
    /// lone button "top" above it all. The surface takes presses itself, and keeps the directions.</summary>
    private static (GameWorld World, PointerRecorder Surface, List<string> Clicks) Screen()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var clicks = new List<string>();
        // Placed by their bottom left corners; the middles of the rows lie at 650, 550, 450 and 350.
        var left = world.Element(canvas, "left", new(10, 100), new(180, 600)).Owner.With(new FocusGroup()).Owner;
        for (var i = 0; i < 4; i++) Button(world, left, "l" + i, new(10, 520 - i * 100), clicks);
        var right = world.Element(canvas, "right", new(1090, 100), new(180, 600)).Owner.With(new FocusGroup()).Owner;
        for (var i = 0; i < 3; i++) Button(world, right, "r" + i, new(10, 520 - i * 100), clicks);
        Button(world, canvas, "top", new(560, 720), clicks);
        // Its middle at (640, 400).
        var surface = world.Element(canvas, "surface", new(240, 100), new(800, 600)).Owner;
        var recorder = surface.With(new PointerRecorder());
        surface.With(new Button()).AddListener(() => clicks.Add("surface"));
        surface.With(new KeepsDirections());
        world.Run(1);
        return (world, recorder, clicks);
    }

    private static void Button(GameWorld world, SceneObject parent, string name, Vector2 at, List<string> clicks)
    {
        var node = world.Element(parent, name, at, new(160, 60)).Owner;
        node.With(new Button()).AddListener(() => clicks.Add(name));
    }

    private static string? Focused(GameWorld world) => world.Ui.Focus.Focused?.Owner.Name;

    [Fact]
    public void Tab_goes_from_part_to_part_in_reading_order_and_back_to_the_button_last_focused_in_each()
    {
        var (world, _, _) = Screen();
        world.Tap(Key.Tab);
        var path = new List<string?> { Focused(world) };
        foreach (var (key, shift) in new[] { (Key.Tab, false), (Key.Tab, false), (Key.Down, false), (Key.Down, false), (Key.Tab, false),
                     (Key.Tab, false), (Key.Tab, false), (Key.Tab, false), (Key.Tab, true), (Key.Tab, true) })
        {
            world.Tap(key, shift);
            path.Add(Focused(world));
        }
        // The first key shows the ring on the surface, nearest the middle. In reading order the stops are: top, left
        // (from l0), right (from r0), the surface (its middle comes after both columns' first rows); the left column
        // is come back to at l2, where the arrows left it.
        Assert.Equal(["surface", "top", "l0", "l1", "l2", "r0", "surface", "top", "l2", "top", "surface"], path);
    }

    [Fact]
    public void The_arrows_move_within_and_across_parts_but_never_off_the_surface_which_takes_the_mouse_itself()
    {
        var (world, surface, clicks) = Screen();
        world.Tap(Key.Tab);
        world.Tap(Key.Tab);
        world.Tap(Key.Tab);
        Assert.Equal("l0", Focused(world));
        world.Tap(Key.Down);
        Assert.Equal("l1", Focused(world));
        world.Tap(Key.Right);
        Assert.Equal("surface", Focused(world));
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down }) world.Tap(key);
        Assert.Equal("surface", Focused(world));
        world.Tap(Key.Enter);
        Assert.Equal(["surface"], clicks);

        world.Press(500, 300);
        world.Run(1);
        world.Release(500, 300);
        world.Run(1);
        Assert.Equal(["down 500,300", "up 500,300"], surface.Heard);
        Assert.Equal(["surface"], clicks);
    }

    [Fact]
    public void A_groups_order_goes_before_reading_order()
    {
        var (world, _, _) = Screen();
        world.Find("right")!.Get<FocusGroup>()!.Order = -1;
        world.Find("left")!.Get<FocusGroup>()!.Order = 1;
        world.Tap(Key.Tab);
        var path = new List<string?> { Focused(world) };
        for (var i = 0; i < 4; i++)
        {
            world.Tap(Key.Tab);
            path.Add(Focused(world));
        }
        // The right column, then what has no order (the top button, the surface) in reading order, then the left.
        Assert.Equal(["surface", "l0", "r0", "top", "surface"], path);
    }
}
