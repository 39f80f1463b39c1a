using System.Numerics;

namespace Ravindle.Engine.Input;

/// <summary>
/// Steering keys that stay down for players who cannot hold a key: a tap of a direction's keyboard key holds the stick
/// that way until the next tap; a tap of another direction turns, a tap of the direction held lets go. Pad buttons
/// and the mouse's joystick are left as they are. The host feeds it the taps and holds the stick where it says.
/// </summary>
public sealed class StickySteering
{
    private static readonly (InputAction Action, Vector2 Towards)[] Directions =
        [(InputAction.Left, -Vector2.UnitX), (InputAction.Right, Vector2.UnitX), (InputAction.Up, Vector2.UnitY), (InputAction.Down, -Vector2.UnitY)];

    /// <summary>Where the taps hold the stick; null when they hold nothing.</summary>
    public Vector2? Direction { get; private set; }

    /// <summary>Answers the keys tapped since the last frame, in order.</summary>
    public void Tap(IEnumerable<Key> pressed, Bindings bindings)
    {
        foreach (var key in pressed)
        {
            if (KeyKinds.Of(key) != KeyKind.Keyboard) continue;
            foreach (var (action, towards) in Directions)
                if (bindings.For(action).Any(chord => chord.Key == key))
                    Direction = Direction == towards ? null : towards;
        }
    }

    /// <summary>Nothing to steer (a menu, the pause panel): the held direction goes, so it never carries over.</summary>
    public void LetGo() => Direction = null;
}
