namespace Ravindle.Assets.Audio;

/// <summary>A finished clip: mono float samples at <see cref="SampleRate"/>, between -1 and 1.</summary>
public sealed record PcmClip(string Name, float[] Samples, bool Loops)
{
    public const int SampleRate = 44100;

    public double Seconds => Samples.Length / (double)SampleRate;

    public float Peak => Samples.Length == 0 ? 0f : Samples.Max(MathF.Abs);
}
