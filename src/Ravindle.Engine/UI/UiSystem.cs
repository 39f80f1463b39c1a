using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI.Focus;

namespace Ravindle.Engine.UI;

/// <summary>
/// Lays out the UI and hands it the pointer. In the input phase of every frame the layout is brought up to date, then
/// the pointer events go out: a press to the topmost element under the pointer that takes it, the drags and the
/// release of that touch to the same handler. docs/ui.md has the rules.
/// </summary>
public sealed class UiSystem
{
    private readonly GameWorld world;
    private Component? holder;
    private bool stickTouching;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    internal UiSystem(GameWorld world)
    {
        this.world = world;
        Focus = new FocusNavigator(this);
    }

    /// <summary>The player's screen in pixels, told by the desktop so that choices of window size can fit it; null
    /// where there is no screen.</summary>
    public Vector2? ScreenSize { get; set; }

    /// <summary>The keyboard and gamepad focus, the ring and the button under the mouse.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Brings the layout of every UI tree up to date: rows first, innermost out, then every object to its rectangle.</summary>
    public void UpdateLayout()
    {
        var rows = new List<(int Depth, HorizontalLayout Row)>();
        foreach (var row in world.Objects.SnapshotOf<HorizontalLayout>())
            if (row.Enabled && IsLive(row)) rows.Add((Depth(row.Owner), row));
        // A row that fits its width must be measured before the row that holds it.
        foreach (var (_, row) in rows.OrderByDescending(r => r.Depth)) row.Arrange();
        foreach (var rect in world.Objects.SnapshotOf<UiRect>())
            if (IsLive(rect)) rect.ApplyPlacement();
    }

    /// <summary>The active elements under canvases, in the order they are drawn: by canvas sort order, then in
    /// hierarchy order; later ones cover earlier ones.</summary>
    public IReadOnlyList<UiElement> ElementsInDrawOrder()
    {
        var found = new List<(int Order, UiElement Element)>();
        foreach (var root in world.Roots) Collect(root, null, found);
        // A stable sort keeps hierarchy order within one sort order.
        return found.OrderBy(f => f.Order).Select(f => f.Element).ToList();
    }

