namespace Ravindle.Assets.Audio.Effects;

/// <summary>Little tunes for outcomes: arpeggios for the good ones, sliding minor steps for the bad.</summary>
public static class FanfareSounds
{
    /// <summary>C major up to the octave, then the chord rings.</summary>
    public static ClipBuffer Win()
    {
        var clip = new ClipBuffer(1.2);
        Arpeggio(clip, [72, 76, 79, 84], 0.09);
        Chord(clip, 0.36, [72, 76, 79, 84], 0.8);
        return clip;
    }

    /// <summary>Two octaves up, faster, a fuller chord and a shimmer on top.</summary>
    public static ClipBuffer NewRecord()
    {
        var clip = new ClipBuffer(2.0);
        Arpeggio(clip, [67, 72, 76, 79, 84, 88, 91, 96], 0.07);
        Chord(clip, 0.56, [60, 72, 76, 79, 84, 88], 1.4);
        clip.Add(0.56, new NoiseBurst(1.0, 0.05, Envelope.Pluck(0.3), 10000, 6000, 61));
        return clip;
    }

    /// <summary>Four falling notes, the last one wobbling: time is up.</summary>
    public static ClipBuffer GameOver()
    {
        var clip = new ClipBuffer(2.0);
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++) Lead(clip, i * 0.35, notes[i], 0.33);
        clip.Add(1.05, Tone.Note(Waves.Square, 64, 0.9, 0.35, new Envelope(0.01, 0.4, 0.5, 0.3)) with { VibratoHz = 6, VibratoDepth = 0.015 });
        clip.Add(1.05, Tone.Note(Waves.Triangle, 52, 0.9, 0.7, new Envelope(0.01, 0.4, 0.5, 0.3)));
        return clip;
    }

    /// <summary>A sighing minor third that slides down.</summary>
    public static ClipBuffer Lose()
    {
        var clip = new ClipBuffer(1.0);
        clip.Add(0, Tone.Note(Waves.Triangle, 64, 0.3, 1, Envelope.Held()));
        clip.Add(0.3, new Tone(Waves.Triangle, Pitch.Hz(61), Pitch.Hz(58), 0.65, 1, new Envelope(0.01, 0.3, 0.4, 0.25)));
        return clip;
    }

    /// <summary>A creature's cheeky "he-he-he-he", each syllable a little lower.</summary>
    public static ClipBuffer Laugh()
    {
        var clip = new ClipBuffer(0.75);
        for (var i = 0; i < 5; i++)
        {
            var hz = 620 - i * 35 + (i % 2) * 40;
            clip.Add(i * 0.12, new Tone(Waves.Square, hz, hz * 0.85, 0.1, 0.5, Envelope.Pluck(0.04, 0.005)) { VibratoHz = 30, VibratoDepth = 0.04 });
            clip.Add(i * 0.12, new NoiseBurst(0.05, 0.2, Envelope.Pluck(0.015, 0.002), 5000, 2500, 71 + i));
        }
        return clip;
    }

    private static void Arpeggio(ClipBuffer clip, int[] notes, double step)
    {
        for (var i = 0; i < notes.Length; i++) Lead(clip, i * step, notes[i], step * 2);
    }

    private static void Chord(ClipBuffer clip, double at, int[] notes, double seconds)
    {
        foreach (var note in notes)
        {
            clip.Add(at, Tone.Note(Waves.Triangle, note, seconds, 0.5, new Envelope(0.01, 0.35, 0.35, 0.3)));
            clip.Add(at, Tone.Note(Waves.Square, note, seconds, 0.08, new Envelope(0.01, 0.25, 0.2, 0.3)));
        }
    }

    private static void Lead(ClipBuffer clip, double at, int note, double seconds)
    {
        clip.Add(at, Tone.Note(Waves.Square, note, seconds, 0.3, Envelope.Held(0.5, 0.08)));
        clip.Add(at, Tone.Note(Waves.Triangle, note, seconds, 0.6, Envelope.Held(0.5, 0.08)));
    }
}
