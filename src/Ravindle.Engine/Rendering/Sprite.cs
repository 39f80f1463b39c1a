using System.Numerics;
using Ravindle.Engine.Content;
using Ravindle.Engine.Core;

namespace Ravindle.Engine.Rendering;

/// <summary>
/// A picture drawn at its object's world position, rotation and scale. Shown while the component is enabled,
/// its object is active and it has a picture; higher sorting orders are drawn on top.
/// </summary>
public sealed class Sprite : Component
{
    public SpriteAsset? Picture { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Tint and opacity; white draws the picture as it is.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>World units the picture covers at scale 1.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool IsShown => Picture != null && IsActiveAndEnabled;
}
