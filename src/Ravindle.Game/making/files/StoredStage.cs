using Ravindle.Engine.Headless;

namespace Ravindle.Game.Making.Files;

/// <summary>A made stage as its file keeps it: the stage, and the run that proves it can be finished, if it has one.</summary>
public sealed record StoredStage(MadeStage Stage, InputTrack? Proof);
