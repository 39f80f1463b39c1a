namespace Ravindle.Assets.Audio;

/// <summary>A periodic wave: the phase is in cycles [0, 1), the step is the phase advance of one sample.</summary>
public delegate double Wave(double phase, double step);

/// <summary>The few wave shapes our sounds are made of.</summary>
public static class Waves
{
    public static readonly Wave Sine = (phase, _) => Math.Sin(2 * Math.PI * phase);

    public static readonly Wave Triangle = (phase, _) => 1 - 4 * Math.Abs(phase - 0.5);

    /// <summary>A square with band-limited edges (polyBLEP), so high notes do not fizz with aliasing.</summary>
    public static readonly Wave Square = (phase, step) =>
    {
        var value = phase < 0.5 ? 1.0 : -1.0;
        value += Blep(phase, step);
        var opposite = phase + 0.5;
        value -= Blep(opposite >= 1 ? opposite - 1 : opposite, step);
        return value;
    };

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
