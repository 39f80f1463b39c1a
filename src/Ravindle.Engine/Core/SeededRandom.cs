namespace Ravindle.Engine.Core;

/// <summary>
/// The one source of random draws, seeded per world, so that a run can be repeated bit for bit.
/// A small xorshift generator: System.Random's algorithm is not promised to stay the same across runtimes.
/// </summary>
public sealed class SeededRandom
{
    private ulong state;

    public SeededRandom(int seed)
    {
        state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        if (state == 0) state = 1;
    }

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)((Next() >> 11) * (1.0 / (1UL << 53))) * (max - min);

    /// <summary>Where the sequence stands: state hashes see a run that drew a different number of times, and a recorded
    /// run starts its replay from where its own draws began.</summary>
    internal ulong State
    {
        get => state;
        set => state = value == 0 ? 1 : value;
    }

    private ulong Next()
    {
        state ^= state << 13;
        state ^= state >> 7;
        state ^= state << 17;
        return state;
    }
}
