using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.UI;

/// <summary>
/// What plain and marked-up labels share, so that code which only sets a label's text needs not know which it is.
/// The text is drawn inside the element's rectangle, wrapped to its width.
/// </summary>
public abstract class TextLabel : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public Color Color { get; set; } = Color.Black;
    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>A rim round the letters in this colour, so the text reads over any floor; clear draws none.</summary>
    public Color Halo { get; set; } = Color.Clear;

    /// <summary>The key of the text in the game's texts that replaces <see cref="Text"/> as the label is created;
    /// empty keeps the text as written (scenes from before keys, numbers filled in by code).</summary>
    public string TextKey { get; set; } = "";

    /// <summary>The words a reader sees, without markup.</summary>
    public abstract string PlainText { get; }

    protected override void OnCreated() => Reword();

    /// <summary>Takes the text of <see cref="TextKey"/> again, in the language the game's texts speak now.</summary>
    public void Reword()
    {
        if (TextKey.Length > 0 && World.Services.Find<ITextSource>() is { } source) Text = source.Text(TextKey);
    }
}
