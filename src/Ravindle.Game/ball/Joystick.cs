using Ravindle.Engine.Content;
using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;

namespace Ravindle.Game.Ball;

/// <summary>
/// The on-screen joystick on "joyContainer": its own image is the background, its first child's image the knob.
/// A touch on it sets <see cref="Direction"/>; letting go zeroes it and lets the ball glide to a halt. The keys,
/// a gamepad and input tracks move the engine's stick, which touches the joystick as a finger would.
/// </summary>
[SceneName("joystick")]
public sealed class Joystick : Component, IPointerHandler, IStickTarget
{
    [Transient]
    public Image? BackgroundImage;

    [Transient]
    public Image? KnobImage;

    /// <summary>Steering: each axis −1 … 1, length at most 1, depth always 0.</summary>
    [Transient]
    public Vector3 Direction { get; set; }

    private SceneObject? redBall;

    /// <summary>A disabled joystick lets presses through and hears no drags or releases.</summary>
    public bool AcceptsPointer => IsActiveAndEnabled;

    protected override void OnStart()
    {
        BackgroundImage = Get<Image>();
        KnobImage = Owner.Child(0)?.Get<Image>();
        Direction = Vector3.Zero;
        redBall = World.Named(ObjectNames.RedBall);
    }

    public void OnPointerDown(PointerEvent e) => Drag(e.Position);

    public void OnPointerDrag(PointerEvent e) => Drag(e.Position);

    public void OnPointerUp(PointerEvent e) => Release();

    private void Drag(Vector2 layoutPoint)
    {
        if (Background is not { } background || !background.TryScreenToLocal(layoutPoint, out var local)) return;
        var rect = background.LocalRect;
        var x = Axis(local.X / rect.Width, background.Pivot.X);
        var y = Axis(local.Y / rect.Height, background.Pivot.Y);
        var steer = new Vector3(x, y, 0f);
        if (steer.Length() > 1f) steer = Vector3.Normalize(steer);
        Direction = steer;
        PlaceKnob(new Vector2(steer.X * rect.Width / 3f, steer.Y * rect.Height / 3f));
    }

    private void Release()
    {
        Recentre();
        if (redBall?.Get<PlayerBall>() is { } ball)
        {
            StartSequence(ball.Steering.StopRollingX());
            StartSequence(ball.Steering.StopRollingY());
        }
    }

    /// <summary>Steering back to zero and the knob home, as a lifted finger leaves them.</summary>
    internal void Recentre()
    {
        Direction = Vector3.Zero;
        PlaceKnob(Vector2.Zero);
    }

    /// <summary>With a corner pivot the background's extent on an axis maps onto −1 … 1, 0 at its centre.</summary>
    private static float Axis(float fraction, float pivot) => pivot == 1f ? 2f * fraction + 1f : 2f * fraction - 1f;

    /// <summary>The layout point a finger would touch to steer this way: <see cref="Axis"/> undone.</summary>
    public Vector2? StickPoint(Vector2 steer)
    {
        if (Background is not { } background) return null;
        var rect = background.LocalRect;
        var x = (background.Pivot.X == 1f ? steer.X - 1f : steer.X + 1f) / 2f * rect.Width;
        var y = (background.Pivot.Y == 1f ? steer.Y - 1f : steer.Y + 1f) / 2f * rect.Height;
        var point = background.Owner.TransformPoint(new Vector3(x, y, 0f));
        return new Vector2(point.X, point.Y);
    }

    private UiRect? Background => BackgroundImage?.Get<UiRect>();

    private void PlaceKnob(Vector2 anchored)
    {
        if (KnobImage?.Get<UiRect>() is { } knob) knob.AnchoredPosition = anchored;
    }
}
