namespace Ravindle.Assets.Audio.Music;

public enum Mode { Major, Minor }

/// <summary>
/// A key: scale degrees (0 = tonic, 7 = the octave above) to MIDI notes. In minor the dominant chord
/// borrows the raised seventh, which gives the castle its tension.
/// </summary>
public sealed record Scale(int Tonic, Mode Mode)
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The note of a degree, heard over the chord built on <paramref name="chordDegree"/>.</summary>
    public int Note(int degree, int chordDegree = 0)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        var step = degree - octave * 7;
        var steps = Mode == Mode.Major ? MajorSteps : MinorSteps;
        var raised = Mode == Mode.Minor && step == 6 && Mod7(chordDegree) == 4 ? 1 : 0;
        return Tonic + octave * 12 + steps[step] + raised;
    }

    /// <summary>Whether a degree belongs to the triad on a chord degree (root, third or fifth).</summary>
    public static bool InChord(int degree, int chordDegree) => Mod7(degree - chordDegree) is 0 or 2 or 4;

    private static int Mod7(int value) => ((value % 7) + 7) % 7;
}
