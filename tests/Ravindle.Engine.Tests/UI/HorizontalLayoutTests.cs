/*
 * Checks how HorizontalLayout places children in a row and sizes the row to fit them. Each test
 * builds the elements, calls UpdateLayout directly without running a frame, and compares the
 * resulting rectangles.
 */
using System.Numerics;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.UI;

public class HorizontalLayoutTests
{
    [Fact]
    public void Active_children_line_up_left_to_right_and_the_row_fits_its_width()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var row = world.Element(canvas, "row", new(100, 200), new(0, 100));
        row.Owner.Add(new HorizontalLayout { Spacing = 10, PaddingLeft = 20, PaddingRight = 5, FitContentWidth = true });
        // The layout replaces the x of 999 but keeps y: with the pivot in the middle, the bottom
        // edge is 200 + 10 - 25 = 185.
        var a = world.Element(row.Owner, "a", new(999, 10), new(100, 50), pivot: new(0.5f, 0.5f));
        var hidden = world.Element(row.Owner, "hidden", Vector2.Zero, new(70, 50));
        hidden.Owner.SetActive(false);
        // The layout overrides the horizontal anchors and pivot, while the vertical stretch still
        // gives the row's full height of 100.
        var b = world.Create("b", row.Owner).With(new UiRect { AnchorMin = new(0.2f, 0), AnchorMax = new(0.8f, 1), Size = new(50, 0), Pivot = new(1, 0) });
        b.Owner.LocalScale = new Vector3(2, 1, 1);
        world.Ui.UpdateLayout();

        // The hidden child takes neither width nor spacing, and "b" counts with its scale: 50 × 2
        // = 100.
        Assert.Equal(new LayoutRectangle(100, 200, 20 + 100 + 10 + 100 + 5, 100), row.LayoutRect);
        UiRectTests.AssertRect(new LayoutRectangle(120, 185, 100, 50), a.LayoutRect);
        UiRectTests.AssertRect(new LayoutRectangle(230, 200, 100, 100), b.LayoutRect);
    }

    [Fact]
    public void Rows_inside_rows_are_measured_first()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var outer = world.Element(canvas, "outer", Vector2.Zero, new(0, 100));
        outer.Owner.Add(new HorizontalLayout { FitContentWidth = true, Spacing = 4 });
        var inner = world.Element(outer.Owner, "inner", Vector2.Zero, new(0, 100));
        inner.Owner.Add(new HorizontalLayout { FitContentWidth = true });
        world.Element(inner.Owner, "x", Vector2.Zero, new(30, 10));
        world.Element(inner.Owner, "y", Vector2.Zero, new(40, 10));
        var after = world.Element(outer.Owner, "after", Vector2.Zero, new(10, 10));
        world.Ui.UpdateLayout();

        Assert.Equal(70f, inner.LayoutRect.Width);
        Assert.Equal(74f, after.LayoutRect.X);
        // The inner row is 30 + 40 = 70 wide, so "after" starts at 70 + 4 and the outer row ends
        // at 74 + 10. Measured outer first, the inner row would still count as 0.
        Assert.Equal(84f, outer.LayoutRect.Width);
    }
}
