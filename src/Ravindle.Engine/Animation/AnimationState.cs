namespace Ravindle.Engine.Animation;

/// <summary>A named state of a controller and the clip it plays.</summary>
internal sealed record AnimationState(string Name, AnimationClip Clip);
