namespace Ravindle.Game.Stages;

/// <summary>Where a stage run stands: it only ever moves on from playing, once.</summary>
public enum StagePhase
{
    Playing,
    Finished,
    TimeOver,
}
