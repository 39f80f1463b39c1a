/*
 * Checks how a vertical ScrollView moves its content under the keys and the pointer, and what its
 * bar shows. MakeNotice builds a view 400 high with inertia off, so the content stands still once
 * input ends, and Down turns the content's place into a distance from the top of the text.
 * NormalizedPosition runs the other way: 1 is the top and 0 the end, so 0.5 is 300 down of the 600
 * that a text 1000 high leaves to scroll.
 */
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Engine.UI.Focus;

namespace Ravindle.Engine.Tests.UI;

public class ScrollbarTests
{
    private const float Tolerance = 1e-3f;

    // The track runs the view's height less an inset at each end: 400 - 2 × 12.
    private const float Track = 376f;

    /// <summary>A vertical view over 100..300 × 100..500 onto a marked-up text 1000 high, shown from its top.</summary>
    private static (GameWorld World, ScrollView View, UiRect Content) MakeNotice(float contentHeight = 1000)
    {
        var world = TestWorlds.Create();
        var view = world.Element(world.Canvas(), "view", new(100, 100), new(200, 400));
        // With its pivot at the top left and placed 400 up, the content starts with its top edge
        // on the view's. Scrolling down raises its AnchoredPosition.Y, from 400 to 1000 for a text
        // 1000 high.
        var content = world.Element(view.Owner, "content", new(0, 400), new(200, contentHeight), pivot: new(0, 1));
        var text = world.Element(content.Owner, "text", Vector2.Zero, new(200, contentHeight));
        text.Owner.Add(new RichLabel { Text = "<b>Notice</b><br>lines and lines" });
        var scroll = view.Owner.With(new ScrollView { Content = content, Horizontal = false, Vertical = true, Inertia = false });
        world.Run(1);
        return (world, scroll, content);
    }

    /// <summary>How far down the text the view is: 0 at its top, 600 at its end.</summary>
    private static float Down(UiRect content) => content.AnchoredPosition.Y - 400f;

    [Fact]
    public void A_rich_label_inside_the_view_is_clipped_to_the_view_wherever_the_content_is()
    {
        var (world, view, content) = MakeNotice();
        var viewRect = view.Get<UiRect>()!.LayoutRect;
        foreach (var shown in new[] { 0f, 0.5f, 1f })
        {
            view.NormalizedPosition = new Vector2(0, shown);
            world.Run(1);
            var text = world.Ui.ElementsInDrawOrder().Single(e => e.Node.Name == "text");
            Assert.True(text.Rect.LayoutRect.Height > viewRect.Height);
            Assert.Equal(viewRect, text.Clip);
        }
        Assert.Equal(viewRect, world.Ui.ClipRectOf(content.Owner.Child(0)!));
    }

    [Fact]
    public void The_bar_shows_the_share_in_view_and_where_it_is_and_a_content_that_fits_has_none()
    {
        var (world, view, _) = MakeNotice();
        var bar = view.Bar!.Value;
        // The right edge at 300, less an inset of 12 and a width of 10, gives x = 278; the track
        // runs from 112 to 488. The thumb takes the share in view, 400 of 1000, so 0.4 of 376, or
        // 150.4.
        Assert.Equal(new LayoutRectangle(300 - 12 - 10, 112, 10, Track), bar.Track);
        Assert.Equal(Track * 0.4f, bar.Thumb.Height, Tolerance);
        Assert.Equal(bar.Track.YMax, bar.Thumb.YMax, Tolerance);

        view.NormalizedPosition = Vector2.Zero;
        world.Run(1);
        Assert.Equal(bar.Track.Y, view.Bar!.Value.Thumb.Y, Tolerance);

        Assert.Null(MakeNotice(contentHeight: 400).View.Bar);
        // The share in view is one hundredth, which would make a thumb of 3.76, so the least
        // height takes over.
        Assert.Equal(Scrollbar.MinThumb, MakeNotice(contentHeight: 40_000).View.Bar!.Value.Thumb.Height, Tolerance);
    }

    /// <summary>
    /// Down and Up move 12 a frame, so 60 in five frames. A page is 0.9 of the view's 400, or 360:
    /// from 300 it would reach 660 or -60, and stops at the ends. Left does nothing to a view that
    /// only scrolls up and down.
    /// </summary>
    public static TheoryData<Key, int, float> KeyPresses => new()
    {
        // Key, frames held, how far down the text the view ends up (from 300 down, of 600).
        { Key.Down, 5, 360 },
        { Key.Up, 5, 240 },
        { Key.PageDown, 1, 600 },
        { Key.PageUp, 1, 0 },
        { Key.Home, 1, 0 },
        { Key.End, 1, 600 },
        { Key.Left, 5, 300 },
    };

