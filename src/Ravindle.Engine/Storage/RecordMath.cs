namespace Ravindle.Engine.Storage;

/// <summary>
/// Sums and counts over stored ints. Records come from files and tracks a player can edit, so a count at
/// int.MaxValue stops there instead of wrapping to a negative number or throwing in the middle of play.
/// </summary>
public static class RecordMath
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static int Sum(IEnumerable<int> values) => values.Aggregate(0, Add);
}
