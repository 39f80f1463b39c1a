using Ravindle.Engine.Core;

namespace Ravindle.Assets.Audio.Music;

/// <summary>One melody note on the eighth-note grid of a phrase, its pitch as a scale degree.</summary>
public readonly record struct MelodyNote(int Eighth, int Length, int Degree, int ChordDegree);

/// <summary>
/// Writes four-bar phrases the way one hums: chord tones on the beats, steps between them,
/// a small range, and the last note settling on the bar's chord.
/// </summary>
public static class Melody
{
    public const int EighthsPerBar = 8;
    private const int Low = 0;
    private const int High = 9;

    // One-bar rhythms in eighths; a negative length is a rest.
    private static readonly int[][] Rhythms =
    [
        [2, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 2, 2], [4, 2, 2], [1, 1, 2, 1, 1, 2],
        [2, 2, 4], [2, -1, 1, 2, 2], [3, 3, 2], [2, 2, 1, 1, 2],
    ];

    public static IReadOnlyList<MelodyNote> Phrase(int[] chords, int seed, int lastBarSeed)
    {
        var notes = new List<MelodyNote>();
        var random = new SeededRandom(seed);
        var degree = random.Range(2, 6);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            if (bar == chords.Length - 1) random = new SeededRandom(lastBarSeed);
            var rhythm = bar == chords.Length - 1 ? [4, 4] : Rhythms[random.Range(0, Rhythms.Length)];
            var eighth = bar * EighthsPerBar;
            foreach (var length in rhythm)
            {
                if (length > 0)
                {
                    var onBeat = eighth % 2 == 0;
                    degree = onBeat ? NearChordTone(degree, chords[bar], random) : Step(degree, random);
                    notes.Add(new MelodyNote(eighth, length, degree, chords[bar]));
                }
                eighth += Math.Abs(length);
            }
        }
        return notes;
    }

    private static int NearChordTone(int from, int chord, SeededRandom random)
    {
        var candidates = Enumerable.Range(from - 3, 7).Where(d => d is >= Low and <= High && Scale.InChord(d, chord)).ToList();
        return candidates[random.Range(0, candidates.Count)];
    }

    private static int Step(int from, SeededRandom random)
    {
        int[] moves = [-2, -1, -1, 1, 1, 2];
        return Math.Clamp(from + moves[random.Range(0, moves.Length)], Low, High);
    }
}
