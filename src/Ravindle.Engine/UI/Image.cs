using Ravindle.Engine.Content;
using Ravindle.Engine.Core;
using Ravindle.Engine.Rendering;

namespace Ravindle.Engine.UI;

/// <summary>A picture filling its rectangle, tinted by its colour; without a sprite, a plain coloured box.</summary>
public sealed class Image : Component
{
    public Color Color { get; set; } = Color.White;
    public SpriteAsset? Sprite { get; set; }

    /// <summary>Whether the picture catches presses; off lets them through to what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;
}
