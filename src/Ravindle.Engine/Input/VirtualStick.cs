using System.Numerics;

namespace Ravindle.Engine.Input;

/// <summary>
/// The one steering stick that input tracks, the keyboard and a gamepad all feed; the game's joystick drives
/// itself from it exactly as a drag would. Hosts move it between frames, and a frame sees it as it was when
/// the frame began (<see cref="InputState.Stick"/>).
/// </summary>
public sealed class VirtualStick
{
    /// <summary>Where the stick points, of length at most 1; zero while released.</summary>
    public Vector2 Direction { get; private set; }

    public bool Held { get; private set; }

    /// <summary>Holds the stick towards a direction; longer than 1 is cut to 1, as the joystick's rim stops a drag.</summary>
    public void Hold(Vector2 direction)
    {
        if (!float.IsFinite(direction.X) || !float.IsFinite(direction.Y))
            throw new ArgumentException($"The stick cannot point at {direction}.", nameof(direction));
        var length = direction.Length();
        Direction = length > 1f ? direction / length : direction;
        Held = true;
    }

    public void Release()
    {
        Direction = Vector2.Zero;
        Held = false;
    }
}
