using System.Numerics;
using Ravindle.Desktop.Drawing;
using Ravindle.Engine.Input;
using Ravindle.Engine.Rendering;

namespace Ravindle.Desktop.Tests.Drawing;

public class ButtonLookTests
{
    private static readonly Color Cream = Color.Parse("#FFF6E5");

    [Fact]
    public void A_held_button_sinks_with_what_is_on_it_and_only_its_own_picture_darkens()
    {
        var world = Showcase.World();
        world.Input.QueuePointer(PointerPhase.Press, new Vector2(170, 232));
        world.RunFrame();

        var button = ButtonLook.Of(world.Find("to the end")!);
        var label = ButtonLook.Of(world.Find("to end label")!);
        Assert.Equal(new Vector2(0, ButtonLook.Sink), button.Offset);
        Assert.Equal(button.Offset, label.Offset);
        var darker = button.Tint(Cream);
        Assert.True(darker.R < Cream.R && darker.G < Cream.G && darker.B < Cream.B);
        Assert.Equal(Cream.A, darker.A);
        Assert.Equal(Cream, label.Tint(Cream));

        // Dragged off, it rises again though still held.
        world.Input.QueuePointer(PointerPhase.Drag, new Vector2(640, 600));
        world.RunFrame();
        Assert.Equal(Vector2.Zero, ButtonLook.Of(world.Find("to the end")!).Offset);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_is_dimmed_and_the_rest_of_the_UI_is_left_alone()
    {
        var world = Showcase.World();
        var locked = ButtonLook.Of(world.Find("locked")!);
        var dimmed = locked.Tint(Color.White);
        Assert.True(dimmed.R < 1f && dimmed.A < 1f);
        Assert.Equal(Vector2.Zero, locked.Offset);
        Assert.Equal(dimmed, ButtonLook.Of(world.Find("locked label")!).Tint(Color.White));

        var panel = ButtonLook.Of(world.Find("panel")!);
        Assert.Equal(default, panel);
        Assert.Equal(Cream, panel.Tint(Cream));
    }
}
