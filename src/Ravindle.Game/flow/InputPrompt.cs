using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Options;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Flow;

/// <summary>
/// A prompt on its label that speaks to the input in use: the pointer's words ("Click a spot") until a key or a pad
/// button shows the focus ring, then the keys' words or the pad's, each naming keys by action (see
/// <see cref="ButtonPrompt"/>: "… press {confirm}" becomes Enter, or the pad's A drawn). Once something else writes the
/// label (the board's "You can't move."), the prompt has said its piece and leaves it.
/// </summary>
public sealed class InputPrompt : Component
{
    /// <summary>Keys of the words in texts/words.json.</summary>
    public string PointerText = "";
    public string KeysText = "";
    public string PadText = "";

    private string? said;

    protected override void OnStart() => Say(World.Text(PointerText));

    protected override void OnFrame()
    {
        if (Get<TextLabel>() is not { } label || label.Text != said) return;
        var words = !World.Ui.Focus.RingVisible ? PointerText : World.Input.PadInUse && PadText.Length > 0 ? PadText : KeysText;
        Say(ButtonPrompt.Fill(World, World.Text(words)));
    }

    private void Say(string words)
    {
        if (Get<TextLabel>() is not { } label) return;
        label.Text = words;
        said = words;
    }
}
