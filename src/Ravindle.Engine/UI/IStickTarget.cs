using System.Numerics;

namespace Ravindle.Engine.UI;

/// <summary>
/// A control the keyboard and gamepad stick steer by touching it as a finger would: while the stick is held the UI
/// presses and drags at the point this gives for the stick's direction, and releases when it comes back.
/// </summary>
public interface IStickTarget
{
    /// <summary>The layout point a finger would touch to steer in this direction, or null when it cannot be reached.</summary>
    Vector2? StickPoint(Vector2 direction);
}
