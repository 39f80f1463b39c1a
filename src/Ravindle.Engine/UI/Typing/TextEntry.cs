using Ravindle.Engine.Core;
using Ravindle.Engine.Input;

namespace Ravindle.Engine.UI.Typing;

/// <summary>
/// A line of text the player types, on an object with a <see cref="Button"/> so that it takes the focus as any button
/// does. Editing begins as the focus comes to it, or on a click or Enter once it stopped; while it lasts the entry
/// takes the keyboard (no action, no shortcut hears it, see <see cref="UiSystem.Typing"/>), shows a caret, takes typed
/// characters up to <see cref="MaxLength"/> and deletes one with Backspace. Enter or Tab ends it and hands the text on
/// (<see cref="Committed"/>), as do the focus going elsewhere and a chord with Control or a pad's button, which are
/// then the screen's; Escape ends it with the text it had.
/// </summary>
public sealed class TextEntry : Component
{
    private const char Caret = '|';
    // Next and previous still move the focus out of the entry; Tab is heard by both.
    private static readonly InputAction[] Taken = [.. Enum.GetValues<InputAction>().Where(action => action is not (InputAction.Next or InputAction.Previous))];

    private EntryText? editing;
    private bool wasFocused;
    private string text = "";

    /// <summary>Where the text and the caret show.</summary>
    public TextLabel? Label { get; set; }

    public int MaxLength { get; set; } = 40;

    /// <summary>Characters refused besides those no font draws (a name that is a file's refuses a path's).</summary>
    public string Refused { get; set; } = "";

    /// <summary>Raised as editing ends with a text other than the one it began with.</summary>
    public event Action<string>? Committed;

    public bool Editing => editing != null;

    /// <summary>The text shown; setting it while the player edits waits until editing ends.</summary>
    public string Text
    {
        get => editing?.Text ?? text;
        set
        {
            text = value;
            Show();
        }
    }

    protected override void OnStart()
    {
        Get<Button>()?.AddListener(Begin);
        Show();
    }

    protected override void OnFrame()
    {
        var focused = HasFocus;
        if (Editing && !focused) Leave(keep: true);
        // The focus brought by a pad shows where it is; typing waits for a key or a click.
        else if (focused && !wasFocused && !World.Input.PadInUse) Begin();
        wasFocused = focused;
    }

    private bool HasFocus => Get<Button>() is { } button && World.Ui.Focus.Focused == button;

    internal override void OnActivityChanged()
    {
        if (!IsActiveAndEnabled && Editing) Leave(keep: true);
    }

    /// <summary>The frame's keys while editing, before anything else reads them; false when they are not the entry's
    /// (the editing has ended, what was typed kept) and go on as they would without it.</summary>
    internal bool Take(InputState input)
    {
        if (editing == null) return false;
        // A chord with Control is the screen's (save, undo), and a pad cannot type: what was typed is kept first.
        if (input.ControlDown || input.PadInUse)
        {
            Leave(keep: true);
            return false;
        }
        foreach (var action in Taken) input.Consume(action);
        if (input.WasPressed(Key.Escape))
        {
            editing.Restore();
            Leave(keep: false);
            return true;
        }
        editing.Type(input.Text);
        if (input.WasPressed(Key.Backspace)) editing.Backspace();
        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Tab)) Leave(keep: true);
        else Show();
        return true;
    }

    private void Begin()
    {
        if (Editing || !HasFocus) return;
        editing = new EntryText(text, MaxLength, Refused);
        Show();
    }

    private void Leave(bool keep)
    {
        var ended = editing!;
        editing = null;
        if (keep && ended.Changed)
        {
            text = ended.Text;
            Committed?.Invoke(ended.Text);
        }
        Show();
    }

    private void Show()
    {
        if (Label != null) Label.Text = editing is { } shown ? shown.Text + Caret : text;
    }
}
