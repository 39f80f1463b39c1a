using System.Numerics;

namespace Ravindle.Desktop.Input;

/// <summary>Which way the keyboard and a gamepad steer: held keys (and the d-pad) win, then a left stick pushed past its dead
/// zone.</summary>
public static class StickInput
{
    /// <summary>How far a gamepad stick must lean before it steers by default: worn sticks rest a little off centre.</summary>
    public const float DefaultDeadZone = 0.2f;

    /// <summary>The setting that changes it, a number from 0 to 0.9.</summary>
    public const string DeadZoneSetting = "pad_dead_zone";

    /// <param name="pad">The left stick as gamepads report it: x right, y <b>down</b>, each −1 to 1.</param>
    /// <param name="deadZone">How far the stick must lean before it steers.</param>
    /// <returns>The direction (x right, y up), or null when nothing steers.</returns>
    public static Vector2? Direction(bool left, bool right, bool up, bool down, Vector2 pad, float deadZone = DefaultDeadZone)
    {
        if (left || right || up || down) return new Vector2(Axis(right, left), Axis(up, down));
        var lean = pad.Length();
        if (lean <= deadZone) return null;
        // Past the dead zone the stick steers from nothing to full, so a slight lean is a slight steer.
        var strength = MathF.Min(1f, (lean - deadZone) / (1f - deadZone));
        return new Vector2(pad.X, -pad.Y) / lean * strength;
    }

    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);
}
