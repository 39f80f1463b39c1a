/*
 * Exercises a ScrollView through drags, the wheel, its normalized position and released flings,
 * reading the result from the content's AnchoredPosition. MakeList builds the horizontal list that
 * most tests share, with inertia off unless asked for, so that a drag leaves no motion behind. In
 * that list X runs from 0 at the left end to -600 at the right end, the content's 1000 less the
 * view's 400. The last test builds its own vertical list, where Y grows as the view goes down the
 * list.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.UI;

public class ScrollViewTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>A view over 100..500 × 100..300 and a content 1000 wide starting at its left edge: it may move 600 left.</summary>
    private static (GameWorld World, ScrollView View, UiRect Content) MakeList(bool inertia = false, float contentWidth = 1000, float scale = 1)
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var view = world.Element(canvas, "view", new(100, 100), new(400, 200));
        // The pivot is the bottom left corner, so scaling keeps the view at 100,100; at 0.5 it
        // covers 100..300 × 100..200.
        view.Owner.LocalScale = new Vector3(scale, scale, 1);
        var content = world.Element(view.Owner, "content", Vector2.Zero, new(contentWidth, 200));
        var scroll = view.Owner.With(new ScrollView { Content = content, Inertia = inertia });
        world.Run(1);
        return (world, scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_stops_at_either_end()
    {
        var (world, _, content) = MakeList();

        world.Press(300, 200);
        world.Drag(150, 260);
        // The pointer also rose by 60, but a horizontal list leaves Y at 0.
        Assert.Equal(new Vector2(-150, 0), content.AnchoredPosition);
        world.Drag(-900, 260);
        // The pointer went 1200 left of the press, and the content stops at its end.
        Assert.Equal(-600f, content.AnchoredPosition.X, Tolerance);
        world.Drag(-700, 200);   // back the other way at once: no slack to take up
        // Counted from the last pointer position, 200 to the right. Measured from the press point
        // it would still be held at -600.
        Assert.Equal(-400f, content.AnchoredPosition.X, Tolerance);
        world.Drag(900, 200);
        Assert.Equal(0f, content.AnchoredPosition.X, Tolerance);
        world.Release(900, 200);
        // With inertia off, frames after the release must add no movement.
        world.Run(5);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void Under_a_scaled_view_the_content_still_follows_the_pointer_in_layout_units()
    {
        var (world, _, content) = MakeList(scale: 0.5f);
        var startX = content.LayoutRect.X;

        // Above the bar, which takes the bottom strip of the half-size view.
        world.Press(150, 160);
        world.Drag(90, 160);

        Assert.Equal(startX - 60, content.LayoutRect.X, Tolerance);
        // A pointer step of 60 is 60 / 0.5 = 120 in the view's own units, while LayoutRect, in
        // layout units, moves by 60.
        Assert.Equal(-120f, content.AnchoredPosition.X, Tolerance);
    }

    [Fact]
    public void The_wheel_and_the_normalized_position_move_within_the_ends()
    {
        var (_, view, content) = MakeList();

        view.Scroll(-1);
        // One wheel step is worth 40 units; the three steps back would reach +80 and are held at
        // 0.
        Assert.Equal(-40f, content.AnchoredPosition.X, Tolerance);
        view.Scroll(3);
        Assert.Equal(0f, content.AnchoredPosition.X, Tolerance);
        Assert.Equal(0f, view.NormalizedPosition.X, Tolerance);

        // Runs from 0 at the left end to 1 at the right, so 0.5 is -300, and 2 is held at 1.
        view.NormalizedPosition = new Vector2(0.5f, 0);
        Assert.Equal(-300f, content.AnchoredPosition.X, Tolerance);
        view.NormalizedPosition = new Vector2(2f, 0);
        Assert.Equal(-600f, content.AnchoredPosition.X, Tolerance);
        Assert.Equal(1f, view.NormalizedPosition.X, Tolerance);
    }

    [Fact]
    public void A_released_fling_glides_slower_each_frame_then_stops_and_never_passes_the_end()
    {
        var (world, _, content) = MakeList(inertia: true);

        world.Press(400, 200);
        world.Drag(380, 200);
        world.Release(380, 200);
        var gaps = new List<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            var before = content.AnchoredPosition.X;
            world.Run(1);
            // The content glides left, so a positive gap is the distance covered in that frame.
            gaps.Add(before - content.AnchoredPosition.X);
        }
        Assert.True(gaps[0] > 0 && gaps[1] < gaps[0] && gaps[1] > 0, string.Join(", ", gaps.Take(3)));
        // Exactly zero, without a tolerance: the glide must come to rest and not shrink for ever.
        Assert.Equal(0f, gaps[^1]);
        // The drag alone gives -20, so the upper bound of -21 demands that the glide added to it.
        Assert.InRange(content.AnchoredPosition.X, -600f, -21f);

        world.Press(400, 200);
        world.Drag(100, 200);
        world.Release(100, 200);
        world.Run(60);
        Assert.Equal(-600f, content.AnchoredPosition.X, Tolerance);
    }

    [Fact]
    public void A_content_put_past_its_end_is_pulled_back_and_a_short_one_rests_at_the_left()
    {
        var (world, _, content) = MakeList();
        // Set directly, with no pointer involved, so the view's own update has to bring it back
        // within one frame.
        content.AnchoredPosition = new Vector2(-900, 0);
        world.Run(1);
        Assert.Equal(-600f, content.AnchoredPosition.X, Tolerance);

        // 300 wide in a view of 400 leaves no room to move, so a drag of 200 changes nothing.
        var (shortWorld, _, shortContent) = MakeList(contentWidth: 300);
        shortWorld.Press(300, 200);
        shortWorld.Drag(100, 150);
        Assert.Equal(Vector2.Zero, shortContent.AnchoredPosition);
    }

    [Fact]
    public void A_horizontal_list_ignores_up_and_down_and_a_vertical_one_scrolls_with_the_wheel()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var view = world.Element(canvas, "view", new(0, 0), new(200, 400));
        // The pivot is the content's top edge and Y = 400 is the view's height, so the list starts
        // with its top at the view's top.
        var content = world.Element(view.Owner, "content", new(0, 400), new(200, 1000), pivot: new(0, 1), anchor: new(0, 0));
        var scroll = view.Owner.With(new ScrollView { Content = content, Horizontal = false, Vertical = true });
        world.Run(1);

        scroll.Scroll(-2);   // wheel towards the player: further down the list
        Assert.Equal(new Vector2(0, 480), content.AnchoredPosition);
        // Y counts from the bottom: 1 is the top of the list, and 80 of the 600 units of room have
        // been used.
        Assert.Equal(1f - 80f / 600f, scroll.NormalizedPosition.Y, Tolerance);
        world.Press(100, 100);
        world.Drag(300, 50);
        // The pointer fell by 50, so 480 becomes 430; its 200 to the right are ignored.
        Assert.Equal(new Vector2(0, 430), content.AnchoredPosition);
    }
}
