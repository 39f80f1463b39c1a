using Ravindle.Engine.Headless;

namespace Ravindle.Game.Making.Playing;

/// <summary>A made stage's run as it ended: its input track from the scene's first frame (pauses left out), whether
/// the ball reached a finish, and whether it began at the stage's start (only such a run can prove the stage).</summary>
public sealed record MadeRun(MadeStage Stage, InputTrack Track, bool Finished, bool FromStart);
