namespace Ravindle.Game.Stages;

/// <summary>The points that light a stage's first, second and third star.</summary>
public sealed record StarPoints(int One, int Two, int Three);
