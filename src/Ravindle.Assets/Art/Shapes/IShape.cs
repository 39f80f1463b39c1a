using System.Numerics;

namespace Ravindle.Assets.Art.Shapes;

/// <summary>
/// A shape as a signed distance in pixels: negative inside, positive outside. Painting turns the distance
/// into coverage, which is what makes every edge anti-aliased for free.
/// </summary>
public interface IShape
{
    float Distance(Vector2 point);

    /// <summary>A box that holds every point with a negative distance.</summary>
    Bounds Bounds { get; }
}
