namespace Ravindle.Desktop.Drawing;

/// <summary>How wide text is drawn, in pixels: the fonts in the window, a fixed-width stand-in in tests.</summary>
public interface ITextMeasure
{
    float Width(string text, float size, bool bold);
}
