namespace Ravindle.Engine.UI;

/// <summary>A component that shows text (a label); headless summaries and tests read what it shows.</summary>
public interface ITextSource
{
    /// <summary>The text as the player sees it, markup removed.</summary>
    string DisplayedText { get; }
}
