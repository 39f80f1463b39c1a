using Ravindle.Engine.Core;
using Ravindle.Engine.UI;
using Ravindle.Game.Texts;

namespace Ravindle.Game.Flow;

/// <summary>
/// A prompt on its label that speaks to the input in use: the pointer's words ("Click a spot") until a key shows the
/// focus ring, the keys' words ("… press Enter") while it shows. Once something else writes the label (the board's
/// "You can't move."), the prompt has said its piece and leaves it.
/// </summary>
public sealed class InputPrompt : Component
{
    /// <summary>Keys of the words in texts/words.json.</summary>
    public string PointerText = "";
    public string KeysText = "";

    protected override void OnStart() => Say(World.Text(PointerText));

    protected override void OnFrame()
    {
        if (Get<TextLabel>() is not { } label || (label.Text != World.Text(PointerText) && label.Text != World.Text(KeysText))) return;
        Say(World.Text(World.Ui.Focus.RingVisible ? KeysText : PointerText));
    }

    private void Say(string words)
    {
        if (Get<TextLabel>() is { } label) label.Text = words;
    }
}
