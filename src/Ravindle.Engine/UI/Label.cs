namespace Ravindle.Engine.UI;

/// <summary>A label of plain text in one style; of markup it reads only pictures in the line.</summary>
public sealed class Label : TextLabel
{
    private IReadOnlyList<TextRun> runs = Array.Empty<TextRun>();
    private (string Text, TextStyle Style)? parsedFrom;

    public bool Bold { get; set; }

    public override IReadOnlyList<TextRun> Runs
    {
        get
        {
            var key = (Text, new TextStyle(FontSize, Color, Align, Bold));
            if (parsedFrom != key)
            {
                runs = RichText.ParsePictures(key.Text, key.Item2);
                parsedFrom = key;
            }
            return runs;
        }
    }
}
