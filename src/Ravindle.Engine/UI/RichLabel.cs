using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.UI;

/// <summary>A label whose text carries markup (<see cref="RichText"/>); its own size, colour and alignment are the defaults the tags change.</summary>
public sealed class RichLabel : TextLabel
{
    private IReadOnlyList<TextRun> runs = Array.Empty<TextRun>();
    private (string Text, float FontSize, Color Color, TextAlign Align)? parsedFrom;

    public override IReadOnlyList<TextRun> Runs
    {
        get
        {
            var key = (Text, FontSize, Color, Align);
            if (parsedFrom != key)
            {
                runs = RichText.Parse(Text, new TextStyle(FontSize, Color, Align));
                parsedFrom = key;
            }
            return runs;
        }
    }
}
