using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.UI;

/// <summary>
/// A view onto a content panel larger than itself. Dragging moves the content with the pointer; the content never
/// leaves a gap at either end (a content smaller than the view rests at its left, or top, edge). After a drag the
/// content glides on and slows down frame by frame. The view's children are drawn and hit only inside its rectangle.
/// A content longer than the view shows a slim <see cref="Scrollbar"/>, whose thumb can be dragged, and follows the
/// keys: the arrows along its axis while held, Page Up and Page Down a page at a time, Home and End to either end.
/// </summary>
public sealed class ScrollView : Component, IPointerHandler
{
    /// <summary>How far, in layout units along a scrolling axis, a press on a button inside may move before the touch
    /// becomes a scroll.</summary>
    public const float DragThreshold = 10f;

    private const float Rounding = 1e-3f;

    /// <summary>Layout units a held arrow key moves the content each frame.</summary>
    private const float KeyStep = 12f;

    /// <summary>Share of the view a page key moves, so a line of the last page stays in sight.</summary>
    private const float PageShare = 0.9f;

    private bool dragging;
    private Vector2 lastPointer;
    private Vector2 movedThisFrame;
    private Vector2 velocity;
    private Vector2? thumbGrip;

    /// <summary>The panel that moves; usually a child of the view, holding the entries.</summary>
    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed kept from one frame to the next.</summary>
    public float DecelerationRate { get; set; } = 0.95f;

    /// <summary>Layout units the content moves per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public bool AcceptsPointer => Content != null;

