namespace Ravindle.Engine.UI;

/// <summary>Where a label's <see cref="TextLabel.TextKey"/> finds its words: the game's texts in the player's
/// language. A world without one keeps the texts written in its scenes.</summary>
public interface ITextSource
{
    string Text(string key);
}
