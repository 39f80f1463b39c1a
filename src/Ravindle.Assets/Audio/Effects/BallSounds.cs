namespace Ravindle.Assets.Audio.Effects;

/// <summary>What happens to the ball: falls, landings, capture, and the creatures it squashes.</summary>
public static class BallSounds
{
    /// <summary>A descending slide with a wobble, over a falling whoosh.</summary>
    public static ClipBuffer Falling() => new ClipBuffer(1.0)
        .Add(0, new Tone(Waves.Triangle, 950, 110, 0.95, 1, new Envelope(0.01, 0.5, 0.3, 0.25)) { VibratoHz = 9, VibratoDepth = 0.03 })
        .Add(0, new NoiseBurst(0.7, 0.35, new Envelope(0.05, 0.3, 0.2, 0.3), 3000, 300, 31));

    /// <summary>A low thump with a short dull knock.</summary>
    public static ClipBuffer Landing() => new ClipBuffer(0.35)
        .Add(0, new Tone(Waves.Sine, 120, 42, 0.3, 1, Envelope.Pluck(0.09)))
        .Add(0, new NoiseBurst(0.05, 0.5, Envelope.Pluck(0.015, 0.001), 900, 200, 32));

    /// <summary>A warbling beam that lifts the ball away.</summary>
    public static ClipBuffer Capture() => new ClipBuffer(0.9)
        .Add(0, new Tone(Waves.Sine, 260, 1040, 0.85, 1, new Envelope(0.04, 0.6, 0.5, 0.2)) { VibratoHz = 14, VibratoDepth = 0.06 })
        .Add(0, new Tone(Waves.Square, 130, 520, 0.85, 0.15, new Envelope(0.04, 0.6, 0.5, 0.2)) { VibratoHz = 14, VibratoDepth = 0.06 });

    /// <summary>A squelchy drop and a pop.</summary>
    public static ClipBuffer CreatureDeath() => new ClipBuffer(0.45)
        .Add(0, new Tone(Waves.Square, 440, 70, 0.35, 0.5, Envelope.Pluck(0.12)))
        .Add(0, new NoiseBurst(0.08, 0.8, Envelope.Pluck(0.025, 0.001), 2500, 400, 41))
        .Add(0.05, new Tone(Waves.Sine, 180, 60, 0.3, 0.6, Envelope.Pluck(0.1)));
}
