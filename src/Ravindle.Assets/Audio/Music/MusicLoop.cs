/*
 * Turns a song into one looping clip by building each letter of its form as a separate phrase
 * buffer, then joining the buffers in order. A phrase takes its melody from seeded random choices
 * and its accompaniment from the chord of each bar. Both place notes by seconds from the phrase's
 * start, so only the final join knows where a phrase falls in the song.
 */
namespace Ravindle.Assets.Audio.Music;

/// <summary>Plays a song's form into a looping clip: lead melody, arpeggiated chords, bass, and drums for stages.</summary>
public static class MusicLoop
{
    public static PcmClip Render(Song song)
    {
        // Every note ends inside its phrase, so the phrases are made side by side and laid end to end.
        var phraseSeconds = Song.PhraseBars * Song.BeatsPerBar * song.BeatSeconds;
        var phrases = new ClipBuffer[song.Form.Length];
        // Each pass writes only its own slot and depends only on the song and the index, so no
        // lock is needed and the order of completion doesn't matter.
        Parallel.For(0, phrases.Length, phrase => phrases[phrase] = Phrase(song, phrase, phraseSeconds));
        var clip = new ClipBuffer(song.Seconds, loops: true);
        for (var phrase = 0; phrase < phrases.Length; phrase++) clip.Add(phrase * phraseSeconds, phrases[phrase]);
        return clip.ToClip(song.Name, Loudness.Music);
    }

    private static ClipBuffer Phrase(Song song, int phrase, double seconds)
    {
        var clip = new ClipBuffer(seconds);
        var eighth = song.BeatSeconds / 2;
        var letter = song.Form[phrase];
        var chords = char.ToUpperInvariant(letter) == 'C' ? song.Bridge : song.Verse;
        // Upper and lower case share this seed, so 'a' repeats the opening bars of 'A' and only
        // the last bar's seed differs: with song seed 1, both start from 96, and 'a' ends from
        // 103.
        var seed = song.Seed * 31 + char.ToUpperInvariant(letter);
        var lastBarSeed = char.IsLower(letter) ? seed + 7 : seed;
        foreach (var note in Melody.Phrase(chords, seed, lastBarSeed))
            clip.Add(note.Eighth * eighth, Tone.Note(song.Lead, song.Key.Note(note.Degree, note.ChordDegree) + 12,
                note.Length * eighth * 0.95, 0.5, Envelope.Held(0.55, 0.1)));
        for (var bar = 0; bar < chords.Length; bar++)
            Accompany(clip, song, chords[bar], bar * Song.BeatsPerBar * song.BeatSeconds, phrase * Song.PhraseBars + bar);
        return clip;
    }

    private static void Accompany(ClipBuffer clip, Song song, int chord, double barStart, int barIndex)
    {
        var beat = song.BeatSeconds;
        var key = song.Key;
        // Degrees above the chord's root, one per eighth. Passing the chord as well lets the scale
        // raise the seventh over a minor key's dominant.
        int[] arpeggio = [0, 2, 4, 7, 4, 2, 0, 2];
        for (var i = 0; i < arpeggio.Length; i++)
            clip.Add(barStart + i * beat / 2, Tone.Note(Waves.Square, key.Note(chord + arpeggio[i], chord), beat / 2, 0.1, Envelope.Pluck(0.09)));
        int[] bassLine = song.Drums ? [0, 4, 7, 4] : [0, 4];
        var bassLength = Song.BeatsPerBar * beat / bassLine.Length;
        for (var i = 0; i < bassLine.Length; i++)
            clip.Add(barStart + i * bassLength, Tone.Note(Waves.Triangle, key.Note(chord + bassLine[i], chord) - 12, bassLength * 0.9, 0.55, Envelope.Held(0.5, 0.15)));
        if (!song.Drums) return;
        for (var i = 0; i < Song.BeatsPerBar; i++)
        {
            if (i % 2 == 0) clip.Add(barStart + i * beat, new Tone(Waves.Sine, 130, 45, 0.16, 0.5, Envelope.Pluck(0.05)));
            // The song-wide bar index gives each tick in the song its own noise seed, as the beat
            // stays below 8.
            clip.Add(barStart + (i + 0.5) * beat, new NoiseBurst(0.04, 0.12, Envelope.Pluck(0.012, 0.001), 9000, 6000, barIndex * 8 + i));
        }
    }
}