    /// <summary>0 to 1 on each scrolling axis: 0 shows the left (bottom) end of the content, 1 the right (top) end.</summary>
    [Transient]
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryGetRange(out var low, out var high)) return Vector2.Zero;
            return new Vector2(Fraction(low.X, high.X), Fraction(low.Y, high.Y));
        }
        set
        {
            if (!TryGetRange(out var low, out var high)) return;
            velocity = Vector2.Zero;
            MoveBy(high - value * (high - low));
        }
    }

    /// <summary>The bar that shows, and drags, how far the view is along its content; null while the content fits.
    /// A vertical view has it on the right, a horizontal one along the bottom.</summary>
    public Scrollbar? Bar => Content != null && Get<UiRect>() is { } own
        ? Scrollbar.Of(own.LayoutRect, Content.LayoutRect, Vertical, Shown)
        : null;

    /// <summary>0 to 1 along the bar's axis, 0 at the top (left) end.</summary>
    private float Shown
    {
        get => Vertical ? 1f - NormalizedPosition.Y : NormalizedPosition.X;
        set
        {
            var now = NormalizedPosition;
            NormalizedPosition = Vertical ? now with { Y = 1f - value } : now with { X = value };
        }
    }

    /// <summary>The mouse wheel: positive (pushed away) shows the start of a horizontal list or the top of a vertical one.</summary>
    public void Scroll(float notches)
    {
        velocity = Vector2.Zero;
        var amount = notches * ScrollSensitivity;
        MoveBy(Vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f));
    }

    /// <summary>Scrolls the least distance that brings a rectangle of the content fully into view (its near edge, when
    /// it is larger than the view); the keyboard focus uses it.</summary>
    public void Reveal(LayoutRectangle target)
    {
        if (Get<UiRect>() is not { } own) return;
        var view = own.LayoutRect;
        velocity = Vector2.Zero;
        MoveBy(new Vector2(Into(target.X, target.XMax, view.X, view.XMax), Into(target.Y, target.YMax, view.Y, view.YMax)));
    }

    private static float Into(float low, float high, float viewLow, float viewHigh) =>
        low < viewLow ? viewLow - low : high > viewHigh ? MathF.Max(viewHigh - high, viewLow - low) : 0f;

    public void OnPointerDown(PointerEvent e)
    {
        velocity = Vector2.Zero;
        if (Bar is { } bar && bar.Grabs(e.Position))
        {
            // A press beside the thumb brings the thumb's middle there at once; then the thumb follows the pointer.
            if (!bar.OnThumb(e.Position))
            {
                Shown = bar.ShownAt(bar.ThumbStartCentredOn(e.Position));
                bar = Bar ?? bar;
            }
            thumbGrip = e.Position - bar.ThumbStart;
            return;
        }
        dragging = true;
        lastPointer = e.Position;
        movedThisFrame = Vector2.Zero;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (thumbGrip is { } grip && Bar is { } bar) Shown = bar.ShownAt(e.Position - grip);
        if (!dragging) return;
        movedThisFrame += MoveBy(e.Position - lastPointer);
        lastPointer = e.Position;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (thumbGrip != null)
        {
            thumbGrip = null;
            return;
        }
        dragging = false;
        if (movedThisFrame != Vector2.Zero) velocity = movedThisFrame;
        if (!Inertia) velocity = Vector2.Zero;
    }

    /// <summary>Whether a press here belongs to the bar rather than to what the content shows under it.</summary>
    internal bool BarGrabs(Vector2 point) => Bar is { } bar && bar.Grabs(point);

    /// <summary>Whether a touch that has moved this far from its press is a scroll of this view.</summary>
    internal bool IsScrollGesture(Vector2 moved) =>
        (Horizontal && MathF.Abs(moved.X) > DragThreshold) || (Vertical && MathF.Abs(moved.Y) > DragThreshold);

    protected override void OnFrame()
    {
        if (dragging)
        {
            // The last frame's movement is the speed a release sets gliding.
            velocity = movedThisFrame;
            movedThisFrame = Vector2.Zero;
            return;
        }
        if (thumbGrip == null) FollowKeys();
        var wanted = velocity;
        var moved = MoveBy(wanted);
        velocity = new Vector2(Decay(wanted.X, moved.X), Decay(wanted.Y, moved.Y));
    }

    internal override void OnActivityChanged()
    {
        if (IsActiveAndEnabled) return;
        dragging = false;
        thumbGrip = null;
        velocity = Vector2.Zero;
    }

    // The view reads the frame's keys itself, so it scrolls alike whatever else listens to them; the arrows are the
    // direction actions, so it scrolls on the keys the player bound to them. With the focus ring on a button it
    // holds, the arrows are the focus's: they walk its buttons, and the focus scrolls each one into view.
    private void FollowKeys()
    {
        if (Bar is null || Get<UiRect>() is not { } own || KeysTakenElsewhere()) return;
        var input = World.Input;
        var (back, forward) = Vertical ? (InputAction.Up, InputAction.Down) : (InputAction.Left, InputAction.Right);
        var page = (Vertical ? own.LayoutRect.Height : own.LayoutRect.Width) * PageShare;
        var towardsEnd = 0f;
        var arrows = World.Ui.Focus is not { RingVisible: true, Focused: { } focused } || !focused.Owner.IsUnder(Owner);
        if (arrows && input.IsHeld(forward)) towardsEnd += KeyStep;
        if (arrows && input.IsHeld(back)) towardsEnd -= KeyStep;
        if (input.WasPressed(Key.PageDown)) towardsEnd += page;
        if (input.WasPressed(Key.PageUp)) towardsEnd -= page;
        if (towardsEnd != 0f)
        {
            velocity = Vector2.Zero;
            MoveBy(Vertical ? new Vector2(0f, towardsEnd) : new Vector2(-towardsEnd, 0f));
        }
        if (input.WasPressed(Key.Home)) Shown = 0f;
        if (input.WasPressed(Key.End)) Shown = 1f;
    }

    /// <summary>The focus is on a button outside the view that keeps the keys for itself (the editor's floor).</summary>
    private bool KeysTakenElsewhere() =>
        World.Ui.Focus.Focused is { } focused && focused.Get<Focus.KeepsDirections>() is { IsActiveAndEnabled: true } && !focused.Owner.IsUnder(Owner);

    /// <summary>Moves the content by a distance in layout units along the scrolling axes, kept within its ends
    /// (which also pulls back a content that was put past them). Returns the distance moved.</summary>
    private Vector2 MoveBy(Vector2 wanted)
    {
        if (Content == null || !TryGetRange(out var low, out var high)) return Vector2.Zero;
        var moved = Vector2.Clamp(Mask(wanted), low, high);
        // Rounding in the rectangles must not nudge a content that rests at an end.
        moved = new Vector2(MathF.Abs(moved.X) < Rounding ? 0f : moved.X, MathF.Abs(moved.Y) < Rounding ? 0f : moved.Y);
        if (moved == Vector2.Zero) return moved;
        var scale = Content.Owner.Parent?.LossyScale ?? Vector3.One;
        Content.AnchoredPosition += new Vector2(moved.X / scale.X, moved.Y / scale.Y);
        return moved;
    }

    /// <summary>How far the content may move from where it is, in layout units, on the scrolling axes.</summary>
    private bool TryGetRange(out Vector2 low, out Vector2 high)
    {
        low = high = Vector2.Zero;
        if (Content == null || Get<UiRect>() is not { } own) return false;
        var view = own.LayoutRect;
        var content = Content.LayoutRect;
        if (Content.Owner.Parent?.LossyScale is { } scale && (scale.X == 0f || scale.Y == 0f)) return false;
        if (Horizontal)
        {
            high.X = view.X - content.X;
            low.X = MathF.Min(view.XMax - content.XMax, high.X);
        }
        if (Vertical)
        {
            low.Y = view.YMax - content.YMax;
            high.Y = MathF.Max(view.Y - content.Y, low.Y);
        }
        return true;
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private static float Fraction(float low, float high) => high - low > 0f ? high / (high - low) : 0f;

    // A glide that hits an end stops there; a slow one stops outright.
    private float Decay(float wanted, float moved)
    {
        if (moved != wanted) return 0f;
        var next = moved * DecelerationRate;
        return MathF.Abs(next) < 0.1f ? 0f : next;
    }
}
