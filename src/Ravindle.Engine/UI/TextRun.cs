namespace Ravindle.Engine.UI;

/// <summary>A stretch of text in one style. A line takes the alignment of the run it starts in.</summary>
public readonly record struct TextRun(string Text, TextStyle Style);
