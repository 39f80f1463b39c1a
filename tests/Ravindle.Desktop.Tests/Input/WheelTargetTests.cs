/*
 * Checks that WheelTarget.Under finds the showcase's scroll list for points within its view, and
 * only while the list is enabled.
 */
using System.Numerics;
using Ravindle.Desktop.Input;
using Ravindle.Engine.UI;

namespace Ravindle.Desktop.Tests.Input;

public class WheelTargetTests
{
    [Theory]
    [InlineData(640f, 100f, true)]
    [InlineData(1100f, 100f, true)]
    [InlineData(150f, 30f, true)]
    // Entry 9 lies here, but outside the list's view, where it is not shown.
    [InlineData(1200f, 100f, false)]
    [InlineData(900f, 500f, false)]
    [InlineData(600f, 650f, false)]
    public void The_wheel_turns_the_list_under_the_pointer_and_nothing_elsewhere(float x, float y, bool list)
    {
        var world = Showcase.World();
        var target = WheelTarget.Under(world.Ui, new Vector2(x, y));
        // Rows marked false expect null, so a point off the list must not find some other scroll
        // view either.
        Assert.Equal(list ? world.Find("list")!.Get<ScrollView>() : null, target);
    }

    [Fact]
    public void A_list_switched_off_takes_no_wheel()
    {
        var world = Showcase.World();
        // The point used below hits the list in the theory above, so only this switch can explain
        // the null.
        world.Find("list")!.Get<ScrollView>()!.Enabled = false;
        Assert.Null(WheelTarget.Under(world.Ui, new Vector2(640f, 100f)));
    }
}
