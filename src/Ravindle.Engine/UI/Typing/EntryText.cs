namespace Ravindle.Engine.UI.Typing;

/// <summary>
/// What a text entry holds while it is edited: the text, the one it had when editing began (Escape brings it back),
/// the most letters it takes and the characters it refuses besides those no font draws. Typing past the end or a
/// refused character is dropped, the rest of what was typed still goes in.
/// </summary>
public sealed class EntryText(string text, int most, string refused = "")
{
    public string Text { get; private set; } = text;

    /// <summary>The text as editing began.</summary>
    public string Before { get; } = text;

    public bool Changed => Text != Before;

    public void Type(string typed)
    {
        foreach (var letter in typed)
            if (Text.Length < most && Takes(letter)) Text += letter;
    }

    public void Backspace()
    {
        if (Text.Length > 0) Text = Text[..^1];
    }

    public void Restore() => Text = Before;

    public bool Takes(char letter) => TypedCharacters.Drawn(letter) && refused.IndexOf(letter) < 0;
}
