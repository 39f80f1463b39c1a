namespace Ravindle.Game.Stages;

/// <summary>The points that light a stage's first, second and third star.</summary>
public sealed record StarPoints(int One, int Two, int Three)
{
    /// <summary>The stars these points earn, 0 to 3.</summary>
    public int Earned(int points) => points >= Three ? 3 : points >= Two ? 2 : points >= One ? 1 : 0;
}