    /// <summary>The part of the layout an object may show in: the overlap of the scroll views around it; null when
    /// nothing clips it.</summary>
    public LayoutRectangle? ClipRectOf(SceneObject node)
    {
        LayoutRectangle? clip = null;
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.Get<ScrollView>() is not { Enabled: true } || parent.Get<UiRect>() is not { } rect) continue;
            var view = rect.LayoutRect;
            clip = clip is { } inner ? inner.Intersect(view) : view;
        }
        return clip;
    }

    /// <summary>Whether a point of the layout falls on the element and not in a part of it that a scroll view hides.</summary>
    internal bool IsVisibleAt(UiRect rect, Vector2 point) =>
        rect.Contains(point) && (ClipRectOf(rect.Owner)?.Contains(point) ?? true);

    internal void RoutePointerEvents(IReadOnlyList<PointerEvent> events)
    {
        UpdateLayout();
        foreach (var e in events)
        {
            switch (e.Phase)
            {
                case PointerPhase.Press:
                    // One pointer: a press while a touch is held ends that touch where it last was.
                    if (holder != null) Release(new PointerEvent(PointerPhase.Release, lastPosition));
                    Press(e);
                    break;
                case PointerPhase.Drag:
                    Drag(e);
                    break;
                case PointerPhase.Release:
                    Release(e);
                    break;
            }
        }
    }

    /// <summary>
    /// The virtual stick touches the topmost stick target exactly as a finger would, through the same press, drags and
    /// release. A real finger on the screen wins: the stick waits until it lifts.
    /// </summary>
    internal void RouteStick(InputState input, bool fingerMovedThisFrame)
    {
        if (fingerMovedThisFrame) stickTouching = false;
        if (input.PointerPosition != null && !stickTouching) return;
        var target = input.StickHeld ? StickTarget() : null;
        if (target != null && ((IStickTarget)target).StickPoint(input.Stick) is { } touch)
        {
            if (stickTouching && holder == target)
            {
                // Like a finger held still, a stick held still makes no drags.
                if (touch != lastPosition) Drag(new PointerEvent(PointerPhase.Drag, touch));
            }
            else
            {
                // The stick means this control: its touch lands on it even where its picture is covered.
                stickTouching = true;
                pressPosition = lastPosition = touch;
                holder = target;
                Deliver(target, new PointerEvent(PointerPhase.Press, touch));
            }
        }
        else if (stickTouching)
        {
            stickTouching = false;
            Release(new PointerEvent(PointerPhase.Release, lastPosition));
        }
    }

    /// <summary>Whether a text entry takes the keyboard this frame: a screen's single-key shortcuts keep quiet then.</summary>
    public bool Typing => Focus.Typing != null;

    /// <summary>Whether the stick target (the stage's joystick) is on show and not covered: the stick steers something.</summary>
    public bool CanSteer => StickTargetReachable(ElementsInDrawOrder());

    /// <summary>Whether a stick target could be touched now: one is live and nothing covers it (an overlay's backdrop).</summary>
    internal bool StickTargetReachable(IReadOnlyList<UiElement> elements) =>
        StickTarget(elements) is { } target && target.Get<UiRect>() is { } rect && HandlerAt(rect.LayoutRect.Center, elements, honourClips: true) == target;

    /// <summary>Scrolls the lists around a button until it is in view.</summary>
    internal void Reveal(Button button)
    {
        if (button.Get<UiRect>() is not { } rect) return;
        for (var node = button.Owner.Parent; node != null; node = node.Parent)
            if (node.Get<ScrollView>() is { IsActiveAndEnabled: true } view)
            {
                view.Reveal(rect.LayoutRect);
                UpdateLayout();
            }
    }

    internal void RouteFocus(InputState input, bool paused) => Focus.Route(input, paused);

    private Component? StickTarget() => StickTarget(ElementsInDrawOrder());

    private static Component? StickTarget(IReadOnlyList<UiElement> elements)
    {
        for (var i = elements.Count - 1; i >= 0; i--)
            foreach (var component in elements[i].Node.Components)
                if (component is IStickTarget and IPointerHandler { AcceptsPointer: true } && component.IsActiveAndEnabled) return component;
        return null;
    }

    private void Press(PointerEvent e)
    {
        pressPosition = lastPosition = e.Position;
        holder = HandlerAt(e.Position, ElementsInDrawOrder(), honourClips: true);
        if (holder != null) Deliver(holder, e);
    }

    private void Drag(PointerEvent e)
    {
        if (holder == null) return;
        lastPosition = e.Position;
        if (holder is Button { IsActiveAndEnabled: true } button && ScrollViewAround(button) is { } view && view.IsScrollGesture(e.Position - pressPosition))
        {
            // A press on a button in a list that turns into a sideways drag scrolls the list instead.
            button.Forget();
            holder = view;
            Deliver(view, new PointerEvent(PointerPhase.Press, pressPosition));
        }
        Deliver(holder, e);
    }

    private void Release(PointerEvent e)
    {
        if (holder == null) return;
        var released = holder;
        holder = null;
        Deliver(released, e);
    }

    /// <summary>The handler that takes a press here: the topmost element that catches the pointer decides, and the press
    /// goes to the nearest handler on it or its parents that takes presses. An element that catches the pointer without
    /// a handler (a panel's picture) keeps the press from what lies beneath. Without <paramref name="honourClips"/>,
    /// what a scroll view hides counts as if it were scrolled into view.</summary>
    internal static Component? HandlerAt(Vector2 point, IReadOnlyList<UiElement> elements, bool honourClips)
    {
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (!CatchesPointer(element.Node) || !element.Rect.Contains(point)) continue;
            if (honourClips && element.Clip is { } clip && !clip.Contains(point)) continue;
            // A scroll view's bar lies over its content and wins over a button the content shows beneath it.
            if (honourClips)
                for (var node = element.Node; node != null; node = node.Parent)
                    if (node.Get<ScrollView>() is { IsActiveAndEnabled: true } view && view.BarGrabs(point)) return view;
            for (var node = element.Node; node != null; node = node.Parent)
                if (TakesPress(node) is { } handler) return handler;
            return null;
        }
        return null;
    }

    private static bool CatchesPointer(SceneObject node)
    {
        if (node.Get<Image>() is { Enabled: true } image) return image.RaycastTarget;
        return TakesPress(node) != null;
    }

    private static Component? TakesPress(SceneObject node)
    {
        foreach (var component in node.Components)
            if (component is IPointerHandler { AcceptsPointer: true } && component.Enabled) return component;
        return null;
    }

    private static ScrollView? ScrollViewAround(Component inner)
    {
        for (var node = inner.Owner.Parent; node != null; node = node.Parent)
            if (node.Get<ScrollView>() is { } view && view.IsActiveAndEnabled && view.AcceptsPointer) return view;
        return null;
    }

    // A handler switched off or deactivated since the press hears nothing until it is back.
    private void Deliver(Component target, PointerEvent e)
    {
        if (!target.IsActiveAndEnabled) return;
        var handler = (IPointerHandler)target;
        switch (e.Phase)
        {
            case PointerPhase.Press: world.Guard(target, "OnPointerDown", () => handler.OnPointerDown(e)); break;
            case PointerPhase.Drag: world.Guard(target, "OnPointerDrag", () => handler.OnPointerDrag(e)); break;
            case PointerPhase.Release: world.Guard(target, "OnPointerUp", () => handler.OnPointerUp(e)); break;
        }
    }

    private void Collect(SceneObject node, int? order, List<(int, UiElement)> found)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (node.Get<Canvas>() is { } canvas) order = canvas.SortOrder;
        if (order is { } inCanvas && node.Get<UiRect>() is { } rect) found.Add((inCanvas, new UiElement(node, rect, ClipRectOf(node))));
        foreach (var child in node.Children) Collect(child, order, found);
    }

    private static bool IsLive(Component component) => component.Lifecycle != LifecycleState.Destroyed;

    private static int Depth(SceneObject node)
    {
        var depth = 0;
        for (var parent = node.Parent; parent != null; parent = parent.Parent) depth++;
        return depth;
    }
}
