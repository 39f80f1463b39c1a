namespace Ravindle.Assets.Audio.Music;

/// <summary>
/// What a music loop is made of. The form spells its four-bar phrases: 'A', 'B' run over the verse chords,
/// 'C' over the bridge chords, a lower-case letter repeats its phrase with a new last bar.
/// </summary>
/// <param name="Verse">Chord degrees, one a bar, four bars.</param>
/// <param name="Bridge">Chord degrees for 'C' phrases.</param>
/// <param name="Lead">The melody's voice.</param>
/// <param name="Drums">Off-beat ticks and a soft kick, for the stage loops.</param>
public sealed record Song(string Name, int Bpm, Scale Key, int[] Verse, int[] Bridge, string Form, Wave Lead, bool Drums, int Seed)
{
    public const int BeatsPerBar = 4;
    public const int PhraseBars = 4;

    public int Bars => Form.Length * PhraseBars;

    public double BeatSeconds => 60.0 / Bpm;

    public double Seconds => Bars * BeatsPerBar * BeatSeconds;
}
