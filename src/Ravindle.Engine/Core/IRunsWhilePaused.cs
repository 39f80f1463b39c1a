namespace Ravindle.Engine.Core;

/// <summary>
/// Marks a component that keeps its start and frame callbacks while <see cref="GameWorld.Paused"/> is set: the
/// overlays that pause the game count their own frames this way. It gets no physics steps while paused, and its
/// timed sequences wait like everyone's.
/// </summary>
public interface IRunsWhilePaused
{
}
