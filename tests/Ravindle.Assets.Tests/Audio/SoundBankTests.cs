/*
 * Renders the clips of the sound bank and measures the samples themselves: peak, length, ends,
 * joins and rough pitch. The two name lists feed both the check of the bank's contents and the
 * theory that runs once per clip, where Loops decides which rules apply. Songs are also rendered
 * directly through MusicLoop, to tie their length to tempo and bars.
 */
using Ravindle.Assets.Audio;
using Ravindle.Assets.Audio.Music;

namespace Ravindle.Assets.Tests.Audio;

public class SoundBankTests
{
    /// <summary>
    /// Written out rather than read from the bank, so a clip added, renamed or dropped there fails
    /// the first test until this list follows.
    /// </summary>
    private static readonly string[] Effects =
    [
        "click", "coin", "win", "new-record", "falling", "landing", "capture", "creature-death", "rescue",
        "switch", "cannon-shot", "thorn-volley", "bomb-launch", "game-over", "laugh", "lose", "click1", "locked",
    ];

    private static readonly string[] MusicLoops = ["music-menu", "music-world-1", "music-world-2", "music-world-3", "music-world-4"];

    public static TheoryData<string> AllNames() => new(Effects.Concat(MusicLoops));

    [Fact]
    public void The_bank_holds_exactly_the_game_s_clips()
    {
        Assert.Equal(Effects.Concat(MusicLoops).Order(), SoundBank.Names.Order());
        Assert.Throws<KeyNotFoundException>(() => SoundBank.Render("no-such-sound"));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_deterministic_normalised_below_minus_one_dBFS_and_clean(string name)
    {
        var clip = SoundBank.Render(name);
        Assert.Equal(clip.Samples, SoundBank.Render(name).Samples);
        Assert.Equal(name, clip.Name);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));

        var expectedPeak = clip.Loops ? Loudness.Music : Loudness.Effect;
        // Rounding may leave the peak up to 0.1% short of its target, but not above it.
        Assert.InRange(clip.Peak, expectedPeak * 0.999f, expectedPeak);
        // Decibels from a linear peak: -1 dB is about 0.891, and the 1e-6 only absorbs rounding.
        Assert.True(20 * Math.Log10(clip.Peak) <= -1.0 + 1e-6);

        if (clip.Loops)
        {
            // The join of a loop must not jump, or it clicks once a lap.
            Assert.InRange(Math.Abs(clip.Samples[^1] - clip.Samples[0]), 0, 0.05f);
        }
        else
        {
            Assert.InRange(clip.Seconds, 0.05, 2.5);
            // A one-shot clip starts from silence and returns to it, so a larger step at either
            // end would be heard as a click.
            Assert.InRange(Math.Abs(clip.Samples[0]), 0, 0.01f);
            Assert.InRange(Math.Abs(clip.Samples[^1]), 0, 0.01f);
        }
    }

    [Fact]
    public void Music_sits_at_forty_percent_of_the_effects_and_loops_whole_bars()
    {
        Assert.Equal(0.4f, Loudness.Music / Loudness.Effect, 3);
        foreach (var song in Songs.All)
        {
            Assert.InRange(song.Bars, 16, 32);
            var clip = MusicLoop.Render(song);
            var samplesPerBeat = PcmClip.SampleRate * 60.0 / song.Bpm;
            // A beat must be a whole number of samples, or the cast below would truncate it and
            // the bars would no longer add up to the clip's length.
            Assert.Equal(Math.Round(samplesPerBeat), samplesPerBeat);
            Assert.Equal(song.Bars * Song.BeatsPerBar * (int)samplesPerBeat, clip.Samples.Length);
            Assert.True(clip.Loops);
        }
    }

    [Fact]
    public void The_castle_is_minor_and_the_other_worlds_major()
    {
        Assert.Equal([Mode.Major, Mode.Major, Mode.Major, Mode.Major, Mode.Minor], Songs.All.Select(s => s.Key.Mode));
        // Fixes the order too, which ties the one minor key above to music-world-4.
        Assert.Equal(["music-menu", .. MusicLoops[1..]], Songs.All.Select(s => s.Name));
    }

    [Theory]
    [InlineData("coin", true)]
    [InlineData("win", true)]
    [InlineData("falling", false)]
    [InlineData("game-over", false)]
    public void Pitch_moves_the_way_the_sound_means(string name, bool rises)
    {
        var clip = SoundBank.Render(name);
        var early = CrossingsPerSecond(clip.Samples, 0.0, 0.25);
        var late = CrossingsPerSecond(clip.Samples, 0.6, 0.85);
        // The 15% margin keeps noise from deciding: 1000 crossings early need more than 1150 late
        // to rise, or fewer than about 870 to fall.
        Assert.True(rises ? late > early * 1.15 : late < early / 1.15, $"{name}: {early:F0} then {late:F0} crossings a second");
    }

    /// <summary>Zero crossings a second over a stretch of the clip (fractions of its length): a rough pitch.</summary>
    private static double CrossingsPerSecond(float[] samples, double from, double to)
    {
        var start = (int)(samples.Length * from);
        var end = (int)(samples.Length * to);
        var crossings = 0;
        // Starts one late because each step looks back a sample. Zero counts as positive, and a
        // pure tone crosses twice a cycle, so 440 Hz reads as about 880.
        for (var i = start + 1; i < end; i++)
            if ((samples[i - 1] < 0) != (samples[i] < 0)) crossings++;
        return crossings * PcmClip.SampleRate / (double)(end - start);
    }
}
