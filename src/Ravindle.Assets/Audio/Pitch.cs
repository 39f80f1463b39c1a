namespace Ravindle.Assets.Audio;

/// <summary>MIDI note numbers to frequencies (A4 = 69 = 440 Hz).</summary>
public static class Pitch
{
    public static double Hz(int midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);
}
