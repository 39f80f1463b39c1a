using System.Numerics;
using Ravindle.Engine.Input;

namespace Ravindle.Game.Tests.Ball;

/// <summary>Sticky steering as the desktop feeds it: each key is tapped for one frame and let go, and the taps alone
/// keep the ball rolling.</summary>
public class StickySteeringTests
{
    /// <summary>The host's part of a frame: the frame's taps to the sticky keys, the stick held where they say.</summary>
    private static void Frame(BallField field, StickySteering sticky, params Key[] tapped)
    {
        var input = field.Game.World.Input;
        if (field.Game.World.Ui.CanSteer) sticky.Tap(tapped, input.Bindings);
        else sticky.LetGo();
        foreach (var key in tapped) input.SetKey(key, true);
        if (sticky.Direction is { } towards) input.VirtualStick.Hold(towards);
        else input.VirtualStick.Release();
        field.Game.Run(1);
        foreach (var key in tapped) input.SetKey(key, false);
    }

    private static void Idle(BallField field, StickySteering sticky, int frames)
    {
        for (var i = 0; i < frames; i++) Frame(field, sticky);
    }

    [Theory]
    // The taps, one a second apart, and the way the ball is steered a second after the last.
    [InlineData(new[] { Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Right, Key.Up }, 0f, 1f)]
    [InlineData(new[] { Key.Right, Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.Right, Key.Right }, 0f, 0f)]
    [InlineData(new[] { Key.Right, Key.Up, Key.Up }, 0f, 0f)]
    public void A_tap_holds_its_direction_until_the_next_and_the_held_one_tapped_again_stops(Key[] taps, float x, float y)
    {
        var field = new BallField();
        var sticky = new StickySteering();
        foreach (var key in taps)
        {
            Frame(field, sticky, key);
            Idle(field, sticky, 60);
        }
        Assert.Equal(new Vector3(x, y, 0f), field.Pad.Direction);
        if (x != 0f) Assert.Equal(MathF.Sign(x), MathF.Sign(field.Movement.X));
    }

    [Fact]
    public void The_pause_panel_lets_go_of_the_held_direction()
    {
        var field = new BallField();
        var sticky = new StickySteering();
        Frame(field, sticky, Key.Right);
        Idle(field, sticky, 30);
        Frame(field, sticky, Key.Escape);
        Assert.True(field.Game.World.Paused);
        Idle(field, sticky, 2);
        Assert.Null(sticky.Direction);
    }
}
