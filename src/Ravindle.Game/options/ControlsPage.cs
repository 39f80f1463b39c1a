using System.Numerics;
using Ravindle.Engine.Audio;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Input;
using Ravindle.Engine.UI;
using Ravindle.Game.Catalogue;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Options;

/// <summary>
/// The controls page: every action with its keys and pad buttons as the live bindings have them, one row each from
/// the row template, with the connected pad's name. Pressing a row's keys or pad cell waits for the new key (see <see cref="KeyWait"/>); a key that
/// meant another action is taken from it (see <see cref="Bindings.Rebind"/>) and the status line says so. Each change, and "Reset to defaults", is
/// saved to settings.json at once and takes effect at once.
/// </summary>
public sealed class ControlsPage : OverlayPage
{
    private const float RowHeight = 42f;
    private const int MaxPadName = 36;

    [SceneName("row")]
    public Template? RowTemplate;
    [SceneName("rows")]
    public SceneObject? Rows;
    [SceneName("status")]
    public SceneObject? Status;
    /// <summary>Names the pad whose buttons the pad column means; a pad may come or go while the page shows.</summary>
    [SceneName("padName")]
    public SceneObject? PadName;
    private readonly List<(InputAction Action, TextLabel Keys, TextLabel Pad)> shown = new();
    private KeyWait? wait;

    protected override void OnCreated()
    {
        if (RowTemplate != null && Rows != null)
        {
            var actions = Enum.GetValues<InputAction>();
            for (var i = 0; i < actions.Length; i++) AddRow(actions[i], i);
        }
        Refresh();
        Say(World.Text("controls_idle"));
    }

    protected override void OnFrame()
    {
        if (PadName?.Get<TextLabel>() is { } padName)
            padName.Text = World.Input.PadName is { } name ? World.Text("controls_pad_named", Shortened(name)) : World.Text("controls_no_pad");
        if (wait == null)
        {
            base.OnFrame();
            return;
        }
        var (outcome, key) = wait.Next(World.Input);
        if (outcome == KeyWait.Outcome.Waiting) return;
        // The key that ended the wait does nothing else this frame: not back, not a screenshot.
        foreach (var action in Enum.GetValues<InputAction>()) World.Input.Consume(action);
        var waited = wait;
        wait = null;
        SetButtonsInteractable(true);
        if (outcome == KeyWait.Outcome.Chosen) Bind(waited.Action, key);
        else Say(World.Text("controls_unchanged"));
        Refresh();
    }

    [SceneName("resetBindings")]
    public void ResetBindings()
    {
        if (wait != null) return;
        Apply(Bindings.Defaults);
        Refresh();
        Say(World.Text("controls_defaults_again"));
        GameSound.Play(World, Get<SoundSource>(), ClickSound);
    }

    private void AddRow(InputAction action, int index)
    {
        var line = World.Instantiate(RowTemplate!, Rows);
        line.Name = "binding " + Bindings.NameOf(action);
        if (line.Get<UiRect>() is { } rect) rect.AnchoredPosition = new Vector2(0f, -(index + 0.5f) * RowHeight);
        if (line.FindChild("caption")?.Get<TextLabel>() is { } caption) caption.Text = ControlNames.Of(World, action);
        var keys = Cell(line, "keys", action, KeyKind.Keyboard);
        var pad = Cell(line, "pad", action, KeyKind.Pad);
        if (keys != null && pad != null) shown.Add((action, keys, pad));
    }

    private TextLabel? Cell(SceneObject line, string name, InputAction action, KeyKind kind)
    {
        var cell = line.FindChild(name);
        cell?.Get<Button>()?.AddListener(() => Wait(action, kind));
        return cell?.FindChild("label")?.Get<TextLabel>();
    }

    private void Wait(InputAction action, KeyKind kind)
    {
        if (wait != null) return;
        wait = new KeyWait(action, kind);
        // Resting, the buttons let the new key through: Enter or A become a binding, not a press.
        SetButtonsInteractable(false);
        Say(World.Text(kind == KeyKind.Pad ? "controls_wait_pad" : "controls_wait_key", ControlNames.Of(World, action)));
        if (shown.Find(entry => entry.Action == action) is { Keys: not null } entry)
            (kind == KeyKind.Pad ? entry.Pad : entry.Keys).Text = "…";
        GameSound.Play(World, Get<SoundSource>(), ClickSound);
    }

    private void Bind(InputAction action, KeyChord key)
    {
        var (changed, takenFrom) = World.Input.Bindings.Rebind(action, key);
        Apply(changed);
        var said = World.Text("controls_bound", ControlNames.Of(World, action), ControlNames.Of(World, key));
        if (takenFrom is { } other)
            said += " " + World.Text("controls_taken", ControlNames.Of(World, other), ControlNames.List(World, changed.For(other), kind => kind == KeyKinds.Of(key.Key)));
        Say(said);
        GameSound.Play(World, Get<SoundSource>(), ClickSound);
    }

    private void Apply(Bindings bindings)
    {
        World.Input.Bindings = bindings;
        bindings.Write(World.Settings);
    }

    private void SetButtonsInteractable(bool active)
    {
        foreach (var node in Owner.SelfAndDescendants())
            if (node.Get<Button>() is { } button) button.Interactable = active;
    }

    private void Refresh()
    {
        var bindings = World.Input.Bindings;
        foreach (var (action, keys, pad) in shown)
        {
            keys.Text = ControlNames.List(World, bindings.For(action), kind => kind != KeyKind.Pad);
            pad.Text = ControlNames.List(World, bindings.For(action), kind => kind == KeyKind.Pad);
        }
    }

    /// <summary>A pad's name as long as the line between the buttons holds.</summary>
    private static string Shortened(string name) => name.Length <= MaxPadName ? name : name[..(MaxPadName - 1)] + "…";

    private void Say(string text)
    {
        if (Status?.Get<TextLabel>() is { } label) label.Text = text;
    }
}
