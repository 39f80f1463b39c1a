namespace Ravindle.Assets.Audio.Effects;

/// <summary>Things the ball collects: sine and triangle chimes that rise.</summary>
public static class PickupSounds
{
    /// <summary>Two rising notes, B5 then E6.</summary>
    public static ClipBuffer Coin()
    {
        var clip = new ClipBuffer(0.5);
        Chime(clip, 0, 83, 0.09, 0.05);
        Chime(clip, 0.08, 88, 0.42, 0.13);
        return clip;
    }

    /// <summary>A quick upward triad with a sparkle on top: a friend saved.</summary>
    public static ClipBuffer Rescue()
    {
        var clip = new ClipBuffer(0.8);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++) Chime(clip, i * 0.07, notes[i], 0.5 - i * 0.05, 0.12);
        clip.Add(0.28, new NoiseBurst(0.3, 0.08, Envelope.Pluck(0.08), 9000, 5000, 21));
        return clip;
    }

    private static void Chime(ClipBuffer clip, double at, int note, double seconds, double decay)
    {
        clip.Add(at, Tone.Note(Waves.Sine, note, seconds, 0.8, Envelope.Pluck(decay)));
        clip.Add(at, Tone.Note(Waves.Triangle, note + 12, seconds, 0.2, Envelope.Pluck(decay * 0.6)));
    }
}
