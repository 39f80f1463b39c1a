namespace Ravindle.Assets.Audio;

/// <summary>The peaks clips are normalised to: effects just under full scale, music well below them.</summary>
public static class Loudness
{
    /// <summary>-1 dBFS: nothing we make ever clips.</summary>
    public static readonly float Effect = MathF.Pow(10f, -1f / 20f);

    /// <summary>Music sits at about 40 % of the effects, so pickups and falls always read over it.</summary>
    public static readonly float Music = 0.4f * Effect;
}
