/*
 * Checks how a button's state changes the drawing of the button and of what lies on it. The world
 * cases build the Showcase scene, take a ButtonLook from an object found by name and read its
 * Offset, Tint or Face, taking the look again after a frame that changes the input. The last case
 * needs no world: it renders the disabled face and measures white against its pixels.
 */
using System.Numerics;
using Ravindle.Assets.Art;
using Ravindle.Assets.Art.Sprites;
using Ravindle.Desktop.Drawing;
using Ravindle.Engine.Content;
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
        // The press waits in the queue until RunFrame, so the look is taken only after the frame.
        // The point has to lie on "to the end" in the scene.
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
    public void A_button_that_cannot_be_pressed_wears_the_slate_face_and_leaves_what_is_on_it_as_it_is()
    {
        var world = Showcase.World();
        var locked = ButtonLook.Of(world.Find("locked")!);
        var red = new SpriteAsset("button-red");
        Assert.Equal((new SpriteAsset(UiSprites.DisabledButton), Color.White), locked.Face(red, Color.White));
        // With no sprite to swap, the colour is replaced instead: white at alpha 0.5 becomes
        // ButtonDisabled, still at 0.5.
        Assert.Equal((null, Palette.ButtonDisabled with { A = 0.5f }), locked.Face(null, Color.White with { A = 0.5f }));
        Assert.Equal(Vector2.Zero, locked.Offset);
        var label = ButtonLook.Of(world.Find("locked label")!);
        Assert.Equal(Color.White, label.Tint(Color.White));
        Assert.Equal((red, Cream), label.Face(red, Cream));

        var panel = ButtonLook.Of(world.Find("panel")!);
        // The panel's look equals the default value, so default has to mean no change: Face
        // returns the sprite and colour it was given.
        Assert.Equal(default, panel);
        Assert.Equal((red, Cream), panel.Face(red, Cream));
    }

    /// <summary>Buttons' captions are white (the menu button, the overlays' buttons); text needs 4.5:1 against its face to read.</summary>
    [Fact]
    public void White_captions_on_the_disabled_face_keep_a_contrast_of_at_least_four_and_a_half()
    {
        const string caption = "#FFFFFF";
        var face = SpriteCatalog.Get(UiSprites.DisabledButton).Render();
        // The middle of the face, where a caption sits, and the lowest line a caption reaches, above the lip.
        foreach (var (x, y) in new[] { (face.Width / 2, face.Height / 2), (face.Width / 4, face.Height * 3 / 4) })
        {
            // Pixels hold channels from 0 to 255, while Color takes 0 to 1.
            var (r, g, b, _) = face.At(x, y);
            var ratio = Contrast.Ratio(Color.Parse(caption), new Color(r / 255f, g / 255f, b / 255f));
            Assert.True(ratio >= 4.5, $"{caption} on the face at ({x}, {y}): {ratio:0.00}:1");
        }
    }
}