    [Theory]
    [MemberData(nameof(KeyPresses))]
    public void Arrows_scroll_while_held_and_page_keys_home_and_end_once_a_press(Key key, int frames, float down)
    {
        var (world, view, content) = MakeNotice();
        view.NormalizedPosition = new Vector2(0, 0.5f);
        world.Input.SetKey(key, true);
        world.Run(frames);
        world.Input.SetKey(key, false);
        world.Run(1);
        Assert.Equal(down, Down(content), Tolerance);
    }

    [Fact]
    public void The_view_scrolls_on_the_keys_bound_to_up_and_down()
    {
        var (world, view, content) = MakeNotice();
        view.NormalizedPosition = new Vector2(0, 0.5f);
        world.Input.Bindings = Bindings.Defaults.Rebind(InputAction.Down, new KeyChord(Key.J)).Bindings;

        world.Input.SetKey(Key.J, true);
        world.Run(5);
        world.Input.SetKey(Key.J, false);
        world.Run(1);

        Assert.Equal(360f, Down(content), Tolerance);
    }

    /// <summary>
    /// With KeepsDirections on the focused button the held key leaves the text at 300; without it
    /// the view still scrolls, five frames of 12, to 360.
    /// </summary>
    [Theory]
    [InlineData(true, 300)]
    [InlineData(false, 360)]
    public void The_view_leaves_the_keys_to_a_focused_button_outside_it_that_keeps_them(bool keeps, float down)
    {
        var (world, view, content) = MakeNotice();
        view.NormalizedPosition = new Vector2(0, 0.5f);
        var floor = world.Element(world.Canvas(), "floor", new(600, 100), new(400, 400)).Owner;
        var button = floor.With(new Button());
        if (keeps) floor.With(new KeepsDirections());
        world.Run(1);
        world.Ui.Focus.ShowAt(button);

        world.Input.SetKey(Key.Down, true);
        world.Run(5);
        world.Input.SetKey(Key.Down, false);
        world.Run(1);

        Assert.Equal(down, Down(content), Tolerance);
    }

    [Fact]
    public void A_page_key_moves_nine_tenths_of_the_view_and_keeps_within_the_ends()
    {
        // This text leaves 1600 to scroll, so two pages of 360 stay clear of its end.
        var (world, _, content) = MakeNotice(contentHeight: 2000);
        world.Input.SetKey(Key.PageDown, true);
        world.Run(1);
        Assert.Equal(360f, Down(content), Tolerance);
        world.Input.SetKey(Key.PageDown, false);
        world.Run(1);
        world.Input.SetKey(Key.PageDown, true);
        world.Run(1);
        Assert.Equal(720f, Down(content), Tolerance);
    }

    [Fact]
    public void The_thumb_follows_a_drag_and_a_press_beside_it_brings_it_there()
    {
        var (world, view, content) = MakeNotice();
        var bar = view.Bar!.Value;
        var x = bar.Track.Center.X;
        // The thumb has 376 - 150.4 = 225.6 of the track to move in. Pulling it down 112.8 moves
        // the text by the same half, 300 of 600, even with the pointer 40 off to the side.
        var room = Track - bar.Thumb.Height;

        // Grabbed near its top and pulled down half its room: half way down the text.
        world.Press(x, bar.Thumb.YMax - 5);
        world.Drag(x + 40, bar.Thumb.YMax - 5 - room / 2);
        Assert.Equal(300f, Down(content), Tolerance);
        world.Drag(x, -1000);
        Assert.Equal(600f, Down(content), Tolerance);
        world.Release(x, -1000);

        // A press at the track's top end brings the thumb's middle there, as far up as it goes.
        world.Press(x + Scrollbar.GrabMargin, bar.Track.YMax - 1);
        world.Release(x + Scrollbar.GrabMargin, bar.Track.YMax - 1);
        Assert.Equal(0f, Down(content), Tolerance);
    }

    [Fact]
    public void A_press_on_the_bar_goes_to_the_view_even_over_a_button_in_the_content()
    {
        var (world, view, content) = MakeNotice();
        // The content reaches from -500 to 500 up the screen, so the button, 600 above its bottom,
        // covers 100 to 200 up and 100 to 300 across, under the press at (150, 150).
        var button = world.Element(content.Owner, "link", new(0, 600), new(200, 100)).Owner.With(new Button());
        var clicks = 0;
        button.AddListener(() => clicks++);
        world.Run(1);
        var bar = view.Bar!.Value;

        world.Press(150, 150);
        world.Release(150, 150);
        Assert.Equal(1, clicks);

        // The bar crosses the button's right end.
        world.Press(bar.Track.Center.X, bar.Track.Y + 20);
        world.Release(bar.Track.Center.X, bar.Track.Y + 20);
        Assert.Equal(600f, Down(content), Tolerance);
        Assert.Equal(1, clicks);
    }
}
