namespace Ravindle.Desktop.Audio;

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

    /// <summary>The clip scaled so that its loudest sample sits exactly at <paramref name="peak"/>.</summary>
    public PcmClip ToClip(string name, float peak)
    {
        var loudest = samples.Length == 0 ? 0 : samples.Max(Math.Abs);
        var scale = loudest > 0 ? peak / loudest : 0;
        return new PcmClip(name, samples.Select(s => (float)(s * scale)).ToArray(), loops);
    }

    internal int IndexOf(double seconds) => (int)Math.Round(seconds * PcmClip.SampleRate);

    internal void Add(int index, double value)
    {
        if (loops) index = ((index % samples.Length) + samples.Length) % samples.Length;
        else if (index < 0 || index >= samples.Length) return;
        samples[index] += value;
    }
}
