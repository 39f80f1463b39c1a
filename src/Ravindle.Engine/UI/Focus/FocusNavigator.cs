using System.Numerics;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI.Typing;

namespace Ravindle.Engine.UI.Focus;

/// <summary>
/// The keyboard and gamepad side of the UI: one focused button at a time among those the player could click, moved by
/// the direction actions (to the nearest button that way) and by next and previous (reading order), pressed by
/// confirm; the back action presses the topmost <see cref="PressOnBack"/> button. The ring shows from the first key
/// and hides when the mouse moves or touches; the first key after that only shows where the focus is. While a stick
/// target (the stage's joystick) can be reached, the directions steer it instead, and only next or previous bring
/// the focus out. A text entry being edited hears the keys first and leaves only next and previous to the focus.
/// Runs in the input phase, after the pointer. docs/controls.md has the rules.
/// </summary>
public sealed class FocusNavigator
{
    private static readonly Vector2 LayoutCentre = UiRect.ReferenceSize / 2f;

    private readonly UiSystem ui;
    private readonly HeldDirections directions = new();
    private const int ReturnsKept = 8;

    /// <summary>How far inside a list's edge a button scrolled out of it is judged.</summary>
    private const float Edge = 1e-3f;

    /// <summary>Buttons to come back to, latest last: those pressed (the one that opened a page) and those an overlay
    /// covered.</summary>
    private readonly List<Button> returns = new();
    private bool broughtOutWhileSteering;

    internal FocusNavigator(UiSystem ui) => this.ui = ui;

    /// <summary>The focused button, kept while the ring is hidden so that keys carry on from there; null when none.</summary>
    public Button? Focused { get; private set; }

    public bool RingVisible { get; private set; }

    /// <summary>The button under the resting mouse, or null.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>Whether the button shows lit: under the mouse, or focused with the ring showing.</summary>
    public bool IsLit(Button button) => button == Hovered || (RingVisible && button == Focused);

    /// <summary>Makes a button the one the keys start from (the stage to play next), without showing the ring; with the
    /// ring showing, the focus moves there.</summary>
    public void Suggest(Button button)
    {
        Focused = button;
        if (FocusGroup.Of(button) is { } group) group.Last = button;
    }

    /// <summary>A button was pressed, by key or pointer: the keys carry on from it, and when what it opened goes, the
    /// focus comes back to it.</summary>
    internal void Pressed(Button button)
    {
        Focused = button;
        if (FocusGroup.Of(button) is { } group) group.Last = button;
        Remember(button);
    }

    /// <summary>Puts the focus, ring showing, on a button a key brought up, so that the next Enter presses it.</summary>
    public void ShowAt(Button button)
    {
        Focused = button;
        RingVisible = true;
    }

    /// <summary>The text entry being edited: it has the focus and takes the keyboard.</summary>
    public TextEntry? Typing => Focused?.Get<TextEntry>() is { IsActiveAndEnabled: true, Editing: true } entry ? entry : null;

    internal void Route(InputState input, bool paused)
    {
        if (input.HoverMoved || input.PointerEvents.Count > 0) RingVisible = false;
        if (Typing is { } entry && entry.Take(input))
        {
            // Only next and previous go on, and move the focus out even with the ring hidden (the entry was clicked).
            if (!input.WasPressed(InputAction.Next) && !input.WasPressed(InputAction.Previous)) return;
            RingVisible = true;
        }
        if (!RingVisible && !input.AnyKeys && input.HoverPosition == null && HeldDirections.Lean(input) == null)
        {
            // Nothing for the focus to do: most frames of a stage, and every frame of a test that uses no keys.
            Hovered = null;
            directions.LetGo();
            return;
        }
        // The elements are gathered only when something needs them, which is seldom in a frame.
        IReadOnlyList<UiElement>? gathered = null;
        IReadOnlyList<UiElement> Elements() => gathered ??= ui.ElementsInDrawOrder();
        List<Button>? focusable = null;
        List<Button> Buttons() => focusable ??= Focusable(Elements());

        Hovered = input.HoverPosition is { } at && UiSystem.HandlerAt(at, Elements(), honourClips: true) is Button { Interactable: true } under
            ? under : null;
        if (input.WasPressed(InputAction.Back) && TopmostBackButton(Elements()) is { } back)
        {
            input.Consume(InputAction.Back);
            back.PressByKey();
        }

        var keys = new FocusKeys(directions.Take(input, Buttons), input.WasPressed(InputAction.Next), input.WasPressed(InputAction.Previous),
            input.WasPressed(InputAction.Confirm));
        if (!RingVisible && !keys.Any) return;

        // While the stick target can be touched the directions steer it, and a ring carried into the running stage
        // goes: only next and previous bring the focus out there, so that a stray Space presses nothing.
        var steering = !paused && ui.StickTargetReachable(Elements());
        if (steering) keys = keys with { Direction = null };
        broughtOutWhileSteering = steering && (broughtOutWhileSteering || keys.Next || keys.Previous);
        if (steering && !broughtOutWhileSteering)
        {
            RingVisible = false;
            return;
        }
        Answer(keys, Buttons());
    }

    /// <summary>The focus keys of a frame: a direction to move in, next, previous, confirm.</summary>
    private readonly record struct FocusKeys(Vector2? Direction, bool Next, bool Previous, bool Confirm)
    {
        public bool Any => Direction != null || Next || Previous || Confirm;
    }

