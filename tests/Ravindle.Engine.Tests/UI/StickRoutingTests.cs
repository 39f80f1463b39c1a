/*
 * Checks that the virtual stick acts on an IStickTarget as a pointer would, and how it gives way
 * to a real finger. Pad records the events it receives and maps a stick direction to a point on
 * itself, while PadUnderAPanel covers it with a picture. Holding the stick sets a state that lasts
 * until Release, and events arrive as frames run, so the tests alternate between the two.
 */
using System.Numerics;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;

namespace Ravindle.Engine.Tests.UI;

public class StickRoutingTests
{
    /// <summary>A pad that a stick direction touches at (100 + 50·x, 100 + 50·y).</summary>
    private sealed class Pad : Ravindle.Engine.Core.Component, IPointerHandler, IStickTarget
    {
        public List<string> Heard { get; } = new();
        /// <summary>
        /// Follows the enabled state, which the tests use to take the pad out of play.
        /// </summary>
        public bool AcceptsPointer => IsActiveAndEnabled;
        public void OnPointerDown(PointerEvent e) => Heard.Add($"down {e.Position.X},{e.Position.Y}");
        public void OnPointerDrag(PointerEvent e) => Heard.Add($"drag {e.Position.X},{e.Position.Y}");
        public void OnPointerUp(PointerEvent e) => Heard.Add($"up {e.Position.X},{e.Position.Y}");
        /// <summary>
        /// Right (1, 0) gives 150,100 and down (0, -1) gives 100,50, the positions expected in the
        /// tests.
        /// </summary>
        public Vector2? StickPoint(Vector2 direction) => new Vector2(100, 100) + direction * 50;
    }

    private static (Ravindle.Engine.Core.GameWorld World, Pad Pad) PadUnderAPanel()
    {
        var world = TestWorlds.Create();
        var canvas = world.Canvas();
        var pad = world.Element(canvas, "pad", new Vector2(50, 50), new Vector2(100, 100)).Owner.With(new Pad());
        // A picture on top: a finger there would miss the pad, the stick still means it.
        world.Element(canvas, "cover", new Vector2(0, 0), new Vector2(300, 300)).Owner.With(new Image());
        return (world, pad);
    }

    [Fact]
    public void The_stick_presses_drags_and_releases_its_target_as_a_finger_would()
    {
        var (world, pad) = PadUnderAPanel();
        world.Input.VirtualStick.Hold(new Vector2(1, 0));
        world.Run(1);
        world.Input.VirtualStick.Hold(new Vector2(0, -1));
        world.Run(1);
        world.Input.VirtualStick.Release();
        // The first frame delivers the "up" at the last held point, since a released stick has no
        // direction; the second would reveal a repeated one.
        world.Run(2);
        Assert.Equal(new[] { "down 150,100", "drag 100,50", "up 100,50" }, pad.Heard);
    }

    [Fact]
    public void A_finger_on_the_screen_wins_and_a_disabled_target_hears_no_release()
    {
        var (world, pad) = PadUnderAPanel();
        // Nothing lies at this point, yet a held finger is enough to keep the stick from pressing.
        world.Press(500, 500);
        world.Input.VirtualStick.Hold(new Vector2(1, 0));
        world.Run(2);
        Assert.Empty(pad.Heard);

        // The stick is still held, so the pad gets its press once the finger has lifted.
        world.Release(500, 500);
        world.Run(1);
        Assert.Equal(new[] { "down 150,100" }, pad.Heard);

        pad.Enabled = false;
        world.Input.VirtualStick.Release();
        world.Run(1);
        // Enabled again after the stick was let go: the missed release must not be delivered late.
        pad.Enabled = true;
        world.Run(1);
        Assert.Equal(new[] { "down 150,100" }, pad.Heard);
    }

    [Fact]
    public void A_finger_taking_over_from_the_stick_never_drags_the_pad_and_the_stick_presses_again_after_it_lifts()
    {
        var (world, pad) = PadUnderAPanel();
        world.Input.VirtualStick.Hold(new Vector2(1, 0));
        world.Run(1);
        world.Press(500, 500);
        world.Drag(520, 500);
        world.Run(1);
        world.Release(520, 500);
        world.Run(1);
        // The "up" carries the stick's own last point and not the finger's 500,500. The second
        // "down" comes from the stick, which was held all along.
        Assert.Equal(new[] { "down 150,100", "up 150,100", "down 150,100" }, pad.Heard);
    }
}
