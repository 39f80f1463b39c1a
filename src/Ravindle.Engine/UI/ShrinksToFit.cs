using Ravindle.Engine.Core;

namespace Ravindle.Engine.UI;

/// <summary>
/// On a label whose text the scene cannot know the length of, such as a name a player gave a stage: the host that
/// measures text (the desktop) draws it smaller, step by step down to <see cref="Smallest"/> of the size the scene
/// gives it, while it would spill out of its box. Without such a host (headless) nothing changes.
/// </summary>
public sealed class ShrinksToFit : Component
{
    /// <summary>The smallest share of its size the text is drawn at.</summary>
    public float Smallest { get; set; } = 0.5f;
}
