namespace Ravindle.Assets.Audio;

/// <summary>
/// The loudness of a note over its life: a linear attack, an exponential fall towards the sustain level,
/// and a linear release over the last seconds so that every note ends at silence (no clicks).
/// </summary>
public readonly record struct Envelope(double Attack, double DecayTime, double Sustain, double Release)
{
    /// <summary>Fast attack and exponential decay: pickups, chimes, thumps.</summary>
    public static Envelope Pluck(double decayTime, double attack = 0.003) => new(attack, decayTime, 0, 0.01);

    /// <summary>A held note that settles a little: music and fanfares.</summary>
    public static Envelope Held(double sustain = 0.6, double decayTime = 0.12) => new(0.008, decayTime, sustain, 0.04);

    public double At(double time, double length)
    {
        if (time < 0 || time >= length) return 0;
        var level = time < Attack
            ? time / Attack
            : Sustain + (1 - Sustain) * Math.Exp(-(time - Attack) / DecayTime);
        var untilEnd = length - time;
        return untilEnd < Release ? level * untilEnd / Release : level;
    }
}
