namespace Ravindle.Engine.Animation;

/// <summary>Keyframes of one property over a clip's time, in rising time order.</summary>
internal sealed class Track<T>
{
    private readonly (double Time, T Value)[] keys;
    private readonly Func<T, T, float, T>? blend;

    /// <param name="blend">Linear blend between two keys; null holds each key until the next one.</param>
    public Track((double Time, T Value)[] keys, Func<T, T, float, T>? blend)
    {
        this.keys = keys;
        this.blend = blend;
    }

    public double LastTime => keys[^1].Time;

    /// <summary>The value at a time; before the first key it is the first key's, from the last key on the last key's, exactly.</summary>
    public T Sample(double time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time) next++;
        if (next == 0) return keys[0].Value;
        var (fromTime, from) = keys[next - 1];
        if (next == keys.Length || blend == null) return from;
        var (toTime, to) = keys[next];
        return blend(from, to, (float)((time - fromTime) / (toTime - fromTime)));
    }
}