    private void Answer(FocusKeys keys, List<Button> buttons)
    {
        if (Focused != null && !buttons.Contains(Focused))
        {
            // Under an overlay the button is only out of reach; the focus goes back to it when the overlay closes.
            if (Focused.IsActiveAndEnabled) Remember(Focused);
            Focused = null;
        }
        if (!keys.Any)
        {
            // A ring that lost its button (an overlay came over it, the scene changed) moves to the new screen's.
            Focused ??= Default(buttons);
            return;
        }
        if (!RingVisible || Focused == null)
        {
            RingVisible = true;
            // From the button under the mouse, if the mouse rests on one; else from where the focus was.
            Focused = Hovered != null && buttons.Contains(Hovered) ? Hovered : Focused ?? Default(buttons);
            return;
        }
        if (keys.Confirm)
        {
            Focused.PressByKey();
            return;
        }
        if (keys.Direction != null && Focused.Get<KeepsDirections>() is { IsActiveAndEnabled: true }) return;
        var rects = buttons.Select(RectOf).ToList();
        var from = rects[buttons.IndexOf(Focused)];
        var to = keys.Direction is { } towards ? SpatialSearch.Nearest(from, towards, rects)
            : Step(buttons, keys.Next ? 1 : -1);
        if (to < 0) return;
        Focused = buttons[to];
        if (FocusGroup.Of(Focused) is { } group) group.Last = Focused;
        ui.Reveal(Focused);
    }

    /// <summary>The button next and previous go to: the next stop's, by the groups' order and then in reading order, a
    /// stop being a lone button or a <see cref="FocusGroup"/> (where its first button comes), which gives its last
    /// focused button if it can still be reached, else its first.</summary>
    private int Step(List<Button> buttons, int by)
    {
        // By the groups' order, and in reading order within one order (the sort keeps it).
        var order = SpatialSearch.ReadingOrder(buttons.Select(RectOf).ToList()).OrderBy(index => FocusGroup.Of(buttons[index])?.Order ?? 0);
        // Each stop once, where its first button comes in that order; a button outside any group is a stop of its own.
        static object StopOf(Button button) => (object?)FocusGroup.Of(button) ?? button;
        var stops = new List<(object Key, int First)>();
        foreach (var index in order)
        {
            var key = StopOf(buttons[index]);
            if (!stops.Exists(stop => stop.Key == key)) stops.Add((key, index));
        }
        var focused = StopOf(Focused!);
        var at = stops.FindIndex(stop => stop.Key == focused);
        var (next, first) = stops[((at + by) % stops.Count + stops.Count) % stops.Count];
        return next is FocusGroup { Last: { } last } && buttons.IndexOf(last) is var kept and >= 0 ? kept : first;
    }

    private Button? Default(List<Button> buttons)
    {
        for (var i = returns.Count - 1; i >= 0; i--)
            if (buttons.Contains(returns[i])) return returns[i];
        var nearest = SpatialSearch.NearestTo(LayoutCentre, buttons.Select(RectOf).ToList());
        return nearest < 0 ? null : buttons[nearest];
    }

    /// <summary>The buttons the player could click now, each once, in drawing order: active, interactable, and not
    /// under anything that would take a click at its centre (a handler on the button's own object may). One scrolled out
    /// of its list still counts, as the list scrolls to it, unless something covers the list there.</summary>
    private List<Button> Focusable(IReadOnlyList<UiElement> elements)
    {
        var found = new List<Button>();
        foreach (var element in elements)
        {
            if (element.Node.Get<Button>() is not { IsActiveAndEnabled: true, Interactable: true } button || found.Contains(button)) continue;
            var rect = element.Rect.LayoutRect;
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            if (Reachable(button, rect.Center, element.Clip, elements)) found.Add(button);
        }
        return found;
    }

    /// <summary>A button in view is reachable where nothing over it takes its centre's click. One scrolled out of
    /// view is judged where it would come in: the edge of its list nearest to it, which must be the list's own (what
    /// lies beyond the list's edge, a button under the list say, is not over it once it has scrolled in).</summary>
    private static bool Reachable(Button button, Vector2 centre, LayoutRectangle? clip, IReadOnlyList<UiElement> elements)
    {
        // The press may go to another handler on the button's own object (the editor's floor takes the mouse itself).
        if (clip is not { } view || view.Contains(centre)) return UiSystem.HandlerAt(centre, elements, honourClips: false) is { } handler && handler.Owner == button.Owner;
        var comesIn = new Vector2(Math.Clamp(centre.X, view.X, view.XMax - Edge), Math.Clamp(centre.Y, view.Y, view.YMax - Edge));
        return UiSystem.HandlerAt(comesIn, elements, honourClips: true) is { } there && InnermostList(button.Owner) is { } list
            && (there.Owner == list || there.Owner.IsUnder(list));
    }

    private static SceneObject? InnermostList(SceneObject node)
    {
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
            if (parent.Get<ScrollView>() is { IsActiveAndEnabled: true }) return parent;
        return null;
    }

    private Button? TopmostBackButton(IReadOnlyList<UiElement> elements)
    {
        var buttons = Focusable(elements);
        for (var i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].Get<PressOnBack>() is { IsActiveAndEnabled: true }) return buttons[i];
        return null;
    }

    private void Remember(Button button)
    {
        returns.RemoveAll(kept => kept == button || kept.Owner.IsDestroyed);
        returns.Add(button);
        if (returns.Count > ReturnsKept) returns.RemoveAt(0);
    }

    private static LayoutRectangle RectOf(Button button) => button.Get<UiRect>()!.LayoutRect;
}
