namespace Ravindle.Assets.Audio.Effects;

/// <summary>Cannons, thorn shooters and bombs: noise bursts with a body underneath.</summary>
public static class LauncherSounds
{
    public static ClipBuffer CannonShot() => new ClipBuffer(0.5)
        .Add(0, new NoiseBurst(0.45, 1, Envelope.Pluck(0.1, 0.002), 3500, 180, 51))
        .Add(0, new Tone(Waves.Sine, 95, 38, 0.35, 0.9, Envelope.Pluck(0.1)));

    /// <summary>Three quick whistling swishes.</summary>
    public static ClipBuffer ThornVolley()
    {
        var clip = new ClipBuffer(0.4);
        for (var i = 0; i < 3; i++)
        {
            clip.Add(i * 0.07, new NoiseBurst(0.1, 0.6, Envelope.Pluck(0.03, 0.002), 7000, 2000, 52 + i));
            clip.Add(i * 0.07, new Tone(Waves.Triangle, 1500 - i * 120, 700 - i * 60, 0.12, 0.35, Envelope.Pluck(0.04)));
        }
        return clip;
    }

    /// <summary>A soft thoomp, then a rising whistle as the bombs fly.</summary>
    public static ClipBuffer BombLaunch() => new ClipBuffer(0.6)
        .Add(0, new Tone(Waves.Sine, 110, 50, 0.2, 1, Envelope.Pluck(0.06)))
        .Add(0, new NoiseBurst(0.12, 0.5, Envelope.Pluck(0.04, 0.002), 1500, 300, 55))
        .Add(0.08, new Tone(Waves.Triangle, 420, 1300, 0.5, 0.45, new Envelope(0.05, 0.3, 0.4, 0.15)));
}
