using Ravindle.Engine.Core;

namespace Ravindle.Assets.Audio;

/// <summary>
/// White noise from a seeded generator through a one-pole low-pass whose cutoff slides from one frequency
/// to another: a high cutoff hisses, a low one booms.
/// </summary>
public sealed record NoiseBurst(double Seconds, double Gain, Envelope Envelope, double StartCutoffHz, double EndCutoffHz, int Seed)
{
    internal void Render(ClipBuffer into, double at)
    {
        var random = new SeededRandom(Seed);
        var cursor = into.From(at);
        var count = (int)(Seconds * PcmClip.SampleRate);
        var ratio = EndCutoffHz / StartCutoffHz;
        var filtered = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = i / (double)PcmClip.SampleRate;
            var cutoff = StartCutoffHz * Math.Pow(ratio, time / Seconds);
            var smoothing = 1 - Math.Exp(-2 * Math.PI * cutoff / PcmClip.SampleRate);
            filtered += smoothing * (random.Range(-1f, 1f) - filtered);
            cursor.Add(Gain * Envelope.At(time, Seconds) * filtered);
        }
    }
}
