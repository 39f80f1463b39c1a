using System.Numerics;

namespace Ravindle.Engine.Rendering;

/// <summary>
/// A component that shows many pictures without an object for each (the stage editor's pieces, by the thousand): the
/// draw list asks it for those that may show in the view, in the place of its object among the scene's sprites.
/// </summary>
public interface ISpriteSource
{
    /// <summary>Adds the pictures that may show between <paramref name="viewMin"/> and <paramref name="viewMax"/>
    /// (world units), in the order they are drawn among equal sorting orders. A source that is not enabled is not asked.</summary>
    void Collect(Vector2 viewMin, Vector2 viewMax, List<SpriteDraw> into);
}
