namespace Ravindle.Assets.Audio.Effects;

/// <summary>Buttons and switches: short, dry and clear.</summary>
public static class UiSounds
{
    public static ClipBuffer Click() => new ClipBuffer(0.08)
        .Add(0, new Tone(Waves.Triangle, 1400, 900, 0.06, 1, Envelope.Pluck(0.015)))
        .Add(0, new NoiseBurst(0.012, 0.25, Envelope.Pluck(0.004, 0.001), 6000, 3000, 11));

    /// <summary>The privacy page's softer, lower tick.</summary>
    public static ClipBuffer PageClick() => new ClipBuffer(0.07)
        .Add(0, new Tone(Waves.Sine, 900, 600, 0.05, 0.8, Envelope.Pluck(0.012)));

    /// <summary>A locked stage: a soft, low double knock, like trying a shut door.</summary>
    public static ClipBuffer Locked() => new ClipBuffer(0.22)
        .Add(0, new Tone(Waves.Sine, 320, 240, 0.06, 0.7, Envelope.Pluck(0.02)))
        .Add(0.09, new Tone(Waves.Sine, 280, 200, 0.07, 0.6, Envelope.Pluck(0.025)));

    /// <summary>A heavy clack followed by a bright confirming blip.</summary>
    public static ClipBuffer SwitchPress() => new ClipBuffer(0.3)
        .Add(0, new Tone(Waves.Triangle, 260, 110, 0.09, 1, Envelope.Pluck(0.03)))
        .Add(0, new NoiseBurst(0.03, 0.5, Envelope.Pluck(0.008, 0.001), 4000, 800, 12))
        .Add(0.07, Tone.Note(Waves.Sine, 88, 0.2, 0.6, Envelope.Pluck(0.06)));
}
