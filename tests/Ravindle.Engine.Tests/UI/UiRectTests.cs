/*
 * Checks the layout arithmetic of UiRect on a canvas of 1280 × 800: from anchors, pivot, position
 * and size to a rectangle in layout units, and back from a screen point to a local one. Most tests
 * build a tree, call Ui.UpdateLayout directly without running frames, and compare LayoutRect and
 * the node's world position. That position is the element's pivot point, not its corner, and scale
 * is applied around it. The helpers at the end compare within a small tolerance.
 */
using System.Numerics;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.UI;

public class UiRectTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Size is added to the span between the anchors, and the pivot is placed at the same fraction
    /// of that span. In the last row the anchors span 640, so the width is 640 + 10 = 650. Pivot X
    /// is 1, which puts the pivot at the right anchor, 960, and the left edge at 960 - 650 = 310.
    /// With both anchors at one point the span is zero and Size is the whole size.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size → x, y, width, height
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 375f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 200f, 100f, 1070f, 690f, 200f, 100f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 1260f, 760f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 30f, 0f, -20f, -40f, 30f, 0f, 1260f, 760f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0f, 0f, -400f, 0f, 80f, 0f, 0f, 1280f, 80f)]
    [InlineData(0.25f, 0.75f, 0.25f, 0.75f, 0f, 1f, 5f, 0f, 100f, 60f, 325f, 540f, 100f, 60f)]
    [InlineData(0.25f, 0f, 0.75f, 0f, 1f, 0f, 0f, 0f, 10f, 30f, 310f, 0f, 650f, 30f)]
    public void Anchors_pivot_and_offsets_give_the_rectangle_and_the_world_position_is_the_pivot(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float width, float height)
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var node = world.Create("element", canvas);
        var rect = node.With(new UiRect
        {
            AnchorMin = new(minX, minY),
            AnchorMax = new(maxX, maxY),
            Pivot = new(pivotX, pivotY),
            AnchoredPosition = new(posX, posY),
            Size = new(sizeX, sizeY),
        });
        world.Ui.UpdateLayout();

        AssertRect(new LayoutRectangle(x, y, width, height), rect.LayoutRect);
        // In the first row, 590 + 0.5 × 100 = 640, the canvas's middle.
        AssertNear(new Vector2(x + pivotX * width, y + pivotY * height), Flat(node.Position));
    }

    [Fact]
    public void Nested_rectangles_follow_their_parents_scale_and_map_back_to_local_points()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var parent = world.Element(canvas, "parent", new(100, 100), new(400, 200));
        // The parent's pivot is its bottom left corner, so doubling leaves that at 100,100 and the
        // rectangle grows to 800 × 400.
        parent.Owner.LocalScale = new Vector3(2f, 2f, 1f);
        // Stretched over the parent less 20 each way: 380 × 180 in its own units, 760 × 360 in the
        // layout, which leaves a margin of 20 on each side.
        var child = world.Create("child", parent.Owner).With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-20, -20) });
        // Its top right corner sits on the child's, at 880,480. The 10 units double to 20, so it
        // starts at 860,460.
        var corner = world.Element(child.Owner, "corner", Vector2.Zero, new(10, 10), pivot: Vector2.One, anchor: Vector2.One);
        world.Ui.UpdateLayout();

        AssertRect(new LayoutRectangle(100, 100, 800, 400), parent.LayoutRect);
        AssertNear(new Vector2(500, 300), Flat(child.Owner.Position));
        AssertRect(new LayoutRectangle(120, 120, 760, 360), child.LayoutRect);
        // LocalRect stays in the element's own units, before the parent's scale.
        Assert.Equal(380f, child.LocalRect.Width, Tolerance);
        AssertRect(new LayoutRectangle(860, 460, 20, 20), corner.LayoutRect);

        Assert.True(child.TryScreenToLocal(new Vector2(120, 120), out var local));
        // Local points count from the pivot, here the middle, so the bottom left corner is minus
        // half of 380 × 180.
        AssertNear(new Vector2(-190, -90), local);
        AssertNear(new Vector2(-190, -90), Flat(child.Owner.InverseTransformPoint(new Vector3(120, 120, 0))));
        Assert.True(child.Contains(new Vector2(121, 121)));
        Assert.False(child.Contains(new Vector2(119, 300)));

        // A scale of zero flattens X, so a screen point has no single local point to map back to,
        // and the call must return false.
        parent.Owner.LocalScale = new Vector3(0f, 2f, 1f);
        Assert.False(child.TryScreenToLocal(new Vector2(120, 120), out _));
    }

    [Fact]
    public void A_moved_rectangle_moves_its_object_at_once_and_its_children_catch_up_at_the_next_layout()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var panel = world.Element(canvas, "panel", new(0, 0), new(200, 100));
        var filler = world.Create("filler", panel.Owner).With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = Vector2.Zero });
        world.Ui.UpdateLayout();

        // No UpdateLayout lies between this move and the two checks after it.
        panel.AnchoredPosition = new Vector2(50, 60);
        AssertNear(new Vector2(50, 60), Flat(panel.Owner.Position));
        AssertRect(new LayoutRectangle(50, 60, 200, 100), filler.LayoutRect);

        // AnchoredPosition stays at 50,60, which now places the top right corner: 50 - 200 = -150
        // and 60 - 100 = -40.
        panel.Pivot = new Vector2(1f, 1f);
        world.Ui.UpdateLayout();
        AssertRect(new LayoutRectangle(-150, -40, 200, 100), panel.LayoutRect);
        AssertRect(panel.LayoutRect, filler.LayoutRect);
    }

    [Fact]
    public void A_canvas_is_the_whole_layout_whatever_its_own_rectangle_says()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        // Values that would show at once if they were used; the canvas must still fill the layout,
        // with its position at the middle.
        var own = canvas.With(new UiRect { Size = new(10, 10), AnchoredPosition = new(300, 300) });
        // Without size and anchored at the top right, it marks the corner of the area that the
        // canvas gives its children.
        var child = world.Element(canvas, "child", new(0, 0), new(0, 0), anchor: Vector2.One);
        world.Ui.UpdateLayout();

        AssertRect(new LayoutRectangle(0, 0, 1280, 800), own.LayoutRect);
        AssertNear(new Vector2(640, 400), Flat(canvas.Position));
        AssertNear(new Vector2(1280, 800), Flat(child.Owner.Position));
    }

    [Fact]
    public void Snapping_a_list_by_world_positions_brings_the_target_to_the_contents_reference_point()
    {
        // The stage select's sums: world positions of the panel and the target, carried into the view's own space.
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var view = world.Element(canvas, "view", new(100, 50), new(600, 200));
        view.Owner.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The pivot is the middle of the left edge, so the content's world position is the point
        // to which the target has to come.
        var content = world.Element(view.Owner, "content", Vector2.Zero, new(0, 200), pivot: new(0, 0.5f), anchor: new(0, 0.5f));
        content.Owner.Add(new HorizontalLayout { Spacing = 10, FitContentWidth = true });
        for (var i = 0; i < 10; i++) world.Element(content.Owner, "entry" + i, Vector2.Zero, new(100, 150), pivot: new(0.5f, 0.5f), anchor: new(0, 0.5f));
        var target = content.Owner.Child(6)!;
        // Has to run before the positions are read, since the HorizontalLayout places the entries.
        world.Ui.UpdateLayout();

        var p = content.Owner.Position;
        var q = target.Position;
        // Both points get the same Y, so it cancels in the subtraction below and the content moves
        // sideways alone.
        var a = view.Owner.InverseTransformPoint(new Vector3(p.X, 2 * p.Y, 0));
        var b = view.Owner.InverseTransformPoint(new Vector3(q.X, 2 * p.Y, 0));
        // The difference is in the view's own units: at scale 0.5, a world gap of 10 becomes 20 of
        // AnchoredPosition.
        content.AnchoredPosition = new Vector2(a.X - b.X, a.Y - b.Y);
        world.Ui.UpdateLayout();

        AssertNear(new Vector2((p.X - q.X) / 0.5f, 0), content.AnchoredPosition);
        // The target now stands where the content's pivot was before the move.
        Assert.Equal(p.X, target.Position.X, Tolerance);
        Assert.Equal(p.Y, content.Owner.Position.Y, Tolerance);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
    }

    internal static void AssertRect(LayoutRectangle expected, LayoutRectangle actual)
    {
        // One check over all four numbers, so that a failure prints both rectangles whole and not
        // a single differing side.
        Assert.True(
            MathF.Abs(expected.X - actual.X) < Tolerance && MathF.Abs(expected.Y - actual.Y) < Tolerance &&
            MathF.Abs(expected.Width - actual.Width) < Tolerance && MathF.Abs(expected.Height - actual.Height) < Tolerance,
            $"expected {expected}, got {actual}");
    }
}
