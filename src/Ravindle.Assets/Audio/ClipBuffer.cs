namespace Ravindle.Assets.Audio;

/// <summary>
/// A clip being composed: notes and noise are mixed in at times in seconds, then the whole is normalised.
/// A looping buffer wraps what rings past its end back to its start, so the loop joins without a seam.
/// </summary>
public sealed class ClipBuffer
{
    private readonly double[] samples;
    private readonly bool loops;

    public ClipBuffer(double seconds, bool loops = false)
    {
        samples = new double[(int)Math.Ceiling(seconds * PcmClip.SampleRate)];
        this.loops = loops;
    }

    public ClipBuffer Add(double at, Tone tone)
    {
        tone.Render(this, at);
        return this;
    }

    public ClipBuffer Add(double at, NoiseBurst noise)
    {
        noise.Render(this, at);
        return this;
    }

    /// <summary>Mixes another buffer in, its start at this time.</summary>
    public ClipBuffer Add(double at, ClipBuffer part)
    {
        var cursor = From(at);
        foreach (var sample in part.samples) cursor.Add(sample);
        return this;
    }

    /// <summary>The clip scaled so that its loudest sample sits exactly at <paramref name="peak"/>.</summary>
    public PcmClip ToClip(string name, float peak)
    {
        var loudest = samples.Length == 0 ? 0 : samples.Max(Math.Abs);
        var scale = loudest > 0 ? peak / loudest : 0;
        return new PcmClip(name, samples.Select(s => (float)(s * scale)).ToArray(), loops);
    }

    /// <summary>Where a sound that starts at this time writes its samples, one after another.</summary>
    internal Cursor From(double seconds)
    {
        var index = (int)Math.Round(seconds * PcmClip.SampleRate);
        if (loops) index = ((index % samples.Length) + samples.Length) % samples.Length;
        return new Cursor(samples, loops, index);
    }

    /// <summary>Mixes samples in from a start: round the end of a loop, and nowhere outside a one-shot clip.</summary>
    internal struct Cursor(double[] samples, bool loops, int index)
    {
        public void Add(double value)
        {
            if ((uint)index < (uint)samples.Length) samples[index] += value;
            if (++index == samples.Length && loops) index = 0;
        }
    }
}
