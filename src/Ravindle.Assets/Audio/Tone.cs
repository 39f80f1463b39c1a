namespace Ravindle.Assets.Audio;

/// <summary>
/// One pitched note: a wave gliding from one frequency to another (evenly in pitch), shaped by an envelope,
/// with an optional vibrato.
/// </summary>
public sealed record Tone(Wave Wave, double StartHz, double EndHz, double Seconds, double Gain, Envelope Envelope)
{
    public double VibratoHz { get; init; }
    public double VibratoDepth { get; init; }

    public static Tone Note(Wave wave, int midiNote, double seconds, double gain, Envelope envelope) =>
        new(wave, Pitch.Hz(midiNote), Pitch.Hz(midiNote), seconds, gain, envelope);

    internal void Render(ClipBuffer into, double at)
    {
        var cursor = into.From(at);
        var count = (int)(Seconds * PcmClip.SampleRate);
        // The glide multiplies the frequency by the same ratio every sample: even in pitch, and no Pow per sample.
        var glide = Math.Pow(EndHz / StartHz, 1.0 / Math.Max(1, count));
        var glidingHz = StartHz;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = i / (double)PcmClip.SampleRate;
            var hz = VibratoDepth > 0 ? glidingHz * (1 + VibratoDepth * Math.Sin(2 * Math.PI * VibratoHz * time)) : glidingHz;
            var step = hz / PcmClip.SampleRate;
            cursor.Add(Gain * Envelope.At(time, Seconds) * Wave(phase, step));
            // The same as taking the remainder, as a step is under a whole cycle, and much cheaper.
            phase += step;
            if (phase >= 1) phase -= 1;
            glidingHz *= glide;
        }
    }
}
