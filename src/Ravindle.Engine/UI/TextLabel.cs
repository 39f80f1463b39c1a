using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.UI;

/// <summary>
/// What plain and marked-up labels share, so that code which only sets a label's text needs not know which it is.
/// The text is drawn inside the element's rectangle, wrapped to its width. Either kind shows pictures in the line
/// (<c>&lt;sprite=NAME&gt;words&lt;/sprite&gt;</c>, see <see cref="RichText"/>), so that a prompt in any label can
/// show a pad's button.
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

    /// <summary>The text cut into runs of one style each, in reading order.</summary>
    public abstract IReadOnlyList<TextRun> Runs { get; }

    /// <summary>The words a reader sees, without markup: a picture reads as the words it stands for.</summary>
    public string PlainText => string.Concat(Runs.Select(run => run.Text));

    protected override void OnCreated() => Reword();

    /// <summary>Takes the text of <see cref="TextKey"/> again, in the language the game's texts speak now.</summary>
    public void Reword()
    {
        if (TextKey.Length > 0 && World.Services.Find<ITextSource>() is { } source) Text = source.Text(TextKey);
    }
}
