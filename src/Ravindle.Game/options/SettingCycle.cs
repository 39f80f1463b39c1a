namespace Ravindle.Game.Options;

/// <summary>A settings row's arrows go round its choices: a step past either end comes back in at the other.</summary>
internal static class SettingCycle
{
    /// <returns>The index <paramref name="steps"/> on from <paramref name="at"/> among <paramref name="count"/> choices.</returns>
    public static int Step(int at, int steps, int count) => ((at + steps) % count + count) % count;
}
