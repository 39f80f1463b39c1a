/*
 * Checks the building blocks of the synthesized audio one by one: envelopes, the square wave,
 * scales, melodies and the WAV encoder. Envelopes and waves are sampled over many points and
 * judged by range and average, melodies are tried over fifty seeds, and scales and WAV bytes are
 * compared with exact values.
 */
using System.Buffers.Binary;
using Ravindle.Assets.Audio;
using Ravindle.Assets.Audio.Music;

namespace Ravindle.Assets.Tests.Audio;

public class SynthesisTests
{
    public static TheoryData<string, Envelope, double> Envelopes() => new()
    {
        { "pluck", Envelope.Pluck(0.05), 0.4 },
        { "held", Envelope.Held(), 0.5 },
        { "slow attack", new Envelope(0.1, 0.3, 0.5, 0.2), 1.0 },
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Envelopes_start_and_end_in_silence_and_peak_at_one(string _, Envelope envelope, double length)
    {
        // The last of the 1000 points is at 0.999 of the length, so it may still sound faintly;
        // only at the full length must the level be exactly 0.
        var levels = Enumerable.Range(0, 1000).Select(i => envelope.At(i * length / 1000, length)).ToArray();
        Assert.Equal(0, levels[0], 6);
        Assert.InRange(levels[^1], 0, 0.05);
        Assert.InRange(levels.Max(), 0.97, 1.0);
        Assert.Equal(0, envelope.At(-0.1, length));
        Assert.Equal(0, envelope.At(length, length));
    }

    [Fact]
    public void The_square_is_band_limited_but_stays_a_square()
    {
        const double step = 1760.0 / PcmClip.SampleRate;
        // The step is in cycles per sample, so i * step % 1 is the phase from 0 up to 1.
        var samples = Enumerable.Range(0, 2000).Select(i => Waves.Square(i * step % 1, step)).ToArray();
        Assert.All(samples, s => Assert.InRange(s, -1.05, 1.05));
        Assert.InRange(samples.Average(), -0.02, 0.02);
        // Tells a square from a rounder wave: a full sine would average only about 0.64.
        Assert.InRange(samples.Average(Math.Abs), 0.85, 1.0);
    }

    /// <summary>
    /// Degree 7 is the root an octave up. In minor, degree 6 is 10 semitones over chord 0 but 11
    /// over chord 4, and degree -1 over chord 4 is likewise a semitone below the root.
    /// </summary>
    [Theory]
    [InlineData(Mode.Major, 0, 0, 0)]
    [InlineData(Mode.Major, 2, 0, 4)]
    [InlineData(Mode.Major, 7, 0, 12)]
    [InlineData(Mode.Major, -1, 0, -1)]
    [InlineData(Mode.Minor, 2, 0, 3)]
    [InlineData(Mode.Minor, 6, 0, 10)]
    [InlineData(Mode.Minor, 6, 4, 11)]
    [InlineData(Mode.Minor, -1, 4, -1)]
    public void Scales_give_the_notes_of_their_mode(Mode mode, int degree, int chord, int semitones)
    {
        Assert.Equal(60 + semitones, new Scale(60, mode).Note(degree, chord));
    }

    [Fact]
    public void Melodies_stay_in_range_on_the_grid_and_land_on_the_chord()
    {
        int[] chords = [0, 5, 3, 4];
        for (var seed = 0; seed < 50; seed++)
        {
            var notes = Melody.Phrase(chords, seed, seed + 1);
            Assert.All(notes, n => Assert.InRange(n.Degree, 0, 9));
            Assert.All(notes, n => Assert.InRange(n.Eighth + n.Length, 1, chords.Length * Melody.EighthsPerBar));
            // Notes on even eighths must belong to their chord; those on odd eighths are free.
            Assert.All(notes.Where(n => n.Eighth % 2 == 0), n => Assert.True(Scale.InChord(n.Degree, n.ChordDegree)));
            // Each note is paired with the next: it may end just where that one starts, but not
            // later.
            Assert.True(notes.Zip(notes.Skip(1)).All(p => p.First.Eighth + p.First.Length <= p.Second.Eighth), "notes overlap");
        }
    }

    [Fact]
    public void Wav_bytes_hold_a_16_bit_mono_copy_of_the_clip()
    {
        var clip = new PcmClip("test", [0f, 0.5f, -1f, 1f], Loops: false);
        var wav = WavWriter.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own eight bytes of tag and length.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(PcmClip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Full scale is 32767 both ways, so -1 gives -32767; 0.5 gives 16383.5, which rounds to
        // 16384.
        short[] expected = [0, 16384, -32767, 32767];
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))));
    }
}
