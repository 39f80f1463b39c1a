using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.UI;

/// <summary>How a stretch of text is drawn. <see cref="Link"/> is the id of the link tag around it, if any;
/// <see cref="Picture"/> names the picture drawn in the line in place of the stretch's words, if any.</summary>
public readonly record struct TextStyle(
    float FontSize,
    Color Color,
    TextAlign Align,
    bool Bold = false,
    bool Underline = false,
    string? Link = null,
    string? Picture = null);
